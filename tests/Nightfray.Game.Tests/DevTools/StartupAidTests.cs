/*
 * Checks three small aids that act when their object starts: the path testers, the store client
 * check with its warning overlay, and the thread test. The bodies run the world for a chosen
 * number of frames and then look at positions, logged messages, drawn quads or thread state. The
 * path timing assumes sixty frames to the second. The nested Lines sink collects what is logged
 * while it is registered.
 */
using Nightfray.Engine.Content;
using Nightfray.Engine.Rendering;
using Nightfray.Engine.Text;
using Nightfray.Engine.Tweens;
using Nightfray.Game.DevTools;
using Nightfray.Game.Platform;
using Nightfray.Game.Progress;
using Nightfray.Tools;

namespace Nightfray.Game.Tests.DevTools;

public sealed class StartupAidTests
{
    [Fact]
    public void Path_testers_follow_their_paths_for_ever_each_setting_off_later_than_the_one_before() =>
        Isolated.Run(typeof(StartupAidTests), nameof(PathBody));

    private static void PathBody()
    {
        var world = new GameWorld();
        // ToList runs the lazy query at once, so both movers exist, in this order, before the
        // first frame.
        var movers = Enumerable
            .Range(0, 2)
            .Select(i =>
            {
                var mover = new GameObject("Mover" + i);
                var path = mover.AddComponent<TweenPath>();
                path.Points = [new Vector3(400, 0, 0), new Vector3(400, 400, 0)];
                path.Closed = true;
                mover.AddComponent<TweenTestPath>();
                return mover.Transform;
            })
            .ToList();

        // The first sets off after a second, the second 0.4 s after that.
        world.RunFrames(70);
        Assert.True(movers[0].Position.X > 0);
        Assert.Equal(Vector3.Zero, movers[1].Position);
        Assert.Equal(0, movers[0].LocalEulerAngles.Z, 3);
        world.RunFrames(20);
        Assert.True(movers[1].Position.X > 0);
        // The delay is static and grows by 0.4 with each tester: 1 for the first, 1.4 for the
        // second, 1.8 ready for a third.
        Assert.Equal(1.8f, TweenTestPath.delay, 4);

        // A pass takes 40 s at an even pace round the closed path; then it starts again.
        world.RunFrames(60 * 40);
        Assert.True(Tweens.IsTweening(movers[0].GameObject));
        Assert.InRange(movers[0].Position.X, 0, 30);
        Assert.Equal(0, movers[0].Position.Y, 3);
    }

    [Fact]
    public void The_store_check_logs_the_client_state_and_the_overlay_draws_its_warning_only_while_it_is_down() =>
        Isolated.Run(typeof(StartupAidTests), nameof(StoreBody));

    private static void StoreBody()
    {
        ContentStore.Mount(Path.Combine(Repository.Root, "content"));
        var world = new GameWorld();
        new GameObject("Frames").AddComponent<Nightfray.Game.Core.FrameCreatorScript>();
        // The cast to the local service gives access to the setter that the body uses to take the
        // client down.
        var stats = (LocalStatsService)PlatformServices.Stats;
        var controller = new GameObject(SteamScript.ControllerName).AddComponent<SteamStatsAndAchievements>();
        // The overlay is judged by the number of quads drawn, so the font is loaded, from the
        // content mounted above, before anything is drawn.
        DebugDraw.Font = ContentStore.Load<BitmapFont>("Fonts/Small");
        var lines = new Lines();
        Log.AddSink(lines);

        var up = new GameObject("Up").AddComponent<SteamScript>();
        var overlay = new GameObject("Overlay").AddComponent<PlatformTestClient>();
        world.RunFrames(1);
        Assert.Contains("SteamManager.Initialized=True", lines.Messages);
        Assert.Same(controller, up.steamStatsAndAchievements);
        Assert.Same(controller, overlay.m_StatsAndAchievements);
        Assert.Equal(0, world.Loop.BuildDrawList().QuadCount);

        stats.IsInitialised = false;
        // A second script is created to report the new state; it gets no controller although one
        // still exists in the world.
        var down = new GameObject("Down").AddComponent<SteamScript>();
        world.RunFrames(1);
        Assert.Contains("SteamManager.Initialized=False", lines.Messages);
        Assert.Null(down.steamStatsAndAchievements);
        // The overlay is the same object as before, so it follows the state as it changes and does
        // not keep what it saw at its start.
        Assert.True(world.Loop.BuildDrawList().QuadCount > 0);

        overlay.Enabled = false;
        world.RunFrames(1);
        Assert.Equal(0, world.Loop.BuildDrawList().QuadCount);
        Log.RemoveSink(lines);
    }

    [Fact]
    public void The_thread_test_keeps_a_thread_that_never_starts() =>
        Isolated.Run(typeof(StartupAidTests), nameof(ThreadBody));

    private static void ThreadBody()
    {
        var world = new GameWorld();
        new GameObject("Thread").AddComponent<TEstThread>();
        world.RunFrames(3);
        // Three frames have passed, so neither the start nor the updates of the component have
        // started the thread.
        Assert.Equal(ThreadState.Unstarted, TEstThread.T!.ThreadState);
    }

    private sealed class Lines : ILogSink
    {
        public List<string> Messages { get; } = [];

        public void Write(LogEntry entry) => Messages.Add(entry.Message);
    }
}
