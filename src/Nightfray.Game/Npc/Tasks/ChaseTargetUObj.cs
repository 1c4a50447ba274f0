/*
 * Drives the player's tap walk from start to end. OnStart settles the dynamic target, registers
 * RunCheck with FrameCreator and hands Arrived to GoToDynamicTarget as the callback. RunCheck then
 * sets the speed from the TouchKiller state while OnUpdate polls for the result. Arrived and
 * OnAbort both end the check through EndRunCheck, and `_checking` tells OnAbort whether there is
 * still a walk to end.
 */
using Nightfray.Engine.Trees;
using Nightfray.Game.Core;
using Nightfray.Game.Level;
using Nightfray.Game.Player;

namespace Nightfray.Game.Npc.Tasks;

/// <summary>
/// Walks the player to the point a tap chose, running while the touch run button is held. Reaching the point itself
/// reports failure; a walk that ends farther away reports success. Leaving the task early (the tree stops, the
/// level ends) takes its run check off and ends the tap walk.
/// </summary>
public sealed class ChaseTargetUObj : ConditionalTask
{
    public bool IsTargetDynamic = true;
    public int StopOnDistance = 2;
    public float SpeedModifier = 1.85f;

    private CharLogic? _npc;
    private NpcParamsData.SpeedE _speedPredefined = NpcParamsData.SpeedE.Walk;
    private NpcBase.AnimationTypeE _animationWalk = NpcBase.AnimationTypeE.Walk;
    private readonly NpcBase.AnimationTypeE _animationFinish = NpcBase.AnimationTypeE.Stand;
    private bool _actIsCompleted;
    private bool _checking;
    private readonly Action _runCheck;

    /// <summary>
    /// One delegate instance is kept, so that RemoveFixed gets the very object that AddFixed was
    /// given.
    /// </summary>
    public ChaseTargetUObj() => _runCheck = RunCheck;

    protected override void OnAwake() => _npc = NpcController.GetPlayerLogic();

    protected override void OnStart()
    {
        _actIsCompleted = false;
        var player = _npc?.Npc;
        if (player is null)
        {
            _actIsCompleted = true;
            return;
        }
        var woodman = GameController.currentPlayerType == NpcStatusData.PlayerTypeE.Woodman;
        _animationWalk =
            woodman && player.StatusData?.MassacreTimeVal > 0
                ? NpcBase.AnimationTypeE.Walk2
                : NpcBase.AnimationTypeE.Walk;
        // A current point, when there is one, replaces the dynamic target; otherwise the one
        // already set on the player is used.
        if (player.GetCurrentTarget() is { } point && point.Exists())
            player.SetDynamicTarget(point.GameObject);
        if (!player.GetCurrentTarget().Exists() && !player.GetDynamicTarget().Exists())
        {
            player.AddLog("currTarget is null, returning");
            _actIsCompleted = true;
            return;
        }
        player.ParamsData.SetChaseDistance(StopOnDistance);
        player.LaunchAnimation(_animationWalk);
        TouchKiller.Walk = true;
        // Takes off a check left by an earlier start, so that restarts do not pile up
        // registrations of RunCheck.
        EndRunCheck();
        FrameCreator.AddFixed(_runCheck, 0.1f);
        _checking = true;
        player.GoToDynamicTarget(() => Arrived(player), IsTargetDynamic);
    }

    protected override TaskResult OnUpdate()
    {
        var p = _npc?.Npc?.ParamsData;
        // Tested before `_actIsCompleted`, because Arrived raises that flag whether or not the
        // chase succeeded; in the other order this Failure could be hidden by Success.
        if (p is { IsChaseFinished: true, IsChaseSuccessful: true })
            return TaskResult.Failure;
        return _actIsCompleted ? TaskResult.Success : TaskResult.Running;
    }

    protected override void OnAbort()
    {
        // With no check running the walk never began or has already ended, so the static
        // TouchKiller state is left alone.
        if (!_checking)
            return;
        EndRunCheck();
        TouchKiller.Walk = false;
    }

    private void RunCheck()
    {
        var player = _npc?.Npc;
        if (player?.StatusData is not { } s)
            return;
        if (GameController.currentPlayerType == NpcStatusData.PlayerTypeE.Woodman && !s.IsMassacreMode)
            player.StartSawFlaresEmmiter(true);
        if (TouchKiller.Rapid && player.ParamsData.GetSprintCharge() > 0)
            _speedPredefined = NpcParamsData.SpeedE.Run;
        else
        {
            // An empty sprint charge lands here even with the button held; the run flag is then
            // dropped too, so later checks stay at a walk until it is set again.
            _speedPredefined = NpcParamsData.SpeedE.Walk;
            TouchKiller.Set(rapid: false);
        }
        player.SetCurrSpeed(_speedPredefined, SpeedModifier);
        player.UpdateTouchSigns();
    }

    private void Arrived(NpcBase player)
    {
        _actIsCompleted = true;
        StopNpcMovement.Stopcharacter(player);
        player.AddLog("run finish anim chase" + _animationFinish);
        player.LaunchAnimation(_animationFinish);
        TouchKiller.Set(rapid: false);
        TouchKiller.Walk = false;
        EndRunCheck();
    }

    private void EndRunCheck()
    {
        FrameCreator.RemoveFixed(_runCheck);
        _checking = false;
    }
}
