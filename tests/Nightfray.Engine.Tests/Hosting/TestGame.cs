using System.Text.Json;
using Nightfray.Engine.Rendering;
using StbImageSharp;

namespace Nightfray.Engine.Tests.Hosting;

/// <summary>
/// The real game, headless, in a process of its own: every game starts from fresh process state. A test hands it
/// a script of input and reads back the state lines and the screenshots that the script asked for.
/// </summary>
public sealed class TestGame : IDisposable
{
    private TestGame(string folder, int exit, string stdout, string stderr)
    {
        Folder = folder;
        ExitCode = exit;
        Output = stdout;
        ErrorOutput = stderr;
        States = stdout
            .Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Where(l => l.StartsWith('{'))
            .Select(l => JsonDocument.Parse(l).RootElement.Clone())
            .ToList();
    }

    /// <summary>A folder of this game's own, for its data and screenshots.</summary>
    public string Folder { get; }

    public int ExitCode { get; }
    public string Output { get; }
    public string ErrorOutput { get; }
    public IReadOnlyList<JsonElement> States { get; }

    /// <summary>Errors that the game logged, from its last state line.</summary>
    public IReadOnlyList<string> LoggedErrors =>
        States.Count == 0 ? [] : States[^1].GetProperty("errors").EnumerateArray().Select(e => e.GetString()!).ToList();

    /// <summary>
    /// Plays a script in the demo content (or the named test content, or the game's own with none). "{dir}" in the script stands for the
    /// game's folder, so that screenshots land there. A logged error fails the test unless it contains one of
    /// <paramref name="expectedErrors"/>.
    /// </summary>
    public static TestGame Play(
        string script,
        string? content = "EngineDemo",
        int seed = 1,
        string[]? expectedErrors = null
    )
    {
        var folder = Directory.CreateTempSubdirectory("nightfray-game-").FullName;
        var scriptFile = Path.Combine(folder, "script.txt");
        File.WriteAllText(scriptFile, script.Replace("{dir}", folder));
        string[] args =
        [
            "play",
            scriptFile,
            "--seed",
            seed.ToString(System.Globalization.CultureInfo.InvariantCulture),
            "--data-dir",
            Path.Combine(folder, "data"),
            .. content is null ? Array.Empty<string>() : ["--content", Repo.TestContent(content)],
        ];
        var (exit, stdout, stderr) = Repo.Run("Nightfray.Tools", args);
        var game = new TestGame(folder, exit, stdout, stderr);
        try
        {
            game.AssertNoUnexpectedErrors(expectedErrors ?? []);
        }
        catch
        {
            game.Dispose();
            throw;
        }
        return game;
    }

    /// <summary>The position of a named root object in a state line.</summary>
    public static (float X, float Y) Position(JsonElement state, string name)
    {
        var p = state.GetProperty("objects").GetProperty(name);
        return (p[0].GetSingle(), p[1].GetSingle());
    }

    public Image Shot(string file)
    {
        var bytes = File.ReadAllBytes(Path.Combine(Folder, file));
        var result = ImageResult.FromMemory(bytes, ColorComponents.RedGreenBlueAlpha);
        return new Image(result.Width, result.Height, result.Data);
    }

    // The tool exits 1 when anything was logged as an error, and also reports errors that no state line shows.
    private void AssertNoUnexpectedErrors(string[] expectedErrors)
    {
        var unexpected = LoggedErrors.Where(e => !expectedErrors.Any(e.Contains)).ToList();
        Assert.True(unexpected.Count == 0, "unexpected errors:\n" + string.Join('\n', unexpected) + ErrorOutput);
        if (expectedErrors.Length == 0)
            Assert.True(ExitCode != 1, $"the game logged errors\n{ErrorOutput}");
    }

    public void Dispose() => Directory.Delete(Folder, recursive: true);
}
