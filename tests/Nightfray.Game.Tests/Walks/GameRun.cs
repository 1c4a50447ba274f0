using System.Diagnostics;
using System.Text.Json;

namespace Nightfray.Game.Tests.Walks;

/// <summary>
/// The real game run by the tool's headless player in a child process, on a script of input, against a data folder
/// that lasts from one run to the next as a player's would between launches.
/// </summary>
public sealed class GameRun(string dataDir)
{
    public string DataDir { get; } = dataDir;

    /// <summary>
    /// Where the script is written; the data folder unless the run needs that folder untouched, as one that
    /// refuses writes does.
    /// </summary>
    public string ScriptDir { get; init; } = dataDir;

    /// <summary>What the last run that <see cref="Play"/> waited for wrote to standard error: its warnings.</summary>
    public string LastErrorOutput { get; private set; } = "";

    /// <summary>Plays a script and gives the state lines it asked for; a run that logs an error fails the test.</summary>
    public IReadOnlyList<JsonElement> Play(string script, params string[] switches)
    {
        using var child = Start(script, switches);
        var error = child.StandardError.ReadToEndAsync();
        var output = child.StandardOutput.ReadToEnd();
        Assert.True(child.WaitForExit(180_000), "the game did not finish its script");
        LastErrorOutput = error.Result;
        Assert.True(child.ExitCode == 0, $"exit code {child.ExitCode}\n{error.Result}\n{output}");
        return States(output);
    }

    /// <summary>The state lines of what a run wrote to its output.</summary>
    public static JsonElement[] States(string output) =>
        output
            .Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Where(l => l.StartsWith('{'))
            .Select(l => JsonDocument.Parse(l).RootElement.Clone())
            .ToArray();

    /// <summary>Starts the game on a script and leaves the child to the caller, with its output redirected.</summary>
    public Process Start(string script, params string[] switches)
    {
        var file = Path.Combine(ScriptDir, "script.txt");
        File.WriteAllText(file, script);
        var start = PlayStart(file, DataDir, switches);
        start.WorkingDirectory = ScriptDir;
        return Process.Start(start)!;
    }

    /// <summary>
    /// The tool's headless player on a script file and a data folder, without sound, its output and errors
    /// redirected.
    /// </summary>
    public static ProcessStartInfo PlayStart(string scriptFile, string dataDir, IEnumerable<string> switches)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        string[] args =
        [
            Path.Combine(AppContext.BaseDirectory, "Nightfray.Tools.dll"),
            "play",
            scriptFile,
            "--data-dir",
            dataDir,
        ];
        foreach (var a in args.Concat(switches))
            start.ArgumentList.Add(a);
        return start;
    }

    /// <summary>A stored preference, as text, or null when none is stored.</summary>
    public string? Preference(string key)
    {
        var path = Path.Combine(DataDir, "preferences.json");
        if (!File.Exists(path))
            return null;
        using var doc = JsonDocument.Parse(File.ReadAllText(path));
        if (!doc.RootElement.TryGetProperty(key, out var entry))
            return null;
        foreach (var typed in entry.EnumerateObject())
            return typed.Value.ToString();
        return null;
    }
}
