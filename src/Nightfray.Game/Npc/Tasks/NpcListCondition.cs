using Nightfray.Engine.Trees;

namespace Nightfray.Game.Npc.Tasks;

/// <summary>
/// The tasks that decide at their start over each character of an NPC list: the list is bound at awake, the start
/// sets <see cref="_returnCondition"/>, and every update reports it.
/// </summary>
public abstract class NpcListCondition : ConditionalTask
{
    public string NpcCacheVar = NpcTasks.SelfVar;
    public string _name = "";
    protected bool _returnCondition;
    protected SharedNpcBaseAi? _sharedAiComp;

    protected override void OnAwake() => _sharedAiComp = NpcTasks.Bind(this, NpcCacheVar);

    protected override TaskResult OnUpdate() => _returnCondition ? TaskResult.Success : TaskResult.Failure;

    /// <summary>The live characters of the bound list.</summary>
    protected IEnumerable<(NpcBaseAi Host, NpcBase Npc)> Characters() => NpcTasks.Live(_sharedAiComp?.Value);

    /// <summary>Notes in the character's log that this task has started on it.</summary>
    protected void LogStart(NpcBase npc)
    {
        npc.AddLog("OnStart Beh");
        npc.AddLog("_name: " + _name);
    }
}
