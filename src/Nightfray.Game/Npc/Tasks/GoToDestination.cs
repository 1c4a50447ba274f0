using Nightfray.Engine.Trees;

namespace Nightfray.Game.Npc.Tasks;

/// <summary>
/// Walks the characters to their dynamic target; the first to arrive ends the task. A walk the tree has left (a
/// time limit ran out, or the tree moved on) may still reach its point later: that arrival no longer stops the
/// character, whose next task has him doing something else by then.
/// </summary>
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

    // Counts the walks started and left, so that an arrival can tell whether its walk is still the task's.
    private int _walk;

    protected override void OnAwake() => _sharedAiComp = NpcTasks.Bind(this, NpcCacheVar);

    protected override void OnStart()
    {
        _actIsCompleted = false;
        var walk = ++_walk;
        foreach (var (host, npc) in NpcTasks.Live(_sharedAiComp?.Value))
        {
            var point = npc.GetCurrentTarget();
            npc.AddLog("ProcessNpc: " + (point.Exists() ? point.GameObject.InstanceId.ToString() : ""));
            npc.SetCurrSpeed(SpeedPredefined, 1.2f);
            npc.LaunchAnimation(AnimationWalk);
            npc.GoToDynamicTarget(
                () =>
                {
                    if (walk == _walk)
                        Arrived(host, npc);
                },
                DynamicTarget
            );
        }
    }

    protected override TaskResult OnUpdate()
    {
        return _actIsCompleted ? TaskResult.Success : TaskResult.Running;
    }

    protected override void OnAbort() => _walk++;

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
