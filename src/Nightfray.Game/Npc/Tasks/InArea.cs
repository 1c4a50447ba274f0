using Nightfray.Engine.Trees;

namespace Nightfray.Game.Npc.Tasks;

/// <summary>Tests that each character stands in its own area, which always holds.</summary>
public sealed class InArea : ConditionalTask
{
    public string NpcCacheVar = NpcTasks.SelfVar;
    public string _name = "";
    private bool _returnCondition;
    private SharedNpcBaseAi? _sharedAiComp;

    protected override void OnAwake() => _sharedAiComp = NpcTasks.Bind(this, NpcCacheVar);

    protected override void OnStart()
    {
        _returnCondition = true;
        foreach (var (_, npc) in NpcTasks.Live(_sharedAiComp?.Value))
        {
            if (!_returnCondition)
                break;
            npc.AddLog("OnStart Beh");
            npc.AddLog("_name: " + _name);
            _returnCondition = NpcController.InArea(npc, npc.GetArea());
        }
    }

    protected override TaskResult OnUpdate() => _returnCondition ? TaskResult.Success : TaskResult.Failure;
}
