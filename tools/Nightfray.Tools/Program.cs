/*
 * Gathers the subcommands under one root, parses the arguments and hands control to the chosen
 * command, whose result becomes the exit code of the process.
 */
using System.CommandLine;
using Nightfray.Tools.Bake;
using Nightfray.Tools.Check;

namespace Nightfray.Tools;

/// <summary>The developers' tool: content check, bakers, the headless player and the measurements.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var root = new RootCommand("Nightfray's tool: check, bake, sheet, play, autoplay, gallery, bench")
        {
            CheckCommand.Build(),
            BakeCommand.Build(),
            SheetCommand.Build(),
            PlayCommand.Create(),
            BenchCommand.Create(),
            MonkeyCommand.Create(),
            SoakCommand.Create(),
            Autoplay.AutoplayCommand.Create(),
            GalleryCommand.Create(),
        };
        var parsed = root.Parse(args);
        // Parse errors are handled before any command is invoked: each message goes to standard
        // error, the help follows, and the exit code is 2.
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
