using System.CommandLine;

namespace Nightfray.Tools;

public static class Program
{
    public static int Main(string[] args)
    {
        var root = new RootCommand("Nightfray's tool: content check, bakers, the headless player and measures.");
        root.Subcommands.Add(PlayCommand.Create());
        root.Subcommands.Add(BenchCommand.Create());
        var parsed = root.Parse(args);
        if (parsed.Errors.Count > 0)
        {
            foreach (var error in parsed.Errors)
                Console.Error.WriteLine(error.Message);
            root.Parse("--help").Invoke();
            return 2;
        }
        return parsed.Invoke();
    }
}
