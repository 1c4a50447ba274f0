using Nightfray.Engine.Trees;

namespace Nightfray.Game.Npc.Tasks;

/// <summary>Invokes every action of a list, in order.</summary>
public sealed class InvokeSharedAction : ActionTask
{
    public SharedAction? targetValue;

    protected override TaskResult OnUpdate()
    {
        if (targetValue?.Value is { } actions)
            foreach (var act in actions.ToArray())
                act();
        return TaskResult.Success;
    }
}
