/*
 * Guards the line between player-made levels, numbered from 1001 up, and the campaign's own slots.
 * The first body wins level 1005 and compares the save with a snapshot taken before play; the
 * second draws the board for a campaign number and for a workshop number and counts the pins and
 * strings that are active.
 */
using Nightfray.Game.Interface;
using Nightfray.Game.Level;
using Nightfray.Game.Tests.Level;
using Nightfray.Game.Tests.Menus;

namespace Nightfray.Game.Tests.Workshop;

/// <summary>A player-made level is played under its own number, which is no slot of the campaign.</summary>
public sealed class WorkshopProgressTests
{
    [Fact]
    public void Winning_a_player_made_level_keeps_its_number_and_opens_no_other_slot() =>
        Isolated.Run(typeof(WorkshopProgressTests), nameof(WinBody));

    private static void WinBody()
    {
        using var stage = new LevelStage();
        var record = LevelStage.Record;
        record.CompleteLevel(2);
        record.AddWorkshopLevel(1005);
        record.AddWorkshopLevel(1006);
        record.CurrentLevelNum = 1005;
        record.PlayedLevelNum = 1005;
        // ToList copies the flags now, so the win cannot alter the snapshot. The limit of 600
        // keeps 1005 and 1006 out of it, and level 2, completed above, gives it a set flag that
        // must survive.
        var campaign = record.LevelPool.Where(l => l.LevelNumber <= 600).Select(l => l.completed).ToList();
        stage.Start(LevelManager.Levels.Lvl01);
        LevelStage.Game.AddScore(40, "quick stab");
        LevelStage.Game.WinGame();

        Assert.Equal((1005, 1005), (record.CurrentLevelNum, record.PlayedLevelNum));
        Assert.True(record.FindLevelData(1005).completed);
        Assert.True(record.FindLevelData(1005).Score > 0);
        Assert.False(record.FindLevelData(1006).completed);
        Assert.Equal(campaign, record.LevelPool.Where(l => l.LevelNumber <= 600).Select(l => l.completed).ToList());
    }

    [Theory]
    [InlineData(3, 3)]
    [InlineData(1005, 4)]
    public void The_board_draws_the_pins_the_campaign_has_reached(int current, int pinsShown) =>
        Isolated.Run(typeof(WorkshopProgressTests), nameof(PinsBody), current, pinsShown);

    private static void PinsBody(int current, int pinsShown)
    {
        using var s = new MenuStage(open: 4);
        s.Save.AddWorkshopLevel(1005);
        // With 3 the board shows pins 1 to 3. With 1005, which is no campaign slot, it shows the 4
        // that the stage was opened with.
        s.Save.CurrentLevelNum = current;
        var board = Gui.BoardScrn!;
        board.Show();
        s.Stage.Frames(2);
        var shown = board.Pins.Where(p => p.Value.ActiveSelf).Select(p => p.Key).Order().ToList();
        Assert.Equal(Enumerable.Range(1, pinsShown), shown);
        var strings = board.Strings.Where(p => p.Value.GameObject.ActiveSelf).Select(p => p.Key).Order();
        // Range takes a start and a count: 3 pins expect strings 2 and 3, and 4 pins expect 2 to
        // 4. Pin 1 has no string.
        Assert.Equal(Enumerable.Range(2, pinsShown - 1), strings);
    }
}
