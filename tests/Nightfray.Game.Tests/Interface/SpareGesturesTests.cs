/*
 * Drives the gestures with scripted fingers and compares what their callbacks recorded in lists.
 * Each fact runs its private static body through Isolated.Run, so the gestures registered by one
 * body cannot react in another. A body creates the stage, calls Gestures.Init, adds its gestures,
 * and only then puts fingers down, one frame at a time.
 */
using Nightfray.Engine.Input;
using Nightfray.Game.Interface;

namespace Nightfray.Game.Tests.Interface;

/// <summary>The gestures beyond the tap: two-finger pinch and turn, swipes, long presses and double taps.</summary>
public sealed class SpareGesturesTests
{
    /// <summary>
    /// The list given is the complete state for one frame: a finger left out has been lifted, and a
    /// call with no fingers lifts them all.
    /// </summary>
    private static void Fingers(InterfaceStage stage, params (int Id, float X, float Y)[] down)
    {
        stage.Input.Fingers.Clear();
        foreach (var (id, x, y) in down)
            stage.Input.Fingers.Add(new RawFinger(id, new Vector2(x, y), true));
        stage.Frames(1);
    }

    [Fact]
    public void Two_fingers_report_scale_and_turn_once_past_their_thresholds() =>
        Isolated.Run(typeof(SpareGesturesTests), nameof(TwoFingerBody));

    private static void TwoFingerBody()
    {
        using var stage = new InterfaceStage();
        Gestures.Init();
        var scales = new List<float>();
        var angles = new List<float>();
        var ends = new List<GestureStatus>();
        var pinch = new PinchGesture { OnMove = e => scales.Add(e.Scale), OnFinish = e => ends.Add(e.Status) };
        var turn = new RotationGesture { OnMove = e => angles.Add(e.Angle) };
        Gestures.Add(pinch);
        Gestures.Add(turn);

        Fingers(stage, (1, 300, 180));
        // The second finger lands 40 units from the first, and this distance is the base for the
        // scale.
        Fingers(stage, (1, 300, 180), (2, 340, 180));
        // A spread from 40 to 45 is still under the threshold, so nothing is reported.
        Fingers(stage, (1, 300, 180), (2, 345, 180));
        Assert.Empty(scales);
        Fingers(stage, (1, 300, 180), (2, 352, 180));
        // The distance is now 80, and 80 / 40 gives 2. Measured from the 52 of the frame before,
        // it would be about 1.54.
        Fingers(stage, (1, 300, 180), (2, 380, 180));
        Assert.Equal(2, scales[^1], 3);
        // The second finger goes from beside the first to straight along Y, a quarter turn. The
        // sign is left out of the check.
        Fingers(stage, (1, 300, 180), (2, 300, 260));
        Assert.Equal(90, MathF.Abs(angles[^1]), 1);
        Fingers(stage);
        Assert.Equal([GestureStatus.Finish], ends);
    }

    [Fact]
    public void A_swipe_follows_its_direction_only_and_a_short_one_is_cancelled() =>
        Isolated.Run(typeof(SpareGesturesTests), nameof(SwipeBody));

    private static void SwipeBody()
    {
        using var stage = new InterfaceStage();
        Gestures.Init();
        var moves = new List<Vector3>();
        var ends = new List<GestureStatus>();
        Gestures.Add(
            new SwipeGesture
            {
                Direction = GestureDirection.Right,
                OnMove = e => moves.Add(e.Offset),
                OnFinish = e => ends.Add(e.Status),
                OnCancel = e => ends.Add(e.Status),
            }
        );
        Fingers(stage, (1, 100, 100));
        Fingers(stage, (1, 105, 130));
        Fingers(stage, (1, 95, 100));
        // Only this frame counts: the finger is 25 right of its start, and the 10 units of
        // vertical drift are dropped from the offset.
        Fingers(stage, (1, 125, 90));
        Fingers(stage);
        Assert.Equal([new Vector3(25, 0, 0)], moves);
        Fingers(stage, (1, 100, 100));
        // Four units to the right are too few, so lifting the finger cancels the swipe.
        Fingers(stage, (1, 104, 100));
        Fingers(stage);
        Assert.Equal([GestureStatus.Finish, GestureStatus.Cancel], ends);
    }

    [Fact]
    public void A_long_press_activates_after_two_seconds_and_a_slow_second_tap_is_no_double_tap() =>
        Isolated.Run(typeof(SpareGesturesTests), nameof(TimerBody));

    private static void TimerBody()
    {
        using var stage = new InterfaceStage();
        Gestures.Init();
        var log = new List<string>();
        Gestures.Add(new LongPressGesture { OnActivate = _ => log.Add("held") });
        Gestures.Add(new DoubleTapGesture { OnFinish = _ => log.Add("double"), OnCancel = _ => log.Add("too slow") });
        stage.Tap(320, 180);
        stage.Tap(320, 180);
        Assert.Equal(["double"], log);

        stage.Press(320, 180);
        // The press outlasts both timers. The order of the log shows that the double tap gives up
        // before the long press activates.
        stage.Frames(130);
        stage.Release(320, 180);
        Assert.Equal(["double", "too slow", "held"], log);
    }
}
