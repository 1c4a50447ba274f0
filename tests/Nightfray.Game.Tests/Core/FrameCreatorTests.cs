/*
 * Pins down how FrameCreator registers and runs its calls: per-frame ones, ones with a period and
 * delayed ones. A GameWorld has to exist first, because registrations made before it are dropped,
 * and RunFrames then drives the passes. The bodies count calls or record names and compare these
 * with the number of frames run.
 */
using Nightfray.Engine;
using Nightfray.Engine.Scenes;
using Nightfray.Game.Core;
using Nightfray.Game.Level;

namespace Nightfray.Game.Tests.Core;

public sealed class FrameCreatorTests
{
    [Fact]
    public void Registrations_before_init_are_ignored_and_a_second_one_replaces_the_first() =>
        Isolated.Run(typeof(FrameCreatorTests), nameof(RegistrationBody));

    private static void RegistrationBody()
    {
        var calls = 0;
        // Kept in a variable because the same delegate is used to register twice and later to
        // remove.
        Action act = () => calls++;
        FrameCreator.AddNormal(act);
        Assert.Equal(0, FrameCreator.Counts.Normal);
        var world = new GameWorld();
        FrameCreator.AddNormal(act);
        FrameCreator.AddNormal(act);
        FrameCreator.AddFixed(act);
        Assert.Equal((1, 1), (FrameCreator.Counts.Normal, FrameCreator.Counts.Fixed));
        world.RunFrames(3);
        // One normal and one fixed call in each of 3 frames make 6; without the fixed one, the
        // next frame adds 1.
        Assert.Equal(6, calls);
        FrameCreator.RemoveFixed(act);
        world.RunFrames(1);
        Assert.Equal(7, calls);
    }

    [Fact]
    public void A_call_removed_during_a_pass_does_not_run_later_in_that_pass() =>
        Isolated.Run(typeof(FrameCreatorTests), nameof(RemovedInPassBody));

    // A character torn down by an earlier call of the same pass must not be updated once more.
    private static void RemovedInPassBody()
    {
        var world = new GameWorld();
        var ran = new List<string>();
        Action second = () => ran.Add("second");
        // Registered ahead of the second call, so it removes that call before its turn in the very
        // first pass.
        FrameCreator.AddLateUpdate(() =>
        {
            ran.Add("first");
            FrameCreator.RemoveLateUpdate(second);
        });
        FrameCreator.AddLateUpdate(second);
        world.RunFrames(2);
        Assert.Equal(["first", "first"], ran);
    }

    [Fact]
    public void Periods_count_game_time_and_stand_still_at_time_scale_zero() =>
        Isolated.Run(typeof(FrameCreatorTests), nameof(PeriodBody));

    private static void PeriodBody()
    {
        var world = new GameWorld();
        var half = new List<long>();
        var every = 0;
        var gui = 0;
        FrameCreator.AddNormal(() => half.Add(Time.FrameCount), 0.5f);
        FrameCreator.AddNormal(() => every++);
        FrameCreator.AddGUI(() => gui++);
        world.RunFrames(60);
        // Half a second is 30 frames at 60 a second, so the call falls in frames 30 and 60.
        Assert.Equal([30, 60], half);
        GameController.Instance.LevelIsPlayable = true;
        Time.TimeScale = 0;
        world.RunFrames(60);
        Assert.Equal(2, half.Count);
        // The call without a period ran in all 120 frames despite the zero time scale, while the
        // GUI call ran in just 60 of them.
        Assert.Equal(120, every);
        Assert.Equal(60, gui);
    }

    [Fact]
    public void Delayed_calls_run_once_and_are_dropped_when_their_scene_unloads() =>
        Isolated.Run(typeof(FrameCreatorTests), nameof(DelayedBody));

    private static void DelayedBody()
    {
        var world = new GameWorld();
        var calls = new List<string>();
        FrameCreator.AddDelayedTask(2, "a", () => calls.Add("a"));
        FrameCreator.AddDelayedTask(2, "b", () => calls.Add("b"));
        // Due a frame before the other two, so its exception must be caught and logged under its
        // name for them to run at all.
        FrameCreator.AddDelayedTask(1, "bad", () => throw new InvalidOperationException());
        world.RunFrames(3);
        Assert.Equal(["a", "b"], calls);
        Assert.Contains(Log.Errors, e => e.Message == "Can`t invoke: bad");

        FrameCreator.AddDelayedTask(5, "late", () => calls.Add("late"));
        SceneManager.LoadScene("Next");
        world.RunFrames(1);
        new GameObject("EnterPoint");
        // FrameCreator is started again in the new scene and gets 10 frames, more than the delay
        // of 5, so a surviving 'late' would show up.
        FrameCreator.Init();
        world.RunFrames(10);
        Assert.DoesNotContain("late", calls);
    }
}
