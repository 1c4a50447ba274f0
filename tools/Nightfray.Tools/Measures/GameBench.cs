using System.Diagnostics;
using System.Globalization;
using Nightfray.Desktop;
using Nightfray.Desktop.Hosting;
using Nightfray.Game.Core;
using Nightfray.Game.Level;
using Nightfray.Tools.Autoplay;

namespace Nightfray.Tools.Measures;

/// <summary>
/// The real game, headless, in level 1 with the careful bot at the keys: the cost of a simulated frame, what a frame
/// allocates, the work of a restart, and the memory of a run through several levels. Frames are timed by the
/// game's own time (<see cref="OwnTime"/>), so that other busy programs on the machine do not count as its cost.
/// </summary>
public static class GameBench
{
    /// <summary>The name of the bench's hidden option that runs the frame measure in a child process.</summary>
    public const string ChildOption = "--game-child";

    private const double FrameSeconds = 1.0 / 60;
    private const int WarmUpFrames = 900;
    private const int MeasuredFrames = 3600;

    public sealed record Figures(
        double SimShare,
        double SimWorstShare,
        double SimWorstShareWall,
        double AllocBytesPerFrame,
        double RestartFrames,
        int FramesMeasured
    );

    /// <summary>
    /// Measures the game as a player runs it: the tool is published the way the game ships, with its code compiled
    /// ahead, and the frames are measured in a fresh process of that build.
    /// </summary>
    public static Figures RunPublished()
    {
        var work = Directory.CreateTempSubdirectory("nightfray-bench-build-").FullName;
        try
        {
            var tool = Published.Build("tools/Nightfray.Tools", work);
            var info = new ProcessStartInfo(Path.Combine(tool, "Nightfray.Tools")) { RedirectStandardOutput = true };
            info.ArgumentList.Add("bench");
            info.ArgumentList.Add(ChildOption);
            using var child = Process.Start(info)!;
            var output = child.StandardOutput.ReadToEnd();
            child.WaitForExit();
            var figures = new Dictionary<string, double>();
            foreach (var line in output.Split('\n'))
                if (
                    line.Split(' ') is [var name, var value]
                    && double.TryParse(value, CultureInfo.InvariantCulture, out var v)
                )
                    figures[name] = v;
            if (child.ExitCode != 0 || !figures.ContainsKey("sim_frames_measured"))
                throw new InvalidOperationException("the frame measure failed");
            return new Figures(
                figures["sim_share"],
                figures["sim_worst_share"],
                figures["sim_worst_share_wall"],
                figures["alloc_bytes_per_frame"],
                figures["restart_frames"],
                (int)figures["sim_frames_measured"]
            );
        }
        finally
        {
            try
            {
                Directory.Delete(work, recursive: true);
            }
            catch (IOException) { }
        }
    }

    /// <summary>Runs in the child: prints one "name value" line for each figure of the frame measure.</summary>
    public static int RunChild(TextWriter output)
    {
        var figures = Run();
        void Line(string name, double value) =>
            output.WriteLine($"{name} {value.ToString("R", CultureInfo.InvariantCulture)}");
        Line("sim_share", figures.SimShare);
        Line("sim_worst_share", figures.SimWorstShare);
        Line("sim_worst_share_wall", figures.SimWorstShareWall);
        Line("alloc_bytes_per_frame", figures.AllocBytesPerFrame);
        Line("restart_frames", figures.RestartFrames);
        Line("sim_frames_measured", figures.FramesMeasured);
        return 0;
    }

