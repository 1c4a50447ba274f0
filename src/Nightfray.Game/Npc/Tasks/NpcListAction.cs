using Nightfray.Engine.Trees;

namespace Nightfray.Game.Npc.Tasks;

/// <summary>
/// The shared half of the actions that do one thing to each character of a tree variable still alive in the
/// scene: the variable, bound when the tree wakes.
/// </summary>
public abstract class NpcListAction : ActionTask
{
    public string NpcCacheVar = NpcTasks.SelfVar;

    private SharedNpcBaseAi? _sharedAiComp;

    /// <summary>The characters of the variable that are still alive in the scene, each with its behaviour host.</summary>
    protected IEnumerable<(NpcBaseAi Host, NpcBase Npc)> Targets => NpcTasks.Live(_sharedAiComp?.Value);

    protected override void OnAwake() => _sharedAiComp = NpcTasks.Bind(this, NpcCacheVar);

    /// <summary>Binds the variable again, for an action that reads it afresh each time it runs.</summary>
    protected void Rebind() => _sharedAiComp = NpcTasks.Bind(this, NpcCacheVar);
}
