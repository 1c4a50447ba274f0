/*
 * Checks how the save controller loads, saves, backs up and upgrades records, using real files in
 * a temporary folder. xUnit builds a new instance of the class for each test case, so each one
 * gets its own SaveFixture, which points the process-wide controller at an empty folder and
 * collects the log. A test puts a record or raw bytes in place, drives the controller, then judges
 * the result by the file's bytes, the record read back, the writes counted by TestFolder, or the
 * log lines. Disk failures are switched on through TestFolder while a test runs.
 */
using Nightfray.Engine;
using Nightfray.Game.Npc;
using Nightfray.Game.Progress;

namespace Nightfray.Game.Tests.Progress;

[Collection("Save")]
public sealed class SaveGameControllerTests : IDisposable
{
    private const string Save = SaveGameController.SaveFileName;
    private readonly SaveFixture _save = new();

    public void Dispose() => _save.Dispose();

    private static SaveGameController Controller => SaveFixture.Controller;

    /// <summary>
    /// Matches numbered copies such as ".tmp.42" but not the bare ".tmp" name.
    /// </summary>
    private string[] Backups =>
        _save.Files.Where(f => f.StartsWith(Save + ".tmp.", StringComparison.Ordinal)).ToArray();

    /// <summary>
    /// Builds a record with 14 slots, 0 to 13, by dropping the later ones from a fresh set of 21.
    /// Level 5 serves as a mark by which a test can recognise this record later.
    /// </summary>
    private static SaveGameData OlderRecord(SaveGameData.SaveVersionList version)
    {
        var record = new SaveGameData { CurrentLevelNum = 5 };
        record.levelPool.RemoveAll(slot => slot.LevelNumber >= 14);
        record.currentVersion = version;
        return record;
    }

    [Fact]
    public void Saving_with_no_record_writes_nothing_and_asks_nothing_of_the_cloud()
    {
        // No record has been loaded or asked for yet, so there is nothing to save. The second
        // argument requests the cloud, and the missing log line shows that this was skipped too.
        Controller.Save(false, true);
        Assert.Empty(_save.Files);
        Assert.DoesNotContain("Not authenticated!", _save.Lines);
    }

    [Fact]
    public void A_save_leaves_only_the_save_file_and_reads_back()
    {
        var record = Controller.GetSaveGameData();
        record.CurrentLevelNum = 3;
        Controller.Save(false, true);
        // The second save has to replace an existing file, which the first did not; neither may
        // leave a temporary file behind.
        Controller.Save(false, true);
        Assert.Equal([Save], _save.Files);
        Assert.Equal(RecordText.Of(record), RecordText.Of(_save.ReadBack()));
        Assert.Contains("Not authenticated!", _save.Lines);
    }

    [Fact]
    public void Reading_a_good_save_writes_nothing_and_keeps_its_progress()
    {
        var stored = SaveStreamTests.PlayedRecord();
        _save.Write(stored);
        var bytes = File.ReadAllBytes(_save.SavePath);
        // Reads the save on demand first and then through Load, since neither path may write.
        Controller.GetSaveGameData();
        Controller.Load();
        Assert.Equal(RecordText.Of(stored), RecordText.Of(Controller.GetSaveGameData()));
        Assert.Empty(_save.Folder.Written);
        Assert.Equal(bytes, File.ReadAllBytes(_save.SavePath));
    }

    [Fact]
    public void A_save_of_another_layout_version_is_set_aside_unchanged_and_play_starts_afresh()
    {
        var old = SaveStreamTests.PlayedRecord();
        // The current layout number is 10, as the check after the save below shows, so 9 marks a
        // foreign layout.
        old.currentAssembleVesion = 9;
        _save.Write(old);
        var bytes = File.ReadAllBytes(_save.SavePath);

        Controller.Load();
        var backup = Assert.Single(Backups);
        Assert.Equal(bytes, File.ReadAllBytes(Path.Combine(_save.Root, backup)));
        Assert.False(Controller.GetSaveGameData().IsLevelOpen(3));
        // Load only moves the old file away; the fresh record reaches the disk with the next Save.
        Assert.Empty(_save.Folder.Written);

        Controller.Save(false, true);
        Assert.Equal(10, _save.ReadBack().currentAssembleVesion);
        Assert.Single(Backups);
    }

