/*
 * Runs the `bench` command, which calls one measure after another and writes each figure as a line
 * of text. Two hidden options turn the same command into a child run that makes a single
 * measurement and writes its result to standard output instead. Run sets the order of the
 * measures, and Line gives the figures their common format.
 */
using System.CommandLine;
using System.Globalization;
using Nightfray.Desktop;
using Nightfray.Desktop.Hosting;
using Nightfray.Desktop.Measures;
using Nightfray.Engine.Physics;
using Nightfray.Tools.Measures;

namespace Nightfray.Tools;

/// <summary>Prints one "name value" line for each figure of speed and memory.</summary>
public static class BenchCommand
{
    public static Command Create()
    {
        var command = new Command("bench", "Measure speed and memory; one 'name value' line for each figure.");
        var crowd = new Option<string?>(CrowdMeasure.ChildOption) { Hidden = true };
        var game = new Option<bool>(GameBench.ChildOption) { Hidden = true };
        command.Options.Add(crowd);
        command.Options.Add(game);
        // The first match wins: a crowd value selects the crowd child even when the game flag is
        // set too, and the full bench runs only with neither. The chosen method's result becomes
        // the exit code.
        command.SetAction(parsed =>
            parsed.GetValue(crowd) is { } sizes ? CrowdMeasure.RunChild(sizes, Console.Out)
            : parsed.GetValue(game) ? GameBench.RunChild(Console.Out)
            : Run(Console.Out)
        );
        return command;
    }

    public static int Run(TextWriter output)
    {
        var game = GameBench.RunPublished();
        Line(output, "sim_share", game.SimShare);
        Line(output, "sim_worst_share", game.SimWorstShare);
        Line(output, "sim_worst_share_wall", game.SimWorstShareWall);
        Line(output, "alloc_bytes_per_frame", game.AllocBytesPerFrame);
        Line(output, "restart_frames", game.RestartFrames);
        Line(output, "sim_frames_measured", game.FramesMeasured);
        Line(output, "crowd_ratio", CrowdMeasure.Ratio());
        Line(output, "start_ratio", StartMeasure.Ratio());
        // Level 1, Rancho, Vegas, the neon roof and the yacht.
        Line(output, "peak_mb", GameBench.PeakMegabytes([10, 30, 50, 21, 60]));
        // The host lives until Run returns, so the draw, engine and physics measures all run while
        // it is up.
        using var host = HeadlessHost.Start(new GameOptions { Seed = 1 }, new NoScene());
        Line(output, "draw_ratio", DrawMeasure.DrawRatio(host.Game.Window));
        var (median, mean) = EngineFrameMeasure.AllocatedBytesPerFrame();
        Line(output, "engine_alloc_bytes_per_frame", median);
        Line(output, "engine_alloc_bytes_per_frame_mean", mean);
        // PhysicsBench reads time through the delegate, as seconds since this start.
        var clock = System.Diagnostics.Stopwatch.StartNew();
        var physics = PhysicsBench.Run(() => clock.Elapsed.TotalSeconds);
        Line(output, "overlap_ratio_2000_to_200", physics.OverlapRatio);
        Line(output, "ray_ratio_2000_to_200", physics.RayRatio);
        Line(output, "sight_ratio_2000_to_200", physics.SightRatio);
        Line(output, "physics_alloc_bytes_per_frame", physics.SteadyFrameBytes);
        return 0;
    }

    // The measures build their own worlds; the game's first scene would only be in the way.
    private sealed class NoScene : IGameStartup
    {
        public void Start(GameOptions options) { }
    }

    /// <summary>
    /// The invariant culture keeps the decimal point on every machine: 0.12345 prints as "0.123",
    /// and a positive figure under 0.0005 as "0.000".
    /// </summary>
    private static void Line(TextWriter output, string name, double value) =>
        output.WriteLine($"{name} {value.ToString("0.000", CultureInfo.InvariantCulture)}");
}
