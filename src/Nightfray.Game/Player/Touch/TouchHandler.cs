/*
 * Turns fingers into flags on TouchKiller, walk targets for KillerTargetController and targets for
 * the camera. TouchController calls TouchUpdate once a frame in the tap type and PadUpdate in the
 * others. TouchUpdate lets CameraGesture claim a finger pair first, then SwipeControll passes a
 * lone finger to TouchStart, TouchOn and TouchFinish by its phase. The walk target is set only at
 * the finish, because until then the touch can still become a swipe or a dance. The private flags
 * carry that decision from frame to frame.
 */
using System.Numerics;
using Nightfray.Engine.Input;
using Nightfray.Game.Interface;
using Nightfray.Game.Level;
using Nightfray.Game.Npc;

namespace Nightfray.Game.Player;

/// <summary>
/// The gestures of the tap type: a tap walks the killer there, a second tap near the first makes him run, a
/// sideways swipe attacks, an up or down swipe picks up or drops, and a finger on him dances. Two fingers move the
/// camera. In the other types it only keeps the camera on the killer.
/// </summary>
public sealed class TouchHandler
{
    /// <summary>
    /// A fraction of the screen, not native units: on a 1920 by 1080 screen it reaches about 67
    /// pixels across but 38 up.
    /// </summary>
    public const float KILLER_TAB_TOLERANCE_NORMALIZE = 0.035f;
    public const float TAB_SWIPE_TOLERANCE = 12;
    public const float DOUBLE_TAB_TOLERANCE = 12;

    private static KillerTargetController? _target;

    /// <summary>A single-touch gesture is under way; clearing it cancels the gesture.</summary>
    public static bool HaveTouch;

    private bool _isGuiTab;
    /// <summary>
    /// The gesture is already decided. A dance sets it as well as a swipe, so neither can start the
    /// other and no walk follows.
    /// </summary>
    private bool _isSwipeAction;
    /// <summary>
    /// Stays set until all fingers lift, so the last finger of a pair cannot tap or swipe.
    /// </summary>
    private bool _isDoubleTouch;
    private bool _killerTabed;
    /// <summary>
    /// Outlives its gesture: the next touch is measured against it to find a double tap.
    /// </summary>
    private Vector2 _startTouch;
    private Vector2 _currTouch;

    public TouchHandler()
    {
        _target = new KillerTargetController();
        if (TouchController.TouchMobileMode)
            return;
        TouchCameraController.UnzoomCamera(1, false);
        TouchKiller.Reset();
    }

    public static KillerTargetController? Target => _target;

    public void TouchUpdate()
    {
        var killer = NpcController.GetPlayer();
        var status = killer?.StatusData;
        // Stands before the blocked check, so the animation is launched even behind a pop-up. A
        // status that is not null implies a killer, hence the "!".
        if (status is { IsStuned: true, IsArrested: false })
            killer!.LaunchAnimation(NpcBase.AnimationTypeE.Dead);
        if (IsBlocked())
            return;
        if (TouchKiller.Walk)
            StatusEffectController.AddUnique(
                killer,
                TouchKiller.Rapid
                    ? StatusEffectData.EffectTidE.SprintRun
                    : StatusEffectData.EffectTidE.SprintSlowRecover
            );
        killer?.UpdateTouchSigns();
        if (Input.TouchCount == 0)
        {
            ClearGesture();
            // A finger lifted over the panel or while the killer could not act never saw its end.
            TouchKiller.Reset();
            HaveTouch = false;
            _killerTabed = false;
        }
        if (CameraGesture())
            return;
        // A missing status passes these tests. With TouchEnabled cleared the camera stops
        // following too, though two fingers still move it.
        if (
            TouchController.TouchEnabled
            && status is not { IsExhausted: true }
            && status is not { IsStuned: true }
            && !_isDoubleTouch
        )
        {
            FollowKiller();
            SwipeControll();
        }
    }

    /// <summary>
    /// Unlike TouchUpdate it ignores _isDoubleTouch, so the camera turns back to the killer as soon
    /// as one finger of a pair lifts.
    /// </summary>
    public void PadUpdate()
    {
        if (IsBlocked())
            return;
        if (Input.TouchCount == 0)
            ClearGesture();
        if (CameraGesture())
            return;
        FollowKiller();
    }

    private static bool IsBlocked() =>
        GameController.Instance.NewsTipWindow.IsShowing
        || GameController.Instance.IsWinGame
        || TouchGuiController.IsGuiSelected
        || (Gui.ControlsSelectorPopUp?.IsShow() ?? false)
        || (Gui.CloudSynchronizePopUp?.IsShow() ?? false)
        || (Gui.GamePauseScrn?.IsShow() ?? false);

    /// <summary>
    /// Clearing HasShift also puts the camera follower back under its limit of MIN_STEP_VALUE a
    /// frame.
    /// </summary>
    private void ClearGesture()
    {
        _isSwipeAction = false;
        _isDoubleTouch = false;
        TouchCameraController.HasZoom = false;
        TouchCameraController.HasShift = false;
    }

    // More than two fingers do nothing; two zoom and pan, except on the bus level, whose camera is fixed.
    private bool CameraGesture()
    {
        if (Input.TouchCount > 2)
        {
            TouchKiller.Reset();
            return true;
        }
        if (Input.TouchCount != 2 || GameController.Instance.currentLevelNum == TouchCameraController.BusLevel)
            return false;
        _isDoubleTouch = true;
        TouchKiller.Reset();
        TouchCameraController.ZoomController();
        // A pinch keeps the killer as the target. Once the pair has panned, HasShift holds until
        // the fingers lift, so the pan is not pulled back.
        if (!TouchCameraController.HasShift)
            FollowKiller();
        return true;
    }