    [Fact]
    public void A_save_cut_in_half_is_logged_set_aside_and_replaced_by_defaults()
    {
        var bytes = SaveGameStream.Write(SaveStreamTests.PlayedRecord());
        File.WriteAllBytes(_save.SavePath, bytes[..(bytes.Length / 2)]);
        Controller.Load();
        Assert.Contains(_save.Lines, line => line.StartsWith("Load save game exception", StringComparison.Ordinal));
        Assert.Equal(bytes[..(bytes.Length / 2)], File.ReadAllBytes(Path.Combine(_save.Root, Assert.Single(Backups))));
        // The damaged file is moved, not copied, so no save file exists until something is saved
        // again.
        Assert.False(File.Exists(_save.SavePath));
        Assert.Equal(0, Controller.GetSaveGameData().CurrentLevelNum);
    }

    [Fact]
    public void An_unreadable_save_that_cannot_be_set_aside_is_never_written_over()
    {
        byte[] damaged = [0, 1, 0, 0, 0, 0xFF, 0xFF];
        File.WriteAllBytes(_save.SavePath, damaged);
        // While the damaged file cannot be moved aside, both Save and CreateNewSaveGameData must
        // leave its bytes alone.
        _save.Folder.FailMoves = true;
        Controller.Load();
        Controller.Save(false, false);
        Controller.CreateNewSaveGameData();
        Assert.Equal(damaged, File.ReadAllBytes(_save.SavePath));
        Assert.Contains(_save.Lines, line => line.StartsWith("Save game exception", StringComparison.Ordinal));

        // Once moves work again, the next Save sets the damaged file aside before it writes, with
        // no new Load needed.
        _save.Folder.FailMoves = false;
        Controller.Save(false, false);
        Assert.Equal(damaged, File.ReadAllBytes(Path.Combine(_save.Root, Assert.Single(Backups))));
        Assert.Equal(10, _save.ReadBack().currentAssembleVesion);
    }

    [Fact]
    public void A_failed_rename_is_logged_and_leaves_the_old_save()
    {
        var record = Controller.GetSaveGameData();
        Controller.Save(false, false);
        var before = File.ReadAllBytes(_save.SavePath);
        // Edits the controller's live record, so a save that went through would change the file
        // and fail the comparison below.
        record.CurrentLevelNum = 9;
        _save.Folder.FailReplace = true;
        Controller.Save(false, false);
        Assert.Equal(before, File.ReadAllBytes(_save.SavePath));
        Assert.Contains(
            _save.Lines,
            line => line.StartsWith("Save game exceptionSystem.IO.IOException", StringComparison.Ordinal)
        );
    }

    /// <summary>
    /// The text picks the exception in the test, and the number is how many bytes reach the
    /// temporary file before it is thrown.
    /// </summary>
    public static TheoryData<string, int> RefusingDisks =>
        new()
        {
            { "read-only folder, denied", 0 },
            { "read-only file system", 0 },
            { "full disk", 0 },
            { "full disk, part written", 100 },
        };

