/*
 * Runs tweens in a headless engine world and checks where their targets stand after a given number
 * of frames. A test starts tweens on T or on further objects, lets Seconds drive the fixture's
 * frame loop at 60 frames a second, then reads the transforms, the callbacks and the counts kept
 * by the static Tweens class. That class and Time are shared by the whole process, so the tests
 * belong to the "Engine" collection, which xUnit runs one test at a time, and the running tweens
 * are killed before and after each test.
 */
using System.Numerics;
using Nightfray.Engine.Scenes;
using Nightfray.Engine.Tweens;

namespace Nightfray.Engine.Tests.Tweens;

[Collection("Engine")]
public sealed class TweenTests : IDisposable
{
    private readonly EngineFixture _world = new();
    private readonly GameObject _obj = new("mover");

    /// <summary>
    /// The field initialisers have already built the world and the mover here; killing then drops
    /// whatever tweens an earlier test class left in the static list.
    /// </summary>
    public TweenTests() => Engine.Tweens.Tweens.KillAll();

    public void Dispose()
    {
        Engine.Tweens.Tweens.KillAll();
        _world.Dispose();
    }

    private Transform T => _obj.Transform;

    /// <summary>
    /// Rounds to whole frames, so 0.49 s is 29 frames and 0.05 s is 3. Expected values near a
    /// boundary depend on this.
    /// </summary>
    private void Seconds(float s) => _world.RunFrames((int)MathF.Round(s * 60));

    private sealed class Tinted : Component, ITintable
    {
        public Colour Colour { get; set; } = Colour.White;
    }

    [Fact]
    public void A_tween_reads_its_start_at_its_first_update_and_eases_towards_its_end()
    {
        var linear = T.TweenPosition(new Vector3(100, 0, 0), 1);
        var other = new GameObject("b").Transform;
        other.TweenPosition(new Vector3(100, 0, 0), 1).SetEase(Ease.OutQuad);
        // Moved after the tween was made but before a frame ran, so the tween starts from 20:
        // halfway is 20 + 80 × 0.5 = 60. The other one starts from 0 and OutQuad takes it to 75.
        T.Position = new Vector3(20, 0, 0);

        Seconds(0.5f);
        Assert.Equal(60, T.Position.X, 3);
        Assert.Equal(75, other.Position.X, 3);
        Seconds(0.5f);
        Assert.Equal(100, T.Position.X, 3);
        Assert.True(linear.IsComplete);
    }

    [Fact]
    public void A_zero_length_tween_waits_out_its_delay_and_then_completes()
    {
        var done = 0;
        // The delay ends at frame 30. The first check stands at frame 29 and sees nothing moved;
        // the second stands at frame 32, after the jump to the end value.
        T.TweenPosition(new Vector3(5, 5, 0), 0).SetDelay(0.5f).OnComplete(() => done++);
        Seconds(0.49f);
        Assert.Equal((0, Vector3.Zero), (done, T.Position));
        Seconds(0.05f);
        Assert.Equal((1, new Vector3(5, 5, 0)), (done, T.Position));
        Seconds(1);
        Assert.Equal(1, done);
    }

    /// <summary>
    /// Zero loops play one pass, like 1, and -1 never completes. A yoyo runs every second pass
    /// backwards, so two passes end at 0 and three at 10; at 20.5 s the endless one is halfway
    /// through a forward pass, at 5.
    /// </summary>
    [Theory]
    [InlineData(0, LoopType.Restart, 1.5f, 10, true)]
    [InlineData(1, LoopType.Restart, 1.5f, 10, true)]
    [InlineData(2, LoopType.Restart, 1.5f, 5, false)]
    [InlineData(2, LoopType.Restart, 2.5f, 10, true)]
    [InlineData(2, LoopType.Yoyo, 1.5f, 5, false)]
    [InlineData(2, LoopType.Yoyo, 2.5f, 0, true)]
    [InlineData(3, LoopType.Yoyo, 3.5f, 10, true)]
    [InlineData(-1, LoopType.Yoyo, 20.5f, 5, false)]
    public void Loops_play_the_given_passes(int loops, LoopType type, float seconds, float x, bool complete)
    {
        var tween = T.TweenPosition(new Vector3(10, 0, 0), 1).SetLoops(loops, type);
        Seconds(seconds);
        Assert.Equal(x, T.Position.X, 2);
        Assert.Equal(complete, tween.IsComplete);
    }

    [Fact]
    public void Relative_and_from_tweens_take_their_values_from_where_the_object_stands()
    {
        T.Position = new Vector3(10, 0, 0);
        var other = new GameObject("b").Transform;
        other.Position = new Vector3(10, 0, 0);
        // SetRelative adds the value to the start, 10 + 5 = 15. From swaps the ends: the object
        // jumps to 50 and comes back to 10, having covered 40 / 60 after one frame.
        T.TweenPosition(new Vector3(5, 0, 0), 1).SetRelative();
        other.TweenPosition(new Vector3(50, 0, 0), 1).From();

        _world.RunFrames(1);
        Assert.Equal(50 - 40f / 60, other.Position.X, 3);
        Seconds(1);
        Assert.Equal(15, T.Position.X, 3);
        Assert.Equal(10, other.Position.X, 3);
    }

