using Nightfray.Engine.Trees;

namespace Nightfray.Game.Npc.Tasks;

/// <summary>Gives each character a random free target point.</summary>
public sealed class SelectRandomNpcTarget : ConditionalTask
{
    public string NpcCacheVar = NpcTasks.SelfVar;
    public string _name = "";
    private bool _returnCondition;
    private SharedNpcBaseAi? _sharedAiComp;

    protected override void OnAwake() => _sharedAiComp = NpcTasks.Bind(this, NpcCacheVar);

    protected override void OnStart()
    {
        foreach (var (_, npc) in NpcTasks.Live(_sharedAiComp?.Value))
        {
            npc.AddLog("OnStart Beh");
            npc.AddLog("_name: " + _name);
            _returnCondition = NpcController.SetNpcRandomTarget(npc);
        }
    }

    protected override TaskResult OnUpdate() => _returnCondition ? TaskResult.Success : TaskResult.Failure;
}