    private static void FollowKiller() => TouchCameraController.SetCameraTargetPos(TouchKiller.KillerPosition());

    public void SwipeControll()
    {
        if (Input.TouchCount != 1)
            return;
        var touch = Input.GetTouch(0);
        switch (touch.Phase)
        {
            case TouchPhase.Began:
                TouchStart(touch.Position);
                // A finger that lands on the killer acts in its first frame.
                if (HaveTouch && !TouchGuiController.IsGuiSelected)
                    TouchOn(touch.Position);
                break;
            case TouchPhase.Ended:
                TouchFinish();
                break;
            default:
                TouchOn(touch.Position);
                break;
        }
    }

    public void TouchStart(Vector2 position)
    {
        if (TouchGuiController.IsGuiSelected)
        {
            _isGuiTab = true;
            HaveTouch = false;
            TouchKiller.Reset();
            KillerTargetController.ResetPoint();
            return;
        }
        _isSwipeAction = false;
        HaveTouch = true;
        TouchKiller.Reset();
        TouchKiller.Rapid = false;
        var p = TouchCamerasValue.TouchToScene(position);
        // Only distance counts, not time. The comparison must come before _startTouch is
        // overwritten, and after Rapid is cleared.
        if (Vector2.Distance(p, _startTouch) < DOUBLE_TAB_TOLERANCE)
            DoubleTab();
        _startTouch = p;
    }

    public void TouchOn(Vector2 position)
    {
        if (_isGuiTab || GameController.Instance.NewsTipWindow.IsShowing || Input.TouchCount == 0)
            return;
        _currTouch = TouchCamerasValue.TouchToScene(position);
        var k = TouchKiller.KillerPositionNormalize();
        var t = TouchCamerasValue.CorrectClickNormilize(position);
        if (Vector2.Distance(k, t) < KILLER_TAB_TOLERANCE_NORMALIZE)
        {
            if (!_isSwipeAction)
                KillerTab();
        }
        else if (!_killerTabed)
            SwipeRecognize();
    }

    public void TouchFinish()
    {
        // A cancelled touch or one begun on the panel ends here without setting a walk target.
        if (!HaveTouch || _isGuiTab)
        {
            TouchKiller.Reset();
            _isGuiTab = false;
            _isSwipeAction = false;
            _killerTabed = false;
            return;
        }
        HaveTouch = false;
        if (!TouchGuiController.IsGuiSelected)
        {
            KillerTargetController.ResetPoint();
            if (_isSwipeAction || _killerTabed || GameController.Instance.NewsTipWindow.IsShowing)
                TouchKiller.Reset();
            else
            {
                // Walks to where the finger went down, not where it lifted, so a small drift does
                // not move the target.
                _target?.MovePoint(_startTouch, KillerTargetController.KillerBehAct.Restart);
                KillerTargetController.SetPoint(_startTouch);
            }
        }
        _killerTabed = false;
        _isGuiTab = false;
        _isSwipeAction = false;
    }

    public void DoubleTab() => TouchKiller.Rapid = true;

    public void KillerTab()
    {
        _isSwipeAction = true;
        // Keeps a finger that slides off the killer from reaching SwipeRecognize, which would flip
        // him.
        _killerTabed = true;
        KillerTargetController.ResetPoint();
        TouchKiller.Dance = true;
    }

    public void SwipeRecognize()
    {
        // Start minus current, so a move to the left is positive: from 100 to 80 gives 20.
        var dx = _startTouch.X - _currTouch.X;
        var dy = _startTouch.Y - _currTouch.Y;
        // After the swipe is recognised, the killer keeps turning to the finger's side of the
        // start, with no tolerance.
        if (_isSwipeAction)
        {
            TouchKiller.PlayerFlip(dx > 0);
            return;
        }
        // Each axis is tested alone: a move of 10 by 10 is no swipe although it is about 14 long.
        // With 20 across and 15 up the larger wins, and a tie counts as sideways.
        var ax = MathF.Abs(dx) >= TAB_SWIPE_TOLERANCE ? MathF.Abs(dx) : 0;
        var ay = MathF.Abs(dy) >= TAB_SWIPE_TOLERANCE ? MathF.Abs(dy) : 0;
        if (ax == 0 && ay == 0)
            return;
        TouchKiller.Reset();
        KillerTargetController.ResetPoint();
        _isSwipeAction = true;
        if (ax >= ay)
            SwipeHorizontal(dx);
        else
            SwipeVertical(dy);
    }

    public void SwipeHorizontal(float shift)
    {
        _isSwipeAction = true;
        TouchKiller.PlayerFlip(shift > 0);
        TouchKiller.Attack = true;
    }

    /// <summary>
    /// The shift is not read: up and down set the same flag.
    /// </summary>
    public void SwipeVertical(float shift)
    {
        if (TouchKiller.PickUp)
            return;
        _isSwipeAction = true;
        TouchKiller.PickUp = true;
    }

    internal bool IsSwipeAction => _isSwipeAction;

    internal bool IsDoubleTouch => _isDoubleTouch;

    internal Vector2 StartTouch => _startTouch;
}
