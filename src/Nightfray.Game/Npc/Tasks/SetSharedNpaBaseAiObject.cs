using Nightfray.Engine.Trees;

namespace Nightfray.Game.Npc.Tasks;

/// <summary>Makes one NPC list variable share the very list of another.</summary>
public sealed class SetSharedNpaBaseAiObject : ActionTask
{
    public SharedNpcBaseAi? targetValue;
    public SharedNpcBaseAi? targetVariable;

    protected override TaskResult OnUpdate()
    {
        if (targetValue is not null && targetVariable is not null)
            targetVariable.Value = targetValue.Value;
        return TaskResult.Success;
    }
}
