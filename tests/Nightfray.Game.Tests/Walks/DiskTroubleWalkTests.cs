using System.Text.Json;
using Nightfray.Game.Progress;
using static Nightfray.Game.Tests.Walks.SlotSave;
using static Nightfray.Game.Tests.Walks.WalkScript;

namespace Nightfray.Game.Tests.Walks;

/// <summary>
/// The real game killed at any moment, and played on a disk that turns read-only and then fills up: what the
/// player had before is still there at the next launch, and a mended disk takes the next save.
/// </summary>
[Collection("Save")]
public sealed class DiskTroubleWalkTests : SaveWalk
{
    // Slot 1 from the board (a save), a restart from the pause (a save), the music turned down twice in the
    // pause's options (two preference writes), back to play, and the lone guest stabbed: the night is won
    // (a save of the won slot) and the results continue into the cutscene.
    private const string WinSlot1 =
        EnterLevel
        + """
            press Escape
            wait 20
            press Down
            wait 3
            press Return
            wait 300
            press Escape
            wait 20
            press Down
            wait 3
            press Down
            wait 3
            press Return
            wait 40
            press Left
            wait 5
            press Left
            wait 5
            press Escape
            wait 30
            press Escape
            wait 30
            press Return
            wait 30
            hold Right 8
            press E
            wait 30
            state
            wait 400
            press Return
            wait 600
            state
            """;

    private const string Relaunch = "wait 90\nstate\n";

    private TmpfsMount? _mount;

    public override void Dispose()
    {
        _mount?.Dispose();
        base.Dispose();
    }

    /// <summary>Slot 1 current and the sound turned down, as a player left them.</summary>
    private static void LayOut(string folder)
    {
        File.WriteAllBytes(Path.Combine(folder, SaveGameController.SaveFileName), SaveGameStream.Write(Record(1)));
        File.WriteAllText(Path.Combine(folder, "preferences.json"), """{ "soundVolume": { "int": 70 } }""");
    }

    private string Overlay() => _save.LevelWithGuests("Level1", StandingGuests("Lone", 262, 62, 0, 0, "GuestMan01"));

    private static SaveGameData ReadSave(string folder) =>
        SaveGameStream.Read(File.ReadAllBytes(Path.Combine(folder, SaveGameController.SaveFileName)));

    private static bool Won(SaveGameData record) => record.FindLevelData(1).Score > 0;

    [Theory]
    [InlineData("at a random moment", 2)]
    [InlineData("at a random moment", 3)]
    [InlineData("at a random moment", 21)]
    [InlineData("after the won night is shown", 4)]
    [InlineData("as a file is being replaced", 1)]
    [InlineData("as a file is being replaced", 13)]
    [InlineData("as a file is being replaced", 6)]
    [InlineData("as a file is being replaced", 31)]
    public void A_game_killed_at_any_moment_relaunches_on_the_last_progress_it_completed(string when, int seed)
    {
        var random = new Random(seed);
        LayOut(_save.Root);
        var overlay = Overlay();

        // Each atomic write goes through a temporary file; killing when one appears kills amid a save.
        var replacements = 0;
        var killAtReplacement = random.Next(1, 24);
        var killAfterWon = random.Next(0, 200);
        using var child = _game.Start(WinSlot1, "--content", overlay);
        using var watcher = new FileSystemWatcher(_save.Root, "*.tmp");
        watcher.Created += (_, _) =>
        {
            if (Interlocked.Increment(ref replacements) == killAtReplacement)
                TryKill(child);
        };
        watcher.EnableRaisingEvents = when == "as a file is being replaced";
        var sawWon = false;
        child.OutputDataReceived += (_, line) =>
        {
            if (line.Data?.Contains("\"outcome\":\"won\"", StringComparison.Ordinal) != true)
                return;
            Volatile.Write(ref sawWon, true);
            if (when == "after the won night is shown")
                Task.Delay(killAfterWon).ContinueWith(_ => TryKill(child), TaskScheduler.Default);
        };
        child.BeginOutputReadLine();
        child.BeginErrorReadLine();
        if (when == "at a random moment" && !child.WaitForExit(random.Next(300, 2600)))
            TryKill(child);
        Assert.True(child.WaitForExit(120_000), "the game did not finish its script");
        watcher.EnableRaisingEvents = false;
        child.WaitForExit();

        // The save reads whole, and holds one of the states the run went through: never less than it had shown.
        var record = ReadSave(_save.Root);
        Assert.Equal(Won(record) ? 2 : 1, record.CurrentLevelNum);
        Assert.Equal(Won(record), record.IsLevelOpen(2));
        if (Volatile.Read(ref sawWon))
            Assert.True(Won(record), "the won night was shown, but the save does not hold it");
        Assert.Equal("70", _game.Preference("soundVolume"));
        Assert.Contains(_game.Preference("musicVolume") ?? "100", new[] { "100", "90", "80" });
        if (Won(record))
            Assert.Equal("80", _game.Preference("musicVolume"));

        // The next launch takes both files as they are: nothing set aside as damaged, no error logged.
        var again = _game.Play(Relaunch)[0];
        var open = again.GetProperty("open_slots").EnumerateArray().Select(s => s.GetInt32()).ToArray();
        Assert.Equal(Won(record), open.Contains(2));
        Assert.Equal("70", _game.Preference("soundVolume"));
        Assert.DoesNotContain(_save.Files, f => f.Contains(".damaged", StringComparison.Ordinal));
        Assert.DoesNotContain(
            _save.Files,
            f => f.StartsWith(SaveGameController.TempFileName + ".", StringComparison.Ordinal)
        );
    }

