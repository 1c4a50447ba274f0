/*
 * Checks the rules the save record keeps in memory: which slots are open, which score, time and
 * winners a slot holds, and what a new game clears. The tests build a SaveGameData or a single
 * SaveGameLevelData, drive it through its own members and read the result back from the same
 * object. The save fixture surrounds every test, but only the first one looks into it, to show
 * that making a record writes no file.
 */
using Nightfray.Game.Level;
using Nightfray.Game.Npc;
using Nightfray.Game.Player;
using Nightfray.Game.Progress;

namespace Nightfray.Game.Tests.Progress;

[Collection("Save")]
public sealed class SaveGameDataTests : IDisposable
{
    private readonly SaveFixture _save = new();

    public void Dispose() => _save.Dispose();

    [Fact]
    public void A_new_record_starts_at_the_tutorial_with_every_slot_closed_and_only_the_default_killer()
    {
        var record = new SaveGameData();
        // Range takes a start and a count, so this asks for 21 slots numbered 0 to 20, in that
        // order.
        Assert.Equal(Enumerable.Range(0, 21), record.LevelPool.Select(slot => slot.LevelNumber));
        Assert.DoesNotContain(record.LevelPool, slot => slot.IsCompleted);
        Assert.False(record.IsLevelOpen(LevelManager.Levels.Lvl01));
        Assert.Equal(LevelManager.Levels.DevLv08Tutorial, record.GetLevel());
        Assert.True(record.IsOpenCharacter(NpcStatusData.PlayerTypeE.Common));
        Assert.False(record.IsOpenCharacter(NpcStatusData.PlayerTypeE.Policeman));
        Assert.False(record.IsOpenItem(ItemTemplate.ItemTidE.Baton));
        Assert.Equal((SaveGameData.SaveVersionList.v2, 10), (record.CurrentVersion, record.CurrentAssembleVesion));
        Assert.Empty(_save.Files);
    }

    [Fact]
    public void Winning_opens_this_slot_and_the_next_and_moves_on_without_changing_the_played_slot()
    {
        // Setting the current slot to 4 sets the played slot to 4 as well. NextLevel then moves
        // only the current one, which gives the pair (5, 4) below.
        var record = new SaveGameData { CurrentLevelNum = 4 };
        record.NextLevel();
        Assert.True(record.IsLevelOpen(4) && record.IsLevelOpen(5));
        Assert.False(record.IsLevelOpen(6));
        Assert.Equal((5, 4), (record.CurrentLevelNum, record.PlayedLevelNum));
    }

    [Fact]
    public void Winning_the_last_slot_leaves_no_current_level()
    {
        // Slot 20 is the last, so NextLevel steps to 21, a number no slot has. GetLevel then
        // answers Random and GetCurrentLevelData null, which callers have to expect after the last
        // win.
        var record = new SaveGameData { CurrentLevelNum = 20 };
        record.NextLevel();
        Assert.True(record.IsLevelOpen(20));
        Assert.Equal(21, record.CurrentLevelNum);
        Assert.Equal(LevelManager.Levels.Random, record.GetLevel());
        Assert.Null(record.GetCurrentLevelData());
    }

    [Theory]
    [InlineData(800, 500, 800)]
    [InlineData(800, 900, 900)]
    [InlineData(0, -5, 0)]
    public void A_score_is_kept_only_when_it_beats_the_best(int best, int written, int kept)
    {
        // A new slot's score is 0 and the setter keeps the larger value, so 500 after 800 is
        // dropped, 900 replaces it, and -5 cannot push the score below 0.
        var slot = new SaveGameLevelData(1, LevelManager.Levels.Lvl01, "Flyer_House") { Score = best };
        slot.Score = written;
        Assert.Equal(kept, slot.Score);
    }

