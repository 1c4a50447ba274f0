using System.CommandLine;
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
        var command = new Command("soak", "Restart and leave levels at random moments, and count what stays alive.");
        command.Options.Add(cycles);
        command.Options.Add(seed);
        command.SetAction(parsed => Run(parsed.GetValue(cycles), parsed.GetValue(seed)));
        return command;
    }

    private static int Run(int cycles, int seed)
    {
        var results = Soak.Run(
            cycles,
            seed,
            (cycle, counts) =>
            {
                if (cycle <= 10 || cycle % 10 == 0 || !counts.Home)
                    Console.WriteLine($"cycle {cycle}: {counts}");
            }
        );
        if (results.Count < 11)
            return 0;
        var tenth = results[9];
        var last = results[^1];
        Console.WriteLine($"after the tenth: {tenth}");
        Console.WriteLine($"after the last:  {last}");
        var flat = Soak.Counts.Flat(results);
        Console.WriteLine(flat ? "soak: flat" : $"soak: grew (seed {seed})");
        return flat ? 0 : 1;
    }
}