    [Theory]
    [MemberData(nameof(RefusingDisks))]
    public void A_disk_that_refuses_saves_keeps_the_old_save_warns_once_and_takes_the_next_save_once_mended(
        string disk,
        int bytesBeforeFault
    )
    {
        var record = Controller.GetSaveGameData();
        record.CurrentLevelNum = 2;
        Controller.Save(false, false);
        var before = File.ReadAllBytes(_save.SavePath);

        // Both "full disk" rows take the default arm and differ only in the bytes written first.
        _save.Folder.WriteFault = disk switch
        {
            "read-only folder, denied" => new UnauthorizedAccessException("Access to the path is denied."),
            "read-only file system" => new IOException("Read-only file system"),
            _ => new IOException("No space left on device"),
        };
        _save.Folder.BytesBeforeFault = bytesBeforeFault;
        // Five saves fail in a row, for levels 3 to 7, yet they may log just one warning. The
        // record stays at 7 in memory, and that is the level the first good save stores.
        for (var level = 3; level < 8; level++)
        {
            record.CurrentLevelNum = level;
            Controller.Save(false, true);
        }
        Assert.Equal(before, File.ReadAllBytes(_save.SavePath));
        Assert.Empty(Log.Errors);
        var warning = Assert.Single(_save.Warnings);
        Assert.StartsWith("Save game exceptionSystem.", warning, StringComparison.Ordinal);
        Assert.Contains(_save.Folder.WriteFault.Message, warning, StringComparison.Ordinal);

        _save.Folder.WriteFault = null;
        Controller.Save(false, false);
        Assert.Equal(7, _save.ReadBack().CurrentLevelNum);
        // A new run of failures after a good save is worth a new warning.
        _save.Folder.WriteFault = new IOException("No space left on device");
        Controller.Save(false, false);
        Assert.Equal(2, _save.Warnings.Count);
    }

    [Fact]
    public void The_level_test_scene_writes_neither_the_file_nor_the_cloud()
    {
        _save.Write(SaveStreamTests.PlayedRecord());
        var bytes = File.ReadAllBytes(_save.SavePath);
        // With writes suspended, neither a normal save nor CreateNewSaveGameData, which otherwise
        // writes the file itself, may touch the disk.
        Controller.SuspendWrites = true;
        Controller.GetSaveGameData().NextLevel();
        Controller.Save(false, true);
        Controller.CreateNewSaveGameData();
        Assert.Equal(bytes, File.ReadAllBytes(_save.SavePath));
        Assert.DoesNotContain("Not authenticated!", _save.Lines);
    }

    [Fact]
    public void The_first_menu_start_after_the_level_test_scene_reads_the_real_save_and_saves_again()
    {
        var stored = SaveStreamTests.PlayedRecord();
        _save.Write(stored);
        Controller.SuspendWrites = true;
        // This progress exists only in memory; the test checks that it does not leak into the real
        // save.
        Controller.GetSaveGameData().CompleteLevel(20);

        // Load drops the suspended record and rereads the file. It also lifts the suspension: the
        // test does not reset SuspendWrites, yet the Save below reaches the disk.
        Controller.Load();
        Assert.Equal(RecordText.Of(stored), RecordText.Of(Controller.GetSaveGameData()));
        Controller.GetSaveGameData().CompleteLevel(9);
        Controller.Save(false, true);
        Assert.True(_save.ReadBack().IsLevelOpen(9));
        Assert.False(_save.ReadBack().IsLevelOpen(20));
    }

    /// <summary>
    /// Covers versions below v2, including -4, which names no member of the enum, so the upgrade
    /// cannot depend on matching a known old version.
    /// </summary>
    [Theory]
    [InlineData(SaveGameData.SaveVersionList.v1)]
    [InlineData(SaveGameData.SaveVersionList.def)]
    [InlineData((SaveGameData.SaveVersionList)(-4))]
    public void An_older_record_gets_the_new_slots_before_it_is_first_saved(SaveGameData.SaveVersionList version)
    {
        var old = OlderRecord(version);
        old.CompleteLevel(3);
        _save.Write(old);
        Controller.Load();
        var record = Controller.GetSaveGameData();
        Assert.Equal(Enumerable.Range(0, 21), record.LevelPool.Select(slot => slot.LevelNumber));
        Assert.Equal(SaveGameData.SaveVersionList.v2, record.CurrentVersion);
        Assert.True(record.IsLevelOpen(3));
        // Loading writes twice, and both writes already hold 21 slots, so no record with 14 slots
        // is stored on the way.
        Assert.Equal(2, _save.Folder.Written.Count);
        Assert.All(_save.Folder.Written, written => Assert.Equal(21, written.LevelPool.Count));
        Assert.Contains("UpdateToVersion2", _save.Lines);
    }

