/*
 * Follows save records between SaveGameController, the cloud save system and the slot file that
 * the local cloud service keeps on disk. Calls only start work; the answers arrive while
 * ServiceWorld runs frames, so each body acts, runs frames and then looks at the file, the log and
 * tempSave. A loaded record waits in tempSave until ApplyTempGameData makes it current. The save
 * state is shared, so each body runs through Isolated.Run, and it must sign in before the cloud
 * accepts anything.
 */
using Nightfray.Game.Platform;
using Nightfray.Game.Progress;

namespace Nightfray.Game.Tests.Progress;

public sealed class CloudSaveTests
{
    private static GPG_CloudSaveSystem Cloud => GPG_CloudSaveSystem.Instance;

    private static string SlotPath => LocalCloudSaveService.PathOf(GPG_CloudSaveSystem.m_saveName);

    /// <summary>
    /// The tests read the number back as given (Record(6) loads as 6), so CompleteLevel must leave
    /// CurrentLevelNum alone.
    /// </summary>
    private static SaveGameData Record(int current)
    {
        var record = new SaveGameData { CurrentLevelNum = current };
        record.CompleteLevel();
        return record;
    }

    [Fact]
    public void A_save_pushes_the_record_current_when_the_slot_opens_and_a_signed_out_save_stays_local() =>
        Isolated.Run(typeof(CloudSaveTests), nameof(PushBody));

    private static void PushBody()
    {
        using var world = new ServiceWorld();
        var saves = SaveGameController.Instance;
        saves.GetSaveGameData().CurrentLevelNum = 2;
        saves.Save(false, true);
        world.RunFrames(3);
        Assert.Contains("Not authenticated!", world.Lines);
        Assert.Contains(SaveGameController.SaveFileName, world.Files);
        Assert.False(File.Exists(SlotPath));

        world.SignIn();
        saves.Save(false, true);
        // Changed after the save was asked for but before any frame runs. The slot ends up with 4,
        // so the record is turned into bytes when the slot opens, not when Save is called.
        saves.GetSaveGameData().CurrentLevelNum = 4;
        world.RunFrames(3);
        Assert.Equal(4, GPG_CloudSaveSystem.ByteArrayToObject(File.ReadAllBytes(SlotPath)).CurrentLevelNum);
        // The doubled space belongs to the logged line.
        Assert.Contains("Game  written", world.Lines);
    }

    [Fact]
    public void A_load_and_a_save_in_flight_together_each_do_their_own_work() =>
        Isolated.Run(typeof(CloudSaveTests), nameof(KindsBody));

    private static void KindsBody()
    {
        using var world = new ServiceWorld();
        world.SignIn();
        File.WriteAllBytes(SlotPath, GPG_CloudSaveSystem.ObjectToByteArray(Record(6)));
        var saves = SaveGameController.Instance;
        saves.GetSaveGameData().CurrentLevelNum = 1;

        // Both requests are pending at once. The load must still find the 6 in the slot, and the
        // save must write the current 1 and not the record just loaded.
        Cloud.LoadFromCloud();
        saves.Save(false, true);
        world.RunFrames(4);
        Assert.Equal(6, saves.tempSave!.CurrentLevelNum);
        Assert.Equal(1, GPG_CloudSaveSystem.ByteArrayToObject(File.ReadAllBytes(SlotPath)).CurrentLevelNum);
        Assert.Equal(1, saves.GetSaveGameData().CurrentLevelNum);

        // The next load replaces the record held aside, and taking it makes it current.
        Cloud.LoadFromCloud();
        world.RunFrames(3);
        Assert.Equal(1, saves.tempSave!.CurrentLevelNum);
        saves.ApplyTempGameData();
        Assert.Same(saves.tempSave, saves.GetSaveGameData());
    }

    [Fact]
    public void A_slot_without_a_record_of_this_layout_is_left_alone_without_a_fault() =>
        Isolated.Run(typeof(CloudSaveTests), nameof(BadSlotBody));

    private static void BadSlotBody()
    {
        using var world = new ServiceWorld();
        world.SignIn();
        var saves = SaveGameController.Instance;
        var held = Record(3);
        saves.SetTempSaveGameData(held);
        var older = Record(9);
        // Makes a record that can be read but carries another layout version, unlike the three
        // broken byte runs below.
        older.currentAssembleVesion = 9;
        var good = GPG_CloudSaveSystem.ObjectToByteArray(Record(5));
        byte[][] slots =
        [
            [],
            [1, 2, 3],
            good[..(good.Length / 2)],
            GPG_CloudSaveSystem.ObjectToByteArray(older),
        ];
        foreach (var bytes in slots)
        {
            File.WriteAllBytes(SlotPath, bytes);
            Cloud.LoadFromCloud();
            world.RunFrames(3);
            // Same compares references, so even an equal copy put in place of the held record
            // would fail.
            Assert.Same(held, saves.tempSave);
        }
        Assert.Empty(Log.Errors);
    }

    [Fact]
    public void Service_failures_are_logged_and_change_nothing() =>
        Isolated.Run(typeof(CloudSaveTests), nameof(FailureBody));

    private static void FailureBody()
    {
        using var world = new ServiceWorld();
        world.SignIn();
        var saves = SaveGameController.Instance;
        saves.GetSaveGameData();
        File.WriteAllBytes(SlotPath, GPG_CloudSaveSystem.ObjectToByteArray(Record(5)));
        var before = File.ReadAllBytes(SlotPath);
        (CloudCall Call, string Line)[] cases =
        [
            (CloudCall.Open, "Error opening game: Failure"),
            (CloudCall.Read, "Error loading game: Failure"),
            (CloudCall.Commit, "Error saving game: Failure"),
        ];
        foreach (var (call, line) in cases)
        {
            ServiceWorld.Cloud.Faults.Fail(call);
            // A failed open is tried with both a load and a save, a failed read only with a load,
            // and a failed commit only with a save.
            if (call != CloudCall.Commit)
                Cloud.LoadFromCloud();
            if (call != CloudCall.Read)
                saves.Save(false, true);
            world.RunFrames(3);
            // Healed before the next case, so one fault is active at a time.
            ServiceWorld.Cloud.Faults.Heal(call);
            Assert.Contains(line, world.Lines);
        }
        Assert.Null(saves.tempSave);
        // Comparing the bytes shows that neither the failed open nor the failed commit touched the
        // slot.
        Assert.Equal(before, File.ReadAllBytes(SlotPath));

        var other = new IOS_CloudSaveSystem();
        other.SaveToCloud();
        other.LoadFromCloud();
        world.RunFrames(3);
        Assert.Equal(0, PlatformAnswers.PendingCount);
    }
}