    [NeedsMountFact]
    public void On_a_read_only_folder_and_then_a_full_disk_the_game_plays_on_keeps_the_old_files_and_saves_once_mended()
    {
        _mount = new TmpfsMount(Path.Combine(_save.Root, "disk"), 512);
        var data = _mount.Folder;
        var game = new GameRun(data) { ScriptDir = _save.Root };
        LayOut(data);
        var overlay = Overlay();
        game.Play(Relaunch);
        string[] kept = [SaveGameController.SaveFileName, "preferences.json", "stats.json"];
        var before = kept.Select(f => File.ReadAllBytes(Path.Combine(data, f))).ToArray();

        void PlaysOnAndKeepsTheFiles(string disk)
        {
            var states = game.Play(WinSlot1, "--content", overlay);
            Assert.Equal("won", states[0].GetProperty("outcome").GetString());
            Assert.Equal("cutscene", states[1].GetProperty("scene").GetString());
            for (var i = 0; i < kept.Length; i++)
                Assert.True(
                    before[i].SequenceEqual(File.ReadAllBytes(Path.Combine(data, kept[i]))),
                    $"{disk}: {kept[i]} changed"
                );
            // Three saves and two changes of the music failed: one warning for each file, and no error.
            var warnings = game
                .LastErrorOutput.Split('\n')
                .Where(l => l.StartsWith("warning: ", StringComparison.Ordinal))
                .ToArray();
            Assert.Single(warnings, l => l.StartsWith("warning: Save game exception", StringComparison.Ordinal));
            Assert.Single(
                warnings,
                l => l.StartsWith("warning: Preferences cannot be saved", StringComparison.Ordinal)
            );
            Assert.DoesNotContain("error: ", game.LastErrorOutput, StringComparison.Ordinal);
        }

        _mount.MakeReadOnly();
        PlaysOnAndKeepsTheFiles("read-only");
        _mount.MakeWritable();
        var filler = _mount.Fill();
        PlaysOnAndKeepsTheFiles("full");

        File.Delete(filler);
        game.Play(WinSlot1, "--content", overlay);
        var record = ReadSave(data);
        Assert.True(Won(record));
        Assert.True(record.IsLevelOpen(2));
        Assert.Equal("80", game.Preference("musicVolume"));
        Assert.Equal("70", game.Preference("soundVolume"));
    }

    private static void TryKill(System.Diagnostics.Process child)
    {
        try
        {
            child.Kill();
        }
        catch (Exception e) when (e is InvalidOperationException or ObjectDisposedException)
        {
            // It had finished its script already.
        }
    }
}