    [Fact]
    public void A_cloud_record_is_upgraded_only_when_the_player_takes_it()
    {
        var cloud = OlderRecord(SaveGameData.SaveVersionList.v1);
        Controller.GetSaveGameData();
        Controller.SetTempSaveGameData(cloud);
        Assert.Empty(_save.Folder.Written);
        // Holding the cloud record as a candidate leaves it at its 14 slots; ApplyTempGameData is
        // what upgrades and stores it.
        Assert.Equal(14, cloud.LevelPool.Count);
        Controller.ApplyTempGameData();
        Assert.Equal(21, Controller.GetSaveGameData().LevelPool.Count);
        Assert.Equal(5, Controller.GetSaveGameData().CurrentLevelNum);
        Assert.Equal(21, _save.ReadBack().LevelPool.Count);
    }

    [Fact]
    public void A_new_game_backs_the_save_up_under_an_unused_number()
    {
        Controller.CreateNewSaveGameData();
        var bytes = File.ReadAllBytes(_save.SavePath);
        // Takes the numbers 0 to 99 except 42, so the backup has one free number in that range.
        for (var n = 0; n < 100; n++)
            if (n != 42)
                File.WriteAllText(Path.Combine(_save.Root, $"{Save}.tmp.{n}"), "taken");
        Controller.CreateCopy();
        Assert.Equal(bytes, File.ReadAllBytes(Path.Combine(_save.Root, Save + ".tmp.42")));

        // The backup moved the save file away, so it has to be written again before a second
        // backup can be made. The record is unchanged, so its bytes are the same.
        Controller.Save(false, false);
        // Now 0 to 99 are full, 42 being the first backup, and 100 is taken as well; the search
        // has to go on to 101.
        File.WriteAllText(Path.Combine(_save.Root, Save + ".tmp.100"), "taken");
        Controller.CreateCopy();
        Assert.Equal(bytes, File.ReadAllBytes(Path.Combine(_save.Root, Save + ".tmp.101")));
    }

    [Fact]
    public void A_new_game_without_a_save_file_skips_the_backup()
    {
        Controller.CreateCopy();
        Assert.Empty(_save.Files);
    }

    [Fact]
    public void A_finished_twelfth_slot_opens_both_bonus_slots_at_start_up()
    {
        var stored = new SaveGameData();
        stored.CompleteLevel(12);
        _save.Write(stored);
        Controller.Load();
        Controller.CheckOpenAfterPartyLevels();
        // Reads the file although the test does not call Save, so the check at start-up must store
        // the opened slots itself. Slot 15 staying closed marks the end of the bonus range.
        Assert.True(_save.ReadBack().IsLevelOpen(13));
        Assert.True(_save.ReadBack().IsLevelOpen(14));
        Assert.False(_save.ReadBack().IsLevelOpen(15));
    }

    [Fact]
    public void Unlocking_a_character_saves_it_and_reports_it()
    {
        // No Save call follows: unlocking through the record has to reach the file on its own.
        Controller.GetSaveGameData().OpenCharacter(NpcStatusData.PlayerTypeE.Woodman);
        Assert.True(_save.ReadBack().IsOpenCharacter(NpcStatusData.PlayerTypeE.Woodman));
        Assert.Contains("OpenCharacter=Woodman", _save.Lines);
        Assert.Contains(
            _save.Lines,
            line => line.StartsWith("Analytics event openCharacter_Woodman", StringComparison.Ordinal)
        );
    }

    [Fact]
    public void Without_a_save_file_nothing_is_current_until_asked()
    {
        Controller.Load();
        // Has to come before GetSaveGameData, which creates a default record when there is none.
        // That record stays in memory, so the folder remains empty.
        Assert.False(Controller.SaveGameDataExists());
        Assert.Equal(0, Controller.GetSaveGameData().CurrentLevelNum);
        Assert.Empty(_save.Files);
        Assert.Empty(Log.Errors);
    }
}
