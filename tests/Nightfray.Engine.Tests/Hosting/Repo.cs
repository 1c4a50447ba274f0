/*
 * Locates the repository, the test content and the built programs, and runs those programs through
 * the dotnet host. Run is the usual way in: it calls Start, collects both output streams and
 * enforces a time limit. Start alone hands over a live process, which the caller then has to wait
 * for and dispose.
 */
using System.Diagnostics;

namespace Nightfray.Engine.Tests.Hosting;

/// <summary>Where the tests find the built programs and the test content, and how they run a child process.</summary>
internal static class Repo
{
    public static readonly string Root = FindRoot();

    public static string TestContent(string name) => Path.Combine(Root, "tests", "Content", name);

    /// <summary>The built executable and tool, copied beside the tests.</summary>
    public static string Program(string assembly) => Path.Combine(AppContext.BaseDirectory, assembly + ".dll");

    public static Process Start(string assembly, IEnumerable<string> args, IDictionary<string, string>? env = null)
    {
        var info = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        info.ArgumentList.Add(Program(assembly));
        foreach (var a in args)
            info.ArgumentList.Add(a);
        // A child must not pick up a sound card or a display by accident.
        info.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        // Applied after the default above, so a caller can override the dummy audio driver.
        foreach (var (k, v) in env ?? new Dictionary<string, string>())
            info.Environment[k] = v;
        return System.Diagnostics.Process.Start(info)!;
    }

    public static (int Exit, string Out, string Err) Run(
        string assembly,
        IEnumerable<string> args,
        IDictionary<string, string>? env = null,
        int timeoutSeconds = 60
    )
    {
        using var p = Start(assembly, args, env);
        // Both reads start before the wait: a child that fills a pipe nobody empties would block
        // and run into the time limit.
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(timeoutSeconds * 1000))
        {
            // Takes the child's own children along, so that none outlives the test.
            p.Kill(entireProcessTree: true);
            throw new TimeoutException($"{assembly} did not finish within {timeoutSeconds} s");
        }
        return (p.ExitCode, stdout.Result, stderr.Result);
    }

    /// <summary>
    /// Climbs from the test's output folder until a folder holds the solution file, so it works at
    /// any build depth.
    /// </summary>
    private static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Nightfray.slnx")))
                return dir.FullName;
        throw new InvalidOperationException("The repository was not found above the tests");
    }
}