    [Theory]
    [InlineData(0, 95, 95)]
    [InlineData(0, 0, 0)]
    [InlineData(95, 120, 95)]
    [InlineData(95, 60, 60)]
    [InlineData(95, 0, 95)]
    [InlineData(95, -3, 95)]
    public void A_time_is_kept_when_it_is_the_first_or_a_shorter_one(int best, int written, int kept)
    {
        // A time of 0 means none yet, so the first 95 is taken and after it only a shorter one
        // such as 60. Written values of 0 or below are ignored; otherwise they would pass for the
        // shortest time and no played one could beat them.
        var slot = new SaveGameLevelData(1, LevelManager.Levels.Lvl01, "Flyer_House") { Time = best };
        slot.Time = written;
        Assert.Equal(kept, slot.Time);
    }

    [Fact]
    public void Winners_are_listed_once_and_the_default_killer_never()
    {
        var slot = new SaveGameLevelData(1, LevelManager.Levels.Lvl01, "Flyer_House");
        slot.AddCompletedCharacter(NpcStatusData.PlayerTypeE.Common);
        slot.AddCompletedCharacter(NpcStatusData.PlayerTypeE.Ninja);
        slot.AddCompletedCharacter(NpcStatusData.PlayerTypeE.Ninja);
        Assert.Equal([NpcStatusData.PlayerTypeE.Ninja], slot.CompletedWithCharacter);
    }

    [Fact]
    public void A_slot_read_without_a_winner_list_gets_one_when_asked()
    {
        var slot = new SaveGameLevelData(1, LevelManager.Levels.Lvl01, "Flyer_House")
        {
            completedWithCharacterNew = null,
        };
        Assert.Empty(slot.GetUniqueCompletedWithCharacterList());
        // The call above may have put a list in place, so the field is set back to null to try
        // AddCompletedCharacter on a missing list too.
        slot.completedWithCharacterNew = null;
        slot.AddCompletedCharacter(NpcStatusData.PlayerTypeE.Girl);
        Assert.Equal([NpcStatusData.PlayerTypeE.Girl], slot.GetUniqueCompletedWithCharacterList());
    }

    [Fact]
    public void Looking_up_a_missing_slot_gives_a_detached_empty_one()
    {
        var record = new SaveGameData();
        var missing = record.FindLevelData(99);
        Assert.Equal((0, LevelManager.Levels.Lvl01, ""), (missing.LevelNumber, missing.Level, missing.FlyerName));
        // The slot handed back is not in the pool, so whatever a caller writes to it never reaches
        // the record.
        Assert.DoesNotContain(missing, record.LevelPool);
    }

    [Fact]
    public void Choosing_a_slot_also_plays_it_but_setting_the_played_slot_alone_does_not_choose_it()
    {
        var record = new SaveGameData { CurrentLevelNum = 7 };
        Assert.Equal(7, record.PlayedLevelNum);
        record.PlayedLevelNum = 13;
        Assert.Equal(7, record.CurrentLevelNum);
    }

    [Fact]
    public void A_new_game_closes_the_slots_but_keeps_unlocked_characters_and_items()
    {
        var record = new SaveGameData { CurrentLevelNum = 6 };
        // Opens slots 6 and 7, so that the reset has something to close.
        record.NextLevel();
        record.characterPool.Single(c => c.CharacterType == NpcStatusData.PlayerTypeE.Girl).OpenCharacter();
        record.itemPool.Single(i => i.ItemTid == ItemTemplate.ItemTidE.Baton).OpenItem();
        record.ResetSaveGameToDefault();
        Assert.DoesNotContain(record.LevelPool, slot => slot.IsCompleted);
        Assert.Equal((0, 21), (record.CurrentLevelNum, record.LevelPool.Count));
        Assert.True(record.IsOpenCharacter(NpcStatusData.PlayerTypeE.Girl));
        Assert.True(record.IsOpenItem(ItemTemplate.ItemTidE.Baton));
    }

    [Fact]
    public void A_workshop_level_gets_one_closed_slot()
    {
        var record = new SaveGameData();
        record.AddWorkshopLevel(-123456);
        // The second call with the same number must find the slot already there: Assert.Single
        // fails on two matches as well as on none.
        record.AddWorkshopLevel(-123456);
        var slot = Assert.Single(record.LevelPool, s => s.LevelNumber == -123456);
        Assert.Equal(
            (LevelManager.Levels.CustomLevel, "Flyer_Bus", false),
            (slot.Level, slot.FlyerName, slot.IsCompleted)
        );
    }
}
