/*
 * Loads a script of input, plays it on a headless game host and turns the outcome into an exit
 * code. Create binds the arguments and the game's switches to options, and Run does the work with
 * the writer it is given.
 */
using System.CommandLine;
using Nightfray.Desktop;
using Nightfray.Desktop.Hosting;
using Nightfray.Desktop.Scripting;
using Nightfray.Engine;
using Nightfray.Engine.Hosting;

namespace Nightfray.Tools;

/// <summary>Runs the real game with no window on a script of input, printing each requested state line.</summary>
public static class PlayCommand
{
    public static Command Create()
    {
        var script = new Argument<string>("SCRIPT") { Description = "The script of input" };
        var seed = new Option<int>("--seed") { Description = "The seed of the run", DefaultValueFactory = _ => 1 };
        // The same instance must add the options and later read them from the parse result.
        var switches = new GameSwitches();
        var command = new Command("play", "Run the game without a window on a script of input.\n" + PlayScript.Usage);
        command.Arguments.Add(script);
        command.Options.Add(seed);
        switches.AddTo(command);
        command.SetAction(parsed =>
            Run(parsed.GetValue(script)!, switches.Read(parsed, parsed.GetValue(seed)), Console.Out)
        );
        return command;
    }

    /// <summary>0 when the run logged no error, 1 when it did, 2 for a script that cannot be read.</summary>
    public static int Run(string scriptPath, GameOptions options, TextWriter output)
    {
        PlayScript script;
        try
        {
            // Loading comes before the host starts, so an unreadable script returns 2 without
            // starting the game.
            script = PlayScript.Load(scriptPath);
        }
        catch (Exception e) when (e is ScriptException or IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine(e.Message);
            return 2;
        }
        try
        {
            using var host = HeadlessHost.Start(options);
            // The runner is disposed before the errors are counted, so anything logged while it
            // closes still fails the run.
            using (var runner = new ScriptRunner(host, output, Console.In))
                runner.Run(script);
            return Log.Errors.Count == 0 ? 0 : 1;
        }
        catch (NoDisplayException e)
        {
            Console.Error.WriteLine($"SDL could not start without a display: {e.Message}");
            // A code of its own tells a machine where SDL cannot start from a run that logged
            // errors.
            return 3;
        }
    }
}
