/*
 * Puts the soak measurement on the command line. Create binds the options, and Run gives Soak.Run
 * a callback that prints errors and counts as cycles are reported, then turns the verdict of
 * Soak.Counts.Flat into the exit code.
 */
using System.CommandLine;
using Nightfray.Engine;
using Nightfray.Tools.Measures;

namespace Nightfray.Tools;

/// <summary>
/// Restarts and leaves levels many times at random moments and prints what is alive each time level 1 is back; it
/// fails when the counts after the last cycle differ from those after the tenth, or an error was logged.
/// </summary>
public static class SoakCommand
{
    public static Command Create()
    {
        var cycles = new Option<int>("--cycles")
        {
            Description = "Restarts and scene changes",
            DefaultValueFactory = _ => 200,
        };
        var seed = new Option<int>("--seed") { Description = "The seed of the run", DefaultValueFactory = _ => 1 };
        var census = new Option<bool>("--census")
        {
            Description = "Note every object made after the tenth cycle and list the destroyed ones still reachable",
        };
        var command = new Command("soak", "Restart and leave levels at random moments, and count what stays alive.");
        command.Options.Add(cycles);
        command.Options.Add(seed);
        command.Options.Add(census);
        command.SetAction(parsed => Run(parsed.GetValue(cycles), parsed.GetValue(seed), parsed.GetValue(census)));
        return command;
    }

    private static int Run(int cycles, int seed, bool census)
    {
        // How many logged errors are already printed; the callback updates it so that each report
        // shows only the new ones.
        var shown = 0;
        var results = Soak.Run(
            cycles,
            seed,
            (cycle, counts) =>
            {
                foreach (var e in Log.Errors.Skip(shown))
                    Console.WriteLine($"error: {e.Message}");
                shown = Log.Errors.Count;
                // Prints cycles 1 to 10, then 20, 30 and so on, plus any cycle whose counts have
                // Home false.
                if (cycle <= 10 || cycle % 10 == 0 || !counts.Home)
                    Console.WriteLine($"cycle {cycle}: {counts}");
            },
            census
        );
        if (census)
            foreach (var (root, count) in Soak.DestroyedButAlive().Take(12))
                Console.WriteLine($"kept after destruction: {count} objects under {root}");
        // With fewer than eleven results nothing comes after the tenth to compare, so the run ends
        // with 0 and no verdict.
        if (results.Count < 11)
            return 0;
        var tenth = results[9];
        var last = results[^1];
        Console.WriteLine($"after the tenth: {tenth}");
        Console.WriteLine($"after the last:  {last}");
        // The verdict is taken from the whole list; the two lines printed above only show the
        // reader the counts.
        var flat = Soak.Counts.Flat(results);
        Console.WriteLine(flat ? "soak: flat" : $"soak: grew (seed {seed})");
        return flat ? 0 : 1;
    }
}