    [Fact]
    public void A_sequence_plays_appended_joined_and_inserted_members_and_its_callbacks_on_time()
    {
        var events = new List<string>();
        var b = new GameObject("b").Transform;
        var seq = Engine.Tweens.Tweens.Sequence();
        // Join starts with the member appended before it, Insert at a time of its own. The move
        // and the turn fill 0 to 1 s, the callback falls at 1 s and b moves from 1 to 1.5 s, which
        // makes the sequence end at frame 90.
        seq.Append(T.TweenPosition(new Vector3(10, 0, 0), 1).OnComplete(() => events.Add($"a@{Time.FrameCount}")))
            .Join(T.TweenRotation(new Vector3(0, 0, 90), 1))
            .AppendCallback(() => events.Add($"call@{Time.FrameCount}"))
            .Append(b.TweenPosition(new Vector3(0, 10, 0), 0.5f))
            .Insert(0.25f, new GameObject("c").Transform.TweenScale(Vector3.Zero, 0.25f));
        seq.OnComplete(() => events.Add($"seq@{Time.FrameCount}"));

        Seconds(0.5f);
        Assert.Equal((5f, 45f), (T.Position.X, T.LocalEulerAngles.Z), new ToleranceComparer());
        // Members are stepped by their sequence and do not count as running tweens themselves.
        Assert.Equal(1, Engine.Tweens.Tweens.RunningCount);
        Seconds(1);
        Assert.Equal(10, b.Position.Y, 3);
        Assert.Equal(["a@60", "call@60", "seq@90"], events);
    }

    [Fact]
    public void A_looping_sequence_replays_its_members_from_their_first_start()
    {
        var seq = Engine.Tweens.Tweens.Sequence();
        // One pass lasts 1.5 s, so 2 s is halfway through the second move. The result is 5 only if
        // the move starts from 0 again; reading its start anew would find 10 and stand still.
        seq.Append(T.TweenPosition(new Vector3(10, 0, 0), 1)).AppendInterval(0.5f);
        seq.SetLoops(3);
        Seconds(2);
        Assert.Equal(5, T.Position.X, 2);
        Seconds(2.5f);
        Assert.Equal(10, T.Position.X, 3);
        Assert.True(seq.IsComplete);
    }

    [Fact]
    public void Killing_by_target_or_id_stops_tweens_and_can_complete_them()
    {
        var completed = new List<string>();
        T.TweenPosition(new Vector3(10, 0, 0), 1).OnComplete(() => completed.Add("move"));
        T.TweenScale(Vector3.Zero, 1).SetId("shrink").OnComplete(() => completed.Add("shrink"));
        var other = new GameObject("b").Transform;
        other.TweenPosition(new Vector3(10, 0, 0), 1).SetId("shrink").OnComplete(() => completed.Add("other"));
        Seconds(0.5f);

        // Completing puts the scale at its end value at once and calls OnComplete. Both "shrink"
        // tweens are then gone, which leaves Kill just the move on T; killed without completing,
        // it stays at 5 and reports nothing.
        Assert.Equal(2, Engine.Tweens.Tweens.KillById("shrink", complete: true));
        Assert.Equal(Vector3.Zero, T.LocalScale);
        Assert.Equal(1, Engine.Tweens.Tweens.Kill(T));
        Seconds(1);
        Assert.Equal(5, T.Position.X, 3);
        Assert.Equal(["shrink", "other"], completed);
        Assert.Equal(0, Engine.Tweens.Tweens.RunningCount);
    }

    [Fact]
    public void A_completion_may_kill_every_tween_while_they_step()
    {
        // The callback empties the list of tweens while Step is going through it; a change to that
        // loop must still bear this without logging an error.
        T.TweenPosition(Vector3.One, 0.5f).OnComplete(() => Engine.Tweens.Tweens.KillAll());
        var later = new GameObject("b").Transform.TweenPosition(Vector3.One, 2);
        Seconds(1);
        Assert.True(later.IsKilled);
        Assert.Empty(Log.Errors);
    }

    [Fact]
    public void A_tween_dies_with_its_target_and_position_and_rotation_run_together()
    {
        var done = false;
        var doomed = new GameObject("doomed");
        doomed.Transform.TweenPosition(Vector3.One, 1).OnComplete(() => done = true);
        T.TweenPosition(new Vector3(10, 0, 0), 1);
        // A second tween on the same target does not replace the first: both run to their ends.
        T.TweenRotation(new Vector3(0, 0, 180), 1);
        Seconds(0.5f);
        GameObject.Destroy(doomed);
        Seconds(1);

        Assert.False(done);
        Assert.Equal((10f, 180f), (T.Position.X, T.LocalEulerAngles.Z), new ToleranceComparer());
        Assert.False(Engine.Tweens.Tweens.IsTweening(doomed));
    }