    public static Figures Run(int level = 10, int seed = 1)
    {
        var data = Directory.CreateTempSubdirectory("nightfray-bench-").FullName;
        try
        {
            using var host = HeadlessHost.Start(
                new GameOptions
                {
                    Seed = seed,
                    Level = level,
                    DataDir = data,
                }
            );
            var player = new BotAtTheKeys(host, seed);
            for (var i = 0; i < WarmUpFrames; i++)
                player.Frame();
            var times = new List<double>(MeasuredFrames);
            var wallTimes = new List<double>(MeasuredFrames);
            var allocs = new List<long>(MeasuredFrames);
            var wall = new Stopwatch();
            using var own = new OwnTime();
            for (var i = 0; i < MeasuredFrames && !player.Ended; i++)
            {
                player.Decide();
                var before = GC.GetAllocatedBytesForCurrentThread();
                wall.Restart();
                own.Start();
                host.Game.RunFrame();
                times.Add(own.Stop());
                wall.Stop();
                allocs.Add(GC.GetAllocatedBytesForCurrentThread() - before);
                wallTimes.Add(wall.Elapsed.TotalSeconds);
            }
            var mean = times.Average();
            var alloc = allocs.Order().ElementAt(allocs.Count / 2);
            var restart = RestartWork(host, own, mean);
            return new Figures(
                mean / FrameSeconds,
                WorstInAThousand(times) / FrameSeconds,
                WorstInAThousand(wallTimes) / FrameSeconds,
                alloc,
                restart,
                times.Count
            );
        }
        finally
        {
            try
            {
                Directory.Delete(data, recursive: true);
            }
            catch (IOException) { }
        }
    }

    // The 99.9th percentile of the measured frames.
    private static double WorstInAThousand(List<double> times)
    {
        var sorted = times.Order().ToList();
        return sorted[Math.Min(sorted.Count - 1, (int)(sorted.Count * 0.999))];
    }

    /// <summary>
    /// Restarts the level and adds up what the frames of the restart cost beyond an ordinary frame, in frames; the
    /// curtain's own waiting costs nothing, since a waiting frame is an ordinary one. The frames are timed by the
    /// game's own time, as the measured frames are: on a busy machine each of the 600 would otherwise add a little
    /// of what other programs took, and the sum would swing with the machine's load rather than with the restart.
    /// </summary>
    private static double RestartWork(HeadlessHost host, OwnTime own, double ordinary)
    {
        GameController.Instance.ReloadLevel(false);
        var extra = 0.0;
        for (var i = 0; i < 600; i++)
        {
            own.Start();
            host.Game.RunFrame();
            extra += Math.Max(0, own.Stop() - ordinary);
        }
        return extra / FrameSeconds;
    }

    /// <summary>
    /// Peak resident memory, in megabytes, of one headless run that plays a while in each level in turn, leaving
    /// each through the game's own way out of a level.
    /// </summary>
    public static double PeakMegabytes(IReadOnlyList<int> levels, int framesEach = 900)
    {
        var data = Directory.CreateTempSubdirectory("nightfray-bench-").FullName;
        try
        {
            using var host = HeadlessHost.Start(
                new GameOptions
                {
                    Seed = 1,
                    Level = levels[0],
                    DataDir = data,
                }
            );
            foreach (var level in levels)
            {
                if (level != levels[0])
                {
                    GameLaunch.Begin(touch: false, level);
                    GameController.Instance.QuitLevel(AppLoaderMainMenu.AppLoaderAction.No, GameLaunch.LevelTestScene);
                    host.Step(120);
                }
                var player = new BotAtTheKeys(host, 1);
                for (var i = 0; i < framesEach && !player.Ended; i++)
                    player.Frame();
            }
        }
        finally
        {
            try
            {
                Directory.Delete(data, recursive: true);
            }
            catch (IOException) { }
        }
        return PeakResidentBytes() / (1024.0 * 1024.0);
    }

    // The kernel keeps the high-water mark of the process's resident set.
    private static double PeakResidentBytes()
    {
        const string status = "/proc/self/status";
        if (File.Exists(status))
            foreach (var line in File.ReadLines(status))
                if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                    return double.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]) * 1024;
        return Process.GetCurrentProcess().PeakWorkingSet64;
    }

    /// <summary>The careful bot playing through the keyboard, one frame at a time.</summary>
    private sealed class BotAtTheKeys(HeadlessHost host, int seed)
    {
        private readonly Controls _controls = new(host.Game.Input);
        private readonly World _world = new();
        private readonly Intent _intent = new();
        private readonly Random _random = new(seed);
        private IBot? _bot;

        public bool Ended => _world.Won || _world.Lost;

        public void Decide()
        {
            _world.Read();
            _intent.Clear();
            if (_world.Playable && World.Grid is { HasScanned: true } grid)
            {
                _bot ??= new CarefulBot(new Navigator(grid), _random);
                _bot.Decide(_world, _intent);
            }
            _controls.Apply(_intent);
        }

        public void Frame()
        {
            Decide();
            host.Game.RunFrame();
        }
    }
}
