using Nightfray.Engine.Trees;

namespace Nightfray.Game.Npc.Tasks;

/// <summary>Sets the characters' walking speed by kind.</summary>
public sealed class SetNpcSpeed : ActionTask
{
    public string NpcCacheVar = NpcTasks.SelfVar;
    public NpcParamsData.SpeedE SpeedPredefined = NpcParamsData.SpeedE.No;
    public int SpeedValue = 1;
    private SharedNpcBaseAi? _sharedAiComp;

    protected override void OnAwake() => _sharedAiComp = NpcTasks.Bind(this, NpcCacheVar);

    protected override void OnStart()
    {
        foreach (var (_, npc) in NpcTasks.Live(_sharedAiComp?.Value))
            npc.SetCurrSpeed(SpeedPredefined, 1.2f);
    }
}
