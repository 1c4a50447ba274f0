using Nightfray.Engine.Trees;

namespace Nightfray.Game.Npc.Tasks;

/// <summary>Walks the characters to their dynamic target; the first to arrive ends the task.</summary>
public sealed class GoToDestination : ConditionalTask
{
    public string NpcCacheVar = NpcTasks.SelfVar;
    public float CustomValue;
    public bool DynamicTarget;
    public bool ShiftFinalPosition;
    public NpcParamsData.SpeedE SpeedPredefined = NpcParamsData.SpeedE.No;
    public NpcBase.AnimationTypeE AnimationWalk = NpcBase.AnimationTypeE.Walk;
    public NpcBase.AnimationTypeE AnimationFinish = NpcBase.AnimationTypeE.Stand;

    private bool _actIsCompleted;
    private SharedNpcBaseAi? _sharedAiComp;

    protected override void OnAwake() => _sharedAiComp = NpcTasks.Bind(this, NpcCacheVar);

    protected override void OnStart()
    {
        _actIsCompleted = false;
        foreach (var (host, npc) in NpcTasks.Live(_sharedAiComp?.Value))
        {
            var point = npc.GetCurrentTarget();
            npc.AddLog("ProcessNpc: " + (point.Exists() ? point.GameObject.InstanceId.ToString() : ""));
            npc.SetCurrSpeed(SpeedPredefined, 1.2f);
            npc.LaunchAnimation(AnimationWalk);
            npc.GoToDynamicTarget(() => Arrived(host, npc), DynamicTarget);
        }
    }

    protected override TaskResult OnUpdate()
    {
        return _actIsCompleted ? TaskResult.Success : TaskResult.Running;
    }

    private void Arrived(NpcBaseAi host, NpcBase npc)
    {
        _actIsCompleted = true;
        if (ShiftFinalPosition && host.Exists())
            host.ShiftFinalPosition(_ => Stop(npc));
        else
            Stop(npc);
    }

    private void Stop(NpcBase npc)
    {
        if (!StopNpcMovement.CanPose(npc))
            return;
        StopNpcMovement.Stopcharacter(npc);
        npc.LaunchAnimation(AnimationFinish);
    }
}
