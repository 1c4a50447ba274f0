/*
 * Pins down when component hooks run, how activation and destruction reach them, and how frames
 * relate to game time. Recorder writes each hook call into a static list, and the tests compare
 * that list after running frames by hand through the fixture. Because the list is shared by every
 * Recorder, tests that read it clear it first. Thrower supplies a failing Update, and the last
 * test uses weak references to see whether destroyed components can be collected.
 */
using Nightfray.Engine.Hosting;
using Nightfray.Engine.Scenes;

namespace Nightfray.Engine.Tests.Scenes;

[Collection("Engine")]
public sealed class LifecycleTests
{
    private sealed class Recorder : Component
    {
        /// <summary>
        /// Holds only strings, so this static list keeps no component alive in the collection test.
        /// </summary>
        public static readonly List<string> Calls = [];
        public string Label = "";

        protected internal override void Awake() => Calls.Add($"{Label}.Awake");

        protected internal override void OnEnable() => Calls.Add($"{Label}.OnEnable");

        protected internal override void Start() => Calls.Add($"{Label}.Start");

        protected internal override void FixedUpdate() => Calls.Add($"{Label}.FixedUpdate");

        protected internal override void Update() => Calls.Add($"{Label}.Update");

        protected internal override void LateUpdate() => Calls.Add($"{Label}.LateUpdate");

        protected internal override void OnDisable() => Calls.Add($"{Label}.OnDisable");

        protected internal override void OnDestroy() => Calls.Add($"{Label}.OnDestroy");

        protected internal override void OnApplicationQuit() { }
    }

    private sealed class Thrower : Component
    {
        protected internal override void Update() => throw new InvalidOperationException("boom");
    }

    [Fact]
    public void Hooks_run_in_order_and_destruction_waits_for_the_end_of_the_frame()
    {
        using var world = new EngineFixture();
        Recorder.Calls.Clear();
        var obj = new GameObject("a");
        var r = obj.AddComponent<Recorder>();
        r.Label = "a";
        // The label is set after AddComponent returns, so the creation hooks recorded an empty label.
        Assert.Equal([".Awake", ".OnEnable"], Recorder.Calls);

        Recorder.Calls.Clear();
        world.RunFrames(1);
        // Start waits for the first frame and comes ahead of that frame's fixed step.
        Assert.Equal(["a.Start", "a.FixedUpdate", "a.Update", "a.LateUpdate"], Recorder.Calls);

        Recorder.Calls.Clear();
        // Destroy only marks the object: it still gets a full frame of updates, and then OnDisable
        // and OnDestroy run at the end of that frame.
        GameObject.Destroy(obj);
        Assert.False(obj.IsDestroyed);
        world.RunFrames(1);
        Assert.True(obj.IsDestroyed);
        Assert.False(obj.Exists());
        Assert.Equal(["a.FixedUpdate", "a.Update", "a.LateUpdate", "a.OnDisable", "a.OnDestroy"], Recorder.Calls);
    }

    [Fact]
    public void An_inactive_object_wakes_on_its_first_activation_and_deactivation_disables_its_children()
    {
        using var world = new EngineFixture();
        Recorder.Calls.Clear();
        var parent = new GameObject("p");
        var child = new GameObject("c");
        child.Transform.SetParent(parent.Transform);
        parent.SetActive(false);
        // Added below an inactive parent, the component gets no hook yet, so its label is in place
        // by the time Awake runs.
        child.AddComponent<Recorder>().Label = "c";
        Assert.Empty(Recorder.Calls);

        parent.SetActive(true);
        Assert.Equal(["c.Awake", "c.OnEnable"], Recorder.Calls);
        Recorder.Calls.Clear();
        parent.SetActive(false);
        Assert.Equal(["c.OnDisable"], Recorder.Calls);
        Assert.False(child.ActiveInHierarchy);
        // Deactivating the parent leaves the child's own flag set, which is why reactivating the
        // parent is enough to bring it back.
        Assert.True(child.ActiveSelf);
    }

    [Fact]
    public void A_hook_that_throws_is_logged_and_the_frame_goes_on()
    {
        using var world = new EngineFixture();
        Recorder.Calls.Clear();
        new GameObject("bad").AddComponent<Thrower>();
        new GameObject("good").AddComponent<Recorder>().Label = "g";
        world.RunFrames(2);
        Assert.Equal(2, Recorder.Calls.Count(c => c == "g.Update"));
        // One error for each of the two frames: a component that threw is called again in the next
        // frame.
        Assert.Equal(2, Log.Errors.Count(e => e.Message.Contains("boom")));
    }

    [Fact]
    public void Time_scale_zero_stops_fixed_steps_and_scaled_time_but_not_frames()
    {
        using var world = new EngineFixture();
        world.RunFrames(60);
        Assert.Equal(60, Time.FixedStepCount);
        Time.TimeScale = 0;
        var before = Time.TimeSinceStart;
        world.RunFrames(30);
        Assert.Equal(60, Time.FixedStepCount);
        Assert.Equal(90, Time.FrameCount);
        Assert.Equal(before, Time.TimeSinceStart);
        Time.TimeScale = 1;
        Time.FixedDeltaTime = 0.02f;
        world.RunFrames(60);
        // Frames last 1/60 s, so 60 of them make one second, which holds 50 steps of 0.02 s on top
        // of the 60 steps taken before the pause.
        Assert.Equal(60 + 50, Time.FixedStepCount);
    }

    [Fact]
    public void A_destroyed_component_is_not_kept_alive_by_the_passes_that_ran_it()
    {
        using var world = new EngineFixture();
        // Many objects make the passes' copies long; the few left after the rest go must not pin the others.
        var gone = Spawn(40);
        new GameObject("stays").AddComponent<Recorder>();
        world.RunFrames(2);
        GameLoop.Quit();
        DestroyAll(gone);
        // Destroy takes effect at the end of a frame, so frames must run before collecting; the
        // second one makes its passes with only the remaining object.
        world.RunFrames(2);

        // The second collection picks up what finalizers released after the first.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.DoesNotContain(gone, c => c.TryGetTarget(out _));
    }

    // Apart, so that no local of the test holds a component when it is collected.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static void DestroyAll(List<WeakReference<Recorder>> all)
    {
        foreach (var c in all)
            if (c.TryGetTarget(out var component))
                GameObject.Destroy(component.GameObject);
    }

    /// <summary>
    /// Also kept apart, so that the strong references made while spawning end with this method's
    /// frame and only weak ones reach the test.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static List<WeakReference<Recorder>> Spawn(int count) =>
        [
            .. Enumerable
                .Range(0, count)
                .Select(i => new WeakReference<Recorder>(new GameObject($"g{i}").AddComponent<Recorder>())),
        ];
}
