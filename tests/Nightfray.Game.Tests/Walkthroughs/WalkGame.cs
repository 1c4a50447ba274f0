using System.Diagnostics;
using System.Text.Json;
using System.Text.Json.Nodes;
using Nightfray.Game.Npc;
using Nightfray.Game.Progress;
using Nightfray.Game.Tests.Progress;
using Nightfray.Game.Tests.Walks;
using Nightfray.Tools;

namespace Nightfray.Game.Tests.Walkthroughs;

/// <summary>
/// The real game played headless in a child process, from a save and an optional overlay of content that a test
/// lays out, on a script of input. "{dir}" in the script stands for the game's folder, where screenshots land.
/// Set NIGHTFRAY_KEEP_WALKS to keep the folder and look at them.
/// </summary>
public sealed class WalkGame : IDisposable
{
    private readonly SaveFixture _save = new();
    private readonly bool _keep = Environment.GetEnvironmentVariable("NIGHTFRAY_KEEP_WALKS") is { Length: > 0 };

    /// <param name="progress">Changes to a new save before the game reads it.</param>
    /// <param name="unlocked">Killers that this device has unlocked, beside the first.</param>
    public WalkGame(Action<SaveGameData>? progress = null, params NpcStatusData.PlayerTypeE[] unlocked)
    {
        var record = SaveFixture.Controller.GetSaveGameData();
        progress?.Invoke(record);
        _save.Write(record);
        Overlay = Path.Combine(_save.Root, "overlay");
        foreach (var type in unlocked)
            _preferences[type.ToString()] = new JsonObject { ["int"] = 1 };
        WritePreferences();
    }

    /// <summary>
    /// A game past the tutorial, on level 1 as <paramref name="level"/> lays it out, in the touch layout's control
    /// type when one is named.
    /// </summary>
    public static WalkGame OnLevel1(Func<string, string?> level, string? control = null)
    {
        var game = new WalkGame(r => r.NextLevel());
        if (control is not null)
            game.Preference("TouchControlsValue", control);
        game.OverlayFile("Levels/Level1.yaml", level);
        return game;
    }

    private readonly JsonObject _preferences = [];

    /// <summary>A text preference as the game stores it, such as the touch layout's control type.</summary>
    public void Preference(string key, string value)
    {
        _preferences[key] = new JsonObject { ["string"] = value };
        WritePreferences();
    }

    private void WritePreferences() =>
        File.WriteAllText(Path.Combine(Folder, "preferences.json"), _preferences.ToJsonString());

    /// <summary>The folder of the run: save, log, screenshots.</summary>
    public string Folder => _save.Root;

    /// <summary>A folder laid over the game's content once a file is written into it.</summary>
    public string Overlay { get; }

    public IReadOnlyList<JsonElement> States { get; private set; } = [];

    public string Output { get; private set; } = "";

    /// <summary>Writes a file of the overlay from a file of the game's content, changed line by line.</summary>
    public void OverlayFile(string relative, Func<string, string?> edit)
    {
        var source = Path.Combine(Repository.Root, "content", relative);
        var target = Path.Combine(Overlay, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(target)!);
        var lines = File.ReadAllLines(source).Select(edit).Where(l => l is not null);
        File.WriteAllLines(target, lines!);
    }

    /// <summary>Plays the script; the run must end with no error logged.</summary>
    public IReadOnlyList<JsonElement> Play(string script, params string[] switches)
    {
        using var child = Launch(script, switches);
        child.StandardInput.Close();
        var error = child.StandardError.ReadToEndAsync();
        Output = child.StandardOutput.ReadToEnd();
        File.WriteAllText(Path.Combine(Folder, "output.txt"), Output);
        Assert.True(child.WaitForExit(180_000), "the game did not finish its script");
        States = GameRun.States(Output);
        Assert.True(child.ExitCode == 0, $"exit code {child.ExitCode}\n{error.Result}\n{Output}");
        return States;
    }

    /// <summary>Starts the game on the script; its input stays open for the script's await lines.</summary>
    public Process Launch(string script, params string[] switches)
    {
        var file = Path.Combine(Folder, "script.txt");
        File.WriteAllText(file, script.Replace("{dir}", Folder));
        string[] overlay = Directory.Exists(Overlay) ? ["--content", Overlay] : [];
        var start = GameRun.PlayStart(file, Folder, [.. overlay, .. switches]);
        start.RedirectStandardInput = true;
        return Process.Start(start)!;
    }

    /// <summary>The pixels of a rectangle of a screenshot, in the window's pixels from its top left.</summary>
    public byte[] Pixels(string shot, int x, int y, int width, int height)
    {
        var image = StbImageSharp.ImageResult.FromMemory(
            File.ReadAllBytes(Path.Combine(Folder, shot)),
            StbImageSharp.ColorComponents.RedGreenBlueAlpha
        );
        var crop = new byte[width * height * 4];
        for (var row = 0; row < height; row++)
            Array.Copy(image.Data, ((y + row) * image.Width + x) * 4, crop, row * width * 4, width * 4);
        return crop;
    }

    public static string Text(JsonElement state, string field) =>
        state.TryGetProperty(field, out var v) ? v.GetString() ?? "" : "";

    public static int Int(JsonElement state, string field) => state.GetProperty(field).GetInt32();

    public static bool Flag(JsonElement state, string field) => state.GetProperty(field).GetBoolean();

    public static (float X, float Y) Killer(JsonElement state)
    {
        var p = state.GetProperty("killer");
        return (p[0].GetSingle(), p[1].GetSingle());
    }

    public void Dispose()
    {
        if (_keep)
            Console.Error.WriteLine($"walk kept in {Folder}");
        else
            _save.Dispose();
    }
}
