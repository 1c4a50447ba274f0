namespace Nightfray.Game.Npc.Tasks;

/// <summary>
/// Walks the characters to their dynamic target once, reporting failure until one arrives, so that a tree can
/// re-enter it without starting the walk again. Leaving it before then (the tree stops or a limit runs out) clears
/// the pending walk, so the next entry walks anew.
/// </summary>
public sealed class LeaveArea : OnceActTask
{
    public float CustomValue;
    public NpcParamsData.SpeedE SpeedPredefined = NpcParamsData.SpeedE.Walk;
    public NpcBase.AnimationTypeE AnimationWalk = NpcBase.AnimationTypeE.Walk;
    public NpcBase.AnimationTypeE AnimationFinish = NpcBase.AnimationTypeE.Stand;

    protected override void Act()
    {
        foreach (var (_, npc) in Targets)
        {
            npc.SetCurrSpeed(SpeedPredefined, 1.2f);
            npc.LaunchAnimation(AnimationWalk);
            npc.GoToDynamicTarget(
                () =>
                {
                    ActIsCompleted = true;
                    if (StopNpcMovement.CanPose(npc))
                        StopNpcMovement.Stopcharacter(npc);
                },
                false
            );
        }
    }

    protected override void OnAbort() => ForgetPendingAct();
}
