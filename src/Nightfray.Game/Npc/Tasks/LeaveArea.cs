using Nightfray.Engine.Trees;

namespace Nightfray.Game.Npc.Tasks;

/// <summary>
/// Walks the characters to their dynamic target once, reporting failure until one arrives, so that a tree can
/// re-enter it without starting the walk again. Leaving it before then (the tree stops or a limit runs out) clears
/// the pending walk, so the next entry walks anew.
/// </summary>
public sealed class LeaveArea : ConditionalTask
{
    public string NpcCacheVar = NpcTasks.SelfVar;
    public float CustomValue;
    public NpcParamsData.SpeedE SpeedPredefined = NpcParamsData.SpeedE.Walk;
    public NpcBase.AnimationTypeE AnimationWalk = NpcBase.AnimationTypeE.Walk;
    public NpcBase.AnimationTypeE AnimationFinish = NpcBase.AnimationTypeE.Stand;

    private bool _actIsCompleted;
    private bool _isConditionSetted;
    private bool _interruptTask;
    private SharedNpcBaseAi? _sharedAiComp;

    protected override void OnAwake() => _sharedAiComp = NpcTasks.Bind(this, NpcCacheVar);

    protected override void OnStart()
    {
        _interruptTask = false;
        if (_isConditionSetted)
            return;
        _actIsCompleted = false;
        foreach (var (_, npc) in NpcTasks.Live(_sharedAiComp?.Value))
        {
            npc.SetCurrSpeed(SpeedPredefined, 1.2f);
            npc.LaunchAnimation(AnimationWalk);
            npc.GoToDynamicTarget(
                () =>
                {
                    _actIsCompleted = true;
                    if (StopNpcMovement.CanPose(npc))
                        StopNpcMovement.Stopcharacter(npc);
                },
                false
            );
        }
        _isConditionSetted = true;
    }

    protected override TaskResult OnUpdate()
    {
        if (!_actIsCompleted || _interruptTask)
            return TaskResult.Failure;
        _isConditionSetted = false;
        return TaskResult.Success;
    }

    protected override void OnAbort() => _isConditionSetted = false;
}
