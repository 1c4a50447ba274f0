using System.Diagnostics;
using System.Text.Json;
using Nightfray.Game.Tests.Progress;

namespace Nightfray.Game.Tests.Menus;

/// <summary>The cutscene gallery walked by keys in the real game, in a child process with a save of its own.</summary>
[Collection("Save")]
public sealed class GalleryWalkthroughTests : IDisposable
{
    private readonly SaveFixture _save = new();

    public void Dispose() => _save.Dispose();

    [Fact]
    public void A_cutscene_skipped_in_the_gallery_returns_to_it_and_the_keys_play_the_entry_again()
    {
        // Progress past the tutorial, so that the game opens on the board and the title is one Escape away.
        var record = SaveFixture.Controller.GetSaveGameData();
        record.NextLevel();
        _save.Write(record);

        var scenes = Play(
            """
            wait 90
            press Escape
            wait 60
            press Down
            wait 3
            press Down
            wait 3
            press Return
            wait 40
            press Down
            wait 3
            press Down
            wait 3
            press Down
            wait 3
            press Down
            wait 3
            press Return
            wait 60
            press Return
            wait 200
            state
            press Escape
            wait 150
            state
            press Return
            wait 30
            state
            """
        );

        // Skipped, the cutscene hands back to the gallery, which still has the keys: Return plays its entry.
        Assert.Equal(["cutscene", "MainMenu", "cutscene"], scenes);
    }

    private string[] Play(string script)
    {
        var file = Path.Combine(_save.Root, "script.txt");
        File.WriteAllText(file, script);
        var host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        var start = new ProcessStartInfo(host)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        foreach (
            var a in new[]
            {
                Path.Combine(AppContext.BaseDirectory, "Nightfray.Tools.dll"),
                "play",
                file,
                "--data-dir",
                _save.Root,
            }
        )
            start.ArgumentList.Add(a);
        using var child = Process.Start(start)!;
        var error = child.StandardError.ReadToEndAsync();
        var output = child.StandardOutput.ReadToEnd();
        Assert.True(child.WaitForExit(120_000), "the game did not finish its script");
        Assert.True(child.ExitCode == 0, $"exit code {child.ExitCode}\n{error.Result}\n{output}");
        return output
            .Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Where(l => l.StartsWith('{'))
            .Select(l => JsonDocument.Parse(l).RootElement.GetProperty("scene").GetString()!)
            .ToArray();
    }
}
