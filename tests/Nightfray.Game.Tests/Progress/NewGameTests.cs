/*
 * Exercises both ways GameStartController can begin a new game: a request that starts at once only
 * when there is no progress, and a confirmed start that first backs up the save. The facts hold no
 * assertions themselves; they hand the name of a private static body to Isolated.Run. A body opens
 * a ServiceWorld, brings the process-wide save record to a known state, calls the controller, then
 * checks the pending scene, the static start settings, the save file and the backup files.
 */
using Nightfray.Game.Core;
using Nightfray.Game.Cutscene;
using Nightfray.Game.Level;
using Nightfray.Game.Npc;
using Nightfray.Game.Player;
using Nightfray.Game.Progress;

namespace Nightfray.Game.Tests.Progress;

public sealed class NewGameTests
{
    private static SaveGameController Saves => SaveGameController.Instance;

    /// <summary>
    /// The trailing dot limits the match to numbered backups, so a bare temporary file left by a
    /// save would not count as one.
    /// </summary>
    private static string[] Backups(ServiceWorld world) =>
        world.Files.Where(f => f.StartsWith(SaveGameController.TempFileName + ".", StringComparison.Ordinal)).ToArray();

    /// <summary>A player who has won the tutorial and level 1 and unlocked the girl and the baton.</summary>
    private static void Progress()
    {
        var record = Saves.GetSaveGameData();
        // Starting from 0 makes the two NextLevel calls below win slots 0 and 1.
        record.CurrentLevelNum = 0;
        record.NextLevel();
        record.NextLevel();
        record.characterPool.Single(c => c.CharacterType == NpcStatusData.PlayerTypeE.Girl).OpenCharacter();
        record.itemPool[0].OpenItem();
        // Callers read the save file's bytes straight after this method, so the edits have to be
        // on disk by then.
        Saves.Save(false, false);
    }

    private static void AssertStartedTheIntro()
    {
        Assert.Equal("cutscene", SceneManager.PendingLoad);
        Assert.Equal(CutsceneController.CutscenesEn.Intro, EnterPointCutscene.Cutscene);
        Assert.Equal(AppLoaderMainMenu.AppLoaderAction.OpenGame, AppLoaderMainMenu.appLoaderAction);
        Assert.Equal(NpcStatusData.PlayerTypeE.Common, GameController.currentPlayerType);
        Assert.Null(MenuInputManager.Instance.menu);
        // Reads the file rather than the record in memory, which proves the reset was stored. The
        // read is limited to 1 << 20 = 1,048,576 bytes.
        var stored = Saves.Folder.Read(SaveGameController.SaveFileName, 1 << 20);
        var record = SaveGameStream.Read(stored);
        Assert.Equal((0, 0), (record.CurrentLevelNum, record.PlayedLevelNum));
        Assert.DoesNotContain(record.LevelPool, slot => slot.IsCompleted);
    }

    [Fact]
    public void Without_progress_a_new_game_starts_at_once() => Isolated.Run(typeof(NewGameTests), nameof(FreshBody));

    private static void FreshBody()
    {
        using var world = new ServiceWorld();
        // A value other than Common, so the check on currentPlayerType passes only if the start
        // resets it.
        GameController.currentPlayerType = NpcStatusData.PlayerTypeE.Ninja;
        GameStartController.Instance.CheckSavegameAndStartNewGame();
        AssertStartedTheIntro();
        Assert.Empty(Backups(world));
        Assert.Contains("start game GetCutSceneFromLevel=0", world.Lines);
    }

    [Fact]
    public void With_progress_the_request_only_asks_and_changes_nothing() =>
        Isolated.Run(typeof(NewGameTests), nameof(AskBody));

    private static void AskBody()
    {
        using var world = new ServiceWorld();
        Progress();
        var before = File.ReadAllBytes(Path.Combine(world.Root, SaveGameController.SaveFileName));
        GameStartController.Instance.CheckSavegameAndStartNewGame();
        Assert.Null(SceneManager.PendingLoad);
        // Level 1 is still open in memory, so asking did not swap the record either.
        Assert.True(Saves.GetSaveGameData().IsLevelOpen(LevelManager.Levels.Lvl01));
        Assert.Equal(before, File.ReadAllBytes(Path.Combine(world.Root, SaveGameController.SaveFileName)));
    }

    [Fact]
    public void A_confirmed_new_game_backs_the_save_up_and_keeps_unlocks() =>
        Isolated.Run(typeof(NewGameTests), nameof(ConfirmBody));

    private static void ConfirmBody()
    {
        using var world = new ServiceWorld();
        Progress();
        var before = File.ReadAllBytes(Path.Combine(world.Root, SaveGameController.SaveFileName));
        GameStartController.Instance.CreateSaveGameAndStartNewGame();
        AssertStartedTheIntro();
        var backup = Assert.Single(Backups(world));
        Assert.Equal(before, File.ReadAllBytes(Path.Combine(world.Root, backup)));
        var record = Saves.GetSaveGameData();
        Assert.Equal(21, record.LevelPool.Count);
        // Level progress is gone at this point, yet the girl and the baton unlocked in Progress
        // carry over into the new record.
        Assert.True(record.IsOpenCharacter(NpcStatusData.PlayerTypeE.Girl));
        Assert.True(record.IsOpenItem(ItemTemplate.ItemTidE.Baton));
    }

    [Fact]
    public void A_confirmed_new_game_with_no_file_skips_the_backup_and_one_that_cannot_back_up_stops() =>
        Isolated.Run(typeof(NewGameTests), nameof(NoBackupBody));

    private static void NoBackupBody()
    {
        using var world = new ServiceWorld();
        // Gives the record progress without calling Save, so there is no file to back up.
        Saves.GetSaveGameData().CompleteLevel(1);
        GameStartController.Instance.CreateSaveGameAndStartNewGame();
        AssertStartedTheIntro();
        Assert.Empty(Backups(world));

        // Uses up the "cutscene" load left pending by the first start; otherwise the null check on
        // PendingLoad below would fail.
        SceneManager.LoadScene("MainMenu");
        world.RunFrames();
        Progress();
        // The backup is made by moving the save file, so refusing moves stops the new game before
        // anything is reset.
        world.Folder.FailMoves = true;
        GameStartController.Instance.CreateSaveGameAndStartNewGame();
        Assert.Null(SceneManager.PendingLoad);
        Assert.True(Saves.GetSaveGameData().IsLevelOpen(LevelManager.Levels.Lvl01));
        Assert.Single(Log.Errors, e => e.Message.StartsWith("New game stopped", StringComparison.Ordinal));
    }
}