    [Fact]
    public void Scaled_tweens_stand_still_at_time_scale_zero_and_unscaled_ones_go_on()
    {
        var other = new GameObject("b").Transform;
        T.TweenPosition(new Vector3(10, 0, 0), 1);
        other.TweenPosition(new Vector3(10, 0, 0), 1).SetUnscaled();
        Time.TimeScale = 0;
        Seconds(0.5f);
        Assert.Equal((0f, 5f), (T.Position.X, other.Position.X), new ToleranceComparer());
    }

    [Fact]
    public void A_path_moves_at_even_speed_through_its_points_facing_along_them()
    {
        // The object's own position is the first point, so the path is 30 + 10 = 40 units long and
        // moves at 10 a second. After 3.5 s it is 35 units along, 5 up the second leg and turned
        // to 90 degrees.
        Engine.Tweens.Tweens.Path(T, [new Vector3(30, 0, 0), new Vector3(30, 10, 0)], 4, orient: true);
        Seconds(1);
        Near(new Vector3(10, 0, 0), T.Position);
        Assert.Equal(0, T.LocalEulerAngles.Z, 1);
        Seconds(2.5f);
        Near(new Vector3(30, 5, 0), T.Position);
        Assert.Equal(90, T.LocalEulerAngles.Z, 1);
    }

    [Fact]
    public void A_closed_path_comes_back_to_its_start_and_loops_for_ever()
    {
        T.Position = new Vector3(0, 0, 0);
        var square = new[] { new Vector3(10, 0, 0), new Vector3(10, 10, 0), new Vector3(0, 10, 0) };
        // Closing adds the leg back to the start and makes 40 units: at 3.5 s the object is
        // halfway down that leg, and at 5 s one side into the second loop.
        var path = Engine.Tweens.Tweens.Path(T, square, 4, closed: true).SetLoops(-1);
        Seconds(3.5f);
        Near(new Vector3(0, 5, 0), T.Position);
        Seconds(1.5f);
        Near(new Vector3(10, 0, 0), T.Position);
        Assert.True(path.IsActive);
    }

    [Fact]
    public void Colours_alpha_zoom_and_rectangles_tween_through_their_accessors()
    {
        var tinted = _obj.AddComponent<Tinted>();
        var cam = new GameObject("cam").AddComponent<Rendering.Camera>();
        var clip = new Rect(0, 0, 0, 1);
        tinted.TweenAlpha(0, 1);
        cam.TweenZoom(3, 1);
        Engine.Tweens.Tweens.To(() => clip, r => clip = r, new Rect(0, 0, 1, 1), 1);
        Seconds(0.5f);

        Assert.Equal(0.5f, tinted.Colour.A, 3);
        Assert.Equal(2, cam.Zoom, 3);
        Assert.Equal(0.5f, clip.Width, 3);
        GameObject.Destroy(tinted);
        Seconds(0.6f);
        Assert.False(Engine.Tweens.Tweens.IsTweening(tinted));
    }

    [Fact]
    public void Two_hundred_running_tweens_allocate_nothing_per_frame()
    {
        var camera = new GameObject("cam").AddComponent<Rendering.Camera>();
        for (var i = 0; i < 200; i++)
        {
            var o = new GameObject($"o{i}").Transform;
            Tween tween = (i % 4) switch
            {
                0 => o.TweenPosition(new Vector3(i, 1, 0), 2),
                1 => o.TweenRotation(new Vector3(0, 0, 90), 2).SetEase(Ease.InOutBack),
                2 => Engine.Tweens.Tweens.Path(o, [Vector3.One, Vector3.UnitX * 9], 2, closed: true),
                _ => Engine.Tweens.Tweens.Sequence().Append(o.TweenScale(Vector3.One * 2, 1)).AppendCallback(() => { }),
            };
            tween.SetLoops(-1, LoopType.Yoyo).OnUpdate(static () => { });
        }
        camera.TweenZoom(2, 1).SetLoops(-1);
        // Lets the tweens read their starts and do their first-use work, which may allocate,
        // before the counting begins.
        _world.RunFrames(5);

        var before = GC.GetAllocatedBytesForCurrentThread();
        // Calls Step directly so that the rest of the frame loop is not counted. With the 5 frames
        // before, 120 steps pass the 2 s mark, so the long tweens turn round within the measured
        // stretch too.
        for (var i = 0; i < 120; i++)
        {
            Time.DeltaTime = Time.FrameLength;
            Engine.Tweens.Tweens.Step();
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, found {actual}");

    private sealed class ToleranceComparer : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) a, (float, float) b) =>
            MathF.Abs(a.Item1 - b.Item1) < 1e-3f && MathF.Abs(a.Item2 - b.Item2) < 1e-3f;

        /// <summary>
        /// Pairs within the tolerance must share a hash code, and a constant is the simple way to
        /// keep that.
        /// </summary>
        public int GetHashCode((float, float) obj) => 0;
    }
}
