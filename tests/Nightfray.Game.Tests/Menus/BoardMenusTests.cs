/*
 * Walks the level board and its killer menu with simulated keys and taps. Each body opens a
 * MenuStage with a chosen number of open slots, shows the board, lets some frames pass and then
 * reads the highlight, the save and the menu that holds the keys. Choosing a pin saves its slot
 * and passes the keys to the killer menu; confirming a killer there moves the highlight to Play.
 * Slots count from 1 in the save, while buttons and highlights count from 0.
 */
using Nightfray.Engine.Input;
using Nightfray.Game.Interface;
using Nightfray.Game.Level;
using Nightfray.Game.Npc;
using Nightfray.Game.Player;

namespace Nightfray.Game.Tests.Menus;

public sealed class BoardMenusTests
{
    [Fact]
    public void Keys_alone_pick_the_highest_open_pin_a_killer_and_reach_Play() =>
        Isolated.Run(typeof(BoardMenusTests), nameof(KeysBody));

    private static void KeysBody()
    {
        using var s = new MenuStage(open: 3, alsoOpen: 13);
        var board = Gui.BoardScrn!;
        board.Show();
        s.Stage.Frames(2);
        var levels = board.boardLevelsMenu;
        // Keys is the menu that takes key presses at the moment; comparing it by reference shows
        // each handover between the two menus.
        Assert.Same(levels, s.Keys);
        // Slots 1 to 3 open; 13 is open in the record but its pin stays hidden and disabled.
        Assert.Equal([true, true, true, false], [.. levels.MenuButtons.Take(4).Select(b => b.Active)]);
        Assert.False(levels.MenuButtons[12].Active);
        Assert.False(levels.MenuButtons[12].GetClip()!.ActiveSelf);
        // Index 2 is slot 3, the highest pin that can be picked. Slot 13 must not win, although
        // the record has it open.
        Assert.Equal(2, MenuStage.Highlighted(levels));

        // Left moves from slot 3 to slot 2, and Return then saves 2 and opens the killer menu.
        s.Press(Key.Left);
        s.Press(Key.Return);
        Assert.Equal(2, s.Save.CurrentLevelNum);
        var items = board.boardItemsMenu;
        Assert.Same(items, s.Keys);
        Assert.True(board.itemsContainer!.ActiveSelf);

        // On the desktop, confirming a killer hands the highlight to Play, whatever the control type says.
        TouchController.ControllType = TouchController.TouchControllerType.Touch;
        s.Press(Key.Return);
        Assert.True(items.PlayButton!.Selected);
        Assert.Equal(NpcStatusData.PlayerTypeE.Common, GameController.currentPlayerType);

        // Escape gives the keys back to the pins and hides the killer menu.
        s.Press(Key.Escape);
        Assert.Same(levels, s.Keys);
        Assert.False(board.itemsContainer.ActiveSelf);
        // Backing out keeps the slot that was chosen and saved.
        Assert.Equal(2, s.Save.CurrentLevelNum);
    }

    [Fact]
    public void On_Miami_before_the_bus_only_the_girl_plays_and_Play_keeps_her() =>
        Isolated.Run(typeof(BoardMenusTests), nameof(MiamiBody));

    private static void MiamiBody()
    {
        using var s = new MenuStage(open: 6);
        var board = Gui.BoardScrn!;
        board.Show();
        s.Stage.Frames(2);
        // With six slots open the highlight starts at index 5, which is slot 6.
        Assert.Equal(5, MenuStage.Highlighted(board.boardLevelsMenu));
        s.Press(Key.Return);
        var items = board.boardItemsMenu;
        // Only index 3, the girl, is active, so the highlight has to start there rather than on
        // the disabled first button.
        Assert.Equal([false, false, false, true, false], [.. items.MenuButtons.Take(5).Select(b => b.Active)]);
        Assert.Equal(3, MenuStage.Highlighted(items));

        s.Press(Key.Return);
        Assert.True(items.PlayButton!.Selected);
        // Play re-reads the killer while it holds the highlight itself: the one confirmed last still counts.
        items.PlayButtonAction();
        // The highlight is on Play and no longer on a killer button, so the type must come from
        // the earlier confirmation.
        Assert.Equal(NpcStatusData.PlayerTypeE.Girl, GameController.currentPlayerType);
        Assert.Equal(items.description[NpcStatusData.PlayerTypeE.Girl], items.GetDescritionFromPlayerType());
    }

    [Fact]
    public void A_tap_on_one_pin_while_the_keys_hold_another_picks_the_tapped_one() =>
        Isolated.Run(typeof(BoardMenusTests), nameof(TapBody));

    private static void TapBody()
    {
        using var s = new MenuStage(open: 3);
        var board = Gui.BoardScrn!;
        board.Show();
        s.Stage.Frames(40);
        // The keys rest on slot 3, so a saved 1 after the tap can only come from the tapped pin.
        Assert.Equal(2, MenuStage.Highlighted(board.boardLevelsMenu));
        // Pin 1 stands at (60, 250).
        s.Stage.Tap(60, 250);
        s.Stage.Frames(2);
        Assert.Equal(1, s.Save.CurrentLevelNum);
        Assert.Same(board.boardItemsMenu, s.Keys);
    }

    [Fact]
    public void Every_pin_finished_by_other_killers_shows_exactly_their_marks() =>
        Isolated.Run(typeof(BoardMenusTests), nameof(MarksBody));

    private static void MarksBody()
    {
        using var s = new MenuStage(open: 2);
        // FindLevelData takes the slot number, 2, while the same pin is MenuButtons[1] below.
        // Ninja is added twice on purpose: a repeat must not use up a second mark.
        var slot = s.Save.FindLevelData(2);
        slot.AddCompletedCharacter(NpcStatusData.PlayerTypeE.Ninja);
        slot.AddCompletedCharacter(NpcStatusData.PlayerTypeE.Woodman);
        slot.AddCompletedCharacter(NpcStatusData.PlayerTypeE.Ninja);
        var board = Gui.BoardScrn!;
        board.Show();
        s.Stage.Frames(2);
        var pin = board.boardLevelsMenu.MenuButtons[1].GetClip()!;
        var marks = pin.Transform.Find("LevelMenuPlayerContainer")!.GameObject;
        // Turns the four marks into text: "-" for a hidden one, the clip's name for a visible one,
        // and "?" for a visible one without a clip, which would then fail the comparison. Marks
        // fill from the left in the order the killers were first added.
        var shown = Enumerable
            .Range(0, 4)
            .Select(i => marks.Transform.Find("Player" + i)!.GameObject)
            .Select(p =>
                p.ActiveSelf ? p.GetComponent<Nightfray.Engine.Sprites.SpriteAnimator>()!.CurrentClip?.Name ?? "?" : "-"
            )
            .ToArray();
        Assert.Equal(["Ninja", "Woodman", "-", "-"], shown);
    }
}
