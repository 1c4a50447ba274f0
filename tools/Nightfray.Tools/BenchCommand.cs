using System.CommandLine;
using System.Globalization;
using Nightfray.Desktop;
using Nightfray.Desktop.Hosting;
using Nightfray.Desktop.Measures;

namespace Nightfray.Tools;

/// <summary>Prints one "name value" line for each figure of speed and memory.</summary>
public static class BenchCommand
{
    public static Command Create()
    {
        var command = new Command("bench", "Measure speed and memory; one 'name value' line for each figure.");
        command.SetAction(_ => Run(Console.Out));
        return command;
    }

    public static int Run(TextWriter output)
    {
        using var host = HeadlessHost.Start(new GameOptions { Seed = 1 }, new NoScene());
        Line(output, "draw_ratio", DrawMeasure.DrawRatio(host.Game.Window));
        return 0;
    }

    // The measures build their own worlds; the game's first scene would only be in the way.
    private sealed class NoScene : IGameStartup
    {
        public void Start(GameOptions options) { }
    }

    private static void Line(TextWriter output, string name, double value) =>
        output.WriteLine($"{name} {value.ToString("0.000", CultureInfo.InvariantCulture)}");
}
