using System.CommandLine;
using System.Reflection;
using Nightfray.Desktop.Hosting;
using Nightfray.Desktop.Logging;
using Nightfray.Engine;

namespace Nightfray.Desktop;

public static class Program
{
    public const int ExitUsage = 2;
    public const int ExitNoDisplay = 3;
    public const int ExitCrash = 70;

    public static string Version =>
        typeof(Program)
            .Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()
            ?.InformationalVersion.Split('+')[0]
        ?? "0";

    public static int Main(string[] args)
    {
        var switches = new GameSwitches();
        var root = new RootCommand("Nightfray: a stealth-action game about a very bad party guest.");
        switches.AddTo(root);
        var parsed = root.Parse(args);
        if (parsed.Errors.Count > 0)
            return Usage(root, parsed);
        // The root has no action of its own, so any action is help or version.
        if (parsed.Action is not null)
            return parsed.Invoke();
        return Play(switches.Read(parsed));
    }

    /// <summary>Prints what was wrong and how to call the program; the exit code says it was a usage fault.</summary>
    public static int Usage(Command command, ParseResult parsed)
    {
        foreach (var error in parsed.Errors)
            Console.Error.WriteLine(error.Message);
        command.Parse("--help").Invoke();
        return ExitUsage;
    }

    private static int Play(GameOptions options)
    {
        GameHost? host = null;
        // A fault on another thread ends the process; it still leaves its trace in the log.
        AppDomain.CurrentDomain.UnhandledException += (_, e) =>
        {
            if (e.ExceptionObject is Exception fault)
                Crashed(fault, host?.LogFile, options);
        };
        try
        {
            host = GameHost.Start(options, headless: false);
            WindowHost.Run(host);
            return 0;
        }
        catch (NoDisplayException e)
        {
            Console.Error.WriteLine($"Nightfray needs a display to open its window, and none was found ({e.Message}).");
            return ExitNoDisplay;
        }
        catch (Exception e)
        {
            return Crashed(e, host?.LogFile, options);
        }
        finally
        {
            host?.Dispose();
        }
    }

    /// <summary>Records a crash in the log file and says where that file is.</summary>
    public static int Crashed(Exception e, string? logFile, GameOptions options)
    {
        Log.Exception(e, $"Nightfray stopped: {e.Message}");
        logFile ??= CrashLog.Write(e, options);
        Console.Error.WriteLine(
            logFile is null
                ? $"Nightfray stopped after an error: {e.Message}"
                : $"Nightfray stopped after an error. The log is at {logFile}"
        );
        return ExitCrash;
    }
}
