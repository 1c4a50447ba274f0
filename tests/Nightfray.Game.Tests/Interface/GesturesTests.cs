/*
 * Checks the gesture dispatcher: which gestures it holds, which fingers it looks at, and how a tap
 * starts, finishes or cancels. Target makes an object with a collider, Tap registers a logging
 * gesture for it, and the bodies edit the stage's raw finger list and run a frame to have each
 * change seen. Gestures keeps its registrations in static state, bound by Init and emptied by
 * Reset.
 */
using Nightfray.Engine.Input;
using Nightfray.Engine.Physics;
using Nightfray.Game.Interface;

namespace Nightfray.Game.Tests.Interface;

public sealed class GesturesTests
{
    private static GameObject Target(string name, float x, float y)
    {
        var obj = new GameObject(name);
        obj.Transform.Position = new Vector3(x, y, 0);
        // The box is centred on the object, so a target at (100, 100) takes touches from 80 to 120
        // on both axes.
        obj.AddComponent<BoxCollider>().Size = new Vector2(40, 40);
        return obj;
    }

    /// <summary>
    /// A null target makes a gesture that answers touches anywhere. Add has no effect while the
    /// dispatcher is unbound, but the gesture is returned all the same.
    /// </summary>
    private static TapGesture Tap(GameObject? target, List<string> log, string name)
    {
        var tap = new TapGesture
        {
            Target = target,
            OnStart = _ => log.Add(name + " start"),
            OnFinish = _ => log.Add(name + " finish"),
            OnCancel = _ => log.Add(name + " cancel"),
        };
        Gestures.Add(tap);
        return tap;
    }

    [Fact]
    public void Only_the_first_two_fingers_are_looked_at() => Isolated.Run(typeof(GesturesTests), nameof(FingersBody));

    private static void FingersBody()
    {
        using var stage = new InterfaceStage();
        Gestures.Init();
        var log = new List<string>();
        Tap(Target("a", 100, 100), log, "a");
        Tap(Target("c", 300, 100), log, "c");
        var fingers = stage.Input.Fingers;
        // The third finger lies on c, yet c logs nothing, because the second finger takes up the
        // last place even though it touches no target.
        fingers.AddRange([new(1, new(100, 100), true), new(2, new(200, 300), true), new(3, new(300, 100), true)]);
        stage.Frames(1);
        fingers.Clear();
        stage.Frames(1);
        Assert.Equal(["a start", "a finish"], log);
    }

    [Fact]
    public void Gestures_register_only_while_the_dispatcher_is_bound_and_new_ones_join_from_the_next_touch() =>
        Isolated.Run(typeof(GesturesTests), nameof(RegisterBody));

    private static void RegisterBody()
    {
        using var stage = new InterfaceStage();
        var log = new List<string>();
        Tap(null, log, "early");
        Assert.Equal(0, Gestures.GesturesCount());

        Gestures.Init();
        var first = Tap(null, log, "first");
        // Registering from inside a callback changes the set during dispatch. The late gesture is
        // counted afterwards but logs nothing for the touch that created it.
        first.OnFinish = _ =>
        {
            log.Add("first finish");
            Tap(null, log, "late");
        };
        stage.Tap(320, 180);
        Assert.Equal(["first start", "first finish"], log);
        Assert.Equal(2, Gestures.GesturesCount());

        Gestures.Reset();
        Assert.Equal(0, Gestures.GesturesCount());
        // After Reset the dispatcher is unbound again, so this gesture is ignored just like the
        // early one.
        Tap(null, log, "after reset");
        Assert.Equal(0, Gestures.GesturesCount());
    }

    [Fact]
    public void A_gesture_whose_object_went_with_its_scene_is_let_go_and_one_without_an_object_is_kept() =>
        Isolated.Run(typeof(GesturesTests), nameof(SceneGoneBody));

    private static void SceneGoneBody()
    {
        using var stage = new InterfaceStage();
        Gestures.Init();
        var log = new List<string>();
        Tap(Target("button", 100, 100), log, "button");
        Tap(null, log, "anywhere");
        SceneManager.LoadScene("Next");
        stage.Frames(1);
        // One gesture remains of the two: the one whose object was destroyed is dropped during the
        // frame.
        Assert.Equal(1, Gestures.GesturesCount());
    }

    [Fact]
    public void Any_finger_that_lifts_off_the_target_cancels_a_started_tap() =>
        Isolated.Run(typeof(GesturesTests), nameof(AnyFingerBody));

    private static void AnyFingerBody()
    {
        using var stage = new InterfaceStage();
        Gestures.Init();
        var log = new List<string>();
        var target = Target("t", 100, 100);
        Tap(target, log, "t");
        stage.Input.Fingers.Add(new RawFinger(1, new(100, 100), true));
        stage.Frames(1);
        // The second finger lands 5 units off centre, still on the target, and must not start the
        // tap again.
        stage.Input.Fingers.Add(new RawFinger(2, new(105, 95), true));
        stage.Frames(1);
        // The first finger slides away and lifts off the target: the gesture is cancelled, not finished.
        stage.Input.Fingers[0] = new RawFinger(1, new(300, 300), true);
        stage.Frames(1);
        // Removing the entry is the lift. Finger 2 moves to index 0 but keeps its id, and although
        // it still rests on the target, the tap is cancelled.
        stage.Input.Fingers.RemoveAt(0);
        stage.Frames(1);
        Assert.Equal(["t start", "t cancel"], log);
    }
}
