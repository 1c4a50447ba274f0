/*
 * Drives the workshop panel on the board screen through a WorkshopStage: opening it, stepping
 * through its rows, choosing a level and starting it with a character. The suggested rows arrive
 * some frames after the panel opens, so the bodies wait for all five, 1001 to 1005, before they
 * step. Input belongs to one owner at a time: the panel polls for itself while the stage's Keys is
 * null, and a choice passes the keys to the character menu. One more test covers the navigation
 * menu, which is built without the board.
 */
using Nightfray.Engine.Input;
using Nightfray.Game.Interface;
using Nightfray.Game.Level;
using Nightfray.Game.Npc;
using Nightfray.Game.Progress;
using Nightfray.Game.Workshop;
using ListType = Nightfray.Game.Workshop.BoardWorkshopMenu.LevelsListType;

namespace Nightfray.Game.Tests.Workshop;

public sealed class BoardWorkshopPanelTests
{
    /// <summary>
    /// Names what the player means to do, so that one test body can run unchanged with keys or with
    /// a pad.
    /// </summary>
    private enum Act
    {
        Toggle,
        Down,
        Up,
        Choose,
        Back,
    }

    /// <summary>The same acts by keys or by a pad; the pad's steps count on release, like a stick let go.</summary>
    private sealed class Controls(WorkshopStage s, bool pad)
    {
        private readonly PadState _pad = new() { Id = 1 };

        public void Do(Act act)
        {
            if (!pad)
            {
                s.Press(
                    act switch
                    {
                        Act.Toggle => Key.W,
                        Act.Down => Key.Down,
                        Act.Up => Key.Up,
                        Act.Choose => Key.Return,
                        _ => Key.Escape,
                    }
                );
                return;
            }
            // The same pad instance serves every act, so Contains finds it after the first one and
            // it is not added twice.
            if (!s.Menus.Stage.Input.Pads.Contains(_pad))
                s.Menus.Stage.Input.Pads.Add(_pad);
            _pad.Held.Add(
                act switch
                {
                    Act.Toggle => PadButton.West,
                    Act.Down => PadButton.DpadDown,
                    Act.Up => PadButton.DpadUp,
                    Act.Choose => PadButton.South,
                    _ => PadButton.East,
                }
            );
            // The button has to be held for a whole frame to be seen as down; clearing it
            // afterwards makes the release that the steps count on.
            s.Frames(1);
            _pad.Held.Clear();
            // A release is seen on this frame's update and acted on by the next fixed step.
            s.Frames(2);
        }
    }

    /// <summary>
    /// Throws when no row is chosen, so a test that uses it also proves that there is a current
    /// item.
    /// </summary>
    private static ulong Chosen(BoardWorkshopMenu panel) => panel.currentItem!.publishedFileId;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_panel_opens_steps_and_chooses_by_keys_or_pad_and_can_open_again_after_closing(bool pad) =>
        Isolated.Run(typeof(BoardWorkshopPanelTests), nameof(PanelBody), pad);

    private static void PanelBody(bool pad)
    {
        using var s = new WorkshopStage();
        var c = new Controls(s, pad);
        var board = Gui.BoardScrn!;
        var panel = board.boardWorkshopMenu;
        board.Show();
        s.Frames(2);
        Assert.True(panel.IsPolling);

        c.Do(Act.Toggle);
        s.Until(() => panel.Rows(ListType.SuggestedLevels).Count == 5, "the suggested rows");
        Assert.True(panel.IsShowPanel());
        Assert.Equal(1001UL, Chosen(panel));
        // The keys belong to the panel, not to the pins.
        Assert.Null(s.Menus.Keys);
        // The steps wrap at both ends: Up from 1001 goes to the last row, 1005, the first Down
        // returns to 1001 and the second reaches 1002.
        c.Do(Act.Up);
        Assert.Equal(1005UL, Chosen(panel));
        c.Do(Act.Down);
        c.Do(Act.Down);
        Assert.Equal(1002UL, Chosen(panel));

        // Choosing a row does two things before Play is pressed: it hands the keys to the
        // character menu, which stops the panel's polling, and it writes 1002 to the save as both
        // the current and the played level.
        c.Do(Act.Choose);
        Assert.Same(board.boardItemsMenu, s.Menus.Keys);
        Assert.True(panel.IsPlayButtonShown);
        Assert.False(panel.IsPolling);
        Assert.Equal((1002, 1002), (WorkshopStage.Save.CurrentLevelNum, WorkshopStage.Save.PlayedLevelNum));

        // Closing the character choice gives the panel its keys again.
        c.Do(Act.Back);
        Assert.True(panel.IsPolling);
        Assert.False(panel.IsPlayButtonShown);
        // Closing the panel hides it but leaves it polling. Without that, the second toggle would
        // go unheard and the panel could not open again.
        c.Do(Act.Toggle);
        Assert.False(panel.IsShowPanel());
        Assert.True(panel.IsPolling);
        c.Do(Act.Toggle);
        Assert.True(panel.IsShowPanel());
        s.Until(() => panel.Rows(ListType.SuggestedLevels).Count == 5, "the rows again");

        // Hiding the whole board, unlike closing the panel, does end the polling.
        board.Hide();
        Assert.False(panel.IsPolling);
    }

    [Theory]
    [InlineData(1 / 120f)]
    [InlineData(1 / 60f)]
    [InlineData(0.02f)]
    [InlineData(1 / 24f)]
    public void One_press_moves_one_row_however_many_fixed_steps_a_frame_holds(float step) =>
        Isolated.Run(typeof(BoardWorkshopPanelTests), nameof(StepBody), step);

    private static void StepBody(float step)
    {
        using var s = new WorkshopStage();
        var board = Gui.BoardScrn!;
        var panel = board.boardWorkshopMenu;
        board.Show();
        s.Press(Key.W);
        s.Until(() => panel.Rows(ListType.SuggestedLevels).Count == 5, "the suggested rows");
        // Changed only once the rows are there, so that just the Down presses run at this rate. A
        // step shorter than a frame puts several fixed steps into it, while a longer one can leave
        // a frame with none; the press must count once either way.
        Time.FixedDeltaTime = step;
        for (var i = 0; i < 3; i++)
        {
            // Down is held for a single frame, whatever fixed steps it holds.
            s.Menus.Stage.Input.KeysHeld.Add(Key.Down);
            s.Frames(1);
            s.Menus.Stage.Input.KeysHeld.Remove(Key.Down);
            // Frames with the key up let a long fixed step come round and separate this press from
            // the next.
            s.Frames(4);
        }
        // Three presses from index 0 end at index 3, which is 1004. A press counted twice would
        // overshoot and a lost one would fall short.
        Assert.Equal(1004UL, Chosen(panel));
        Assert.Equal(3, panel.currentSuggestedItemIndex);
    }

    [Fact]
    public void Rows_pruned_by_a_refresh_leave_the_key_index_inside_the_list() =>
        Isolated.Run(typeof(BoardWorkshopPanelTests), nameof(PruneBody));

    private static void PruneBody()
    {
        using var s = new WorkshopStage();
        var board = Gui.BoardScrn!;
        var panel = board.boardWorkshopMenu;
        board.Show();
        s.Press(Key.W);
        s.Until(() => panel.Rows(ListType.SuggestedLevels).Count == 5, "the suggested rows");
        // Wraps from the first row to the last, so the index stands at 4 and will lie outside the
        // list once two rows are gone.
        s.Press(Key.Up);
        Assert.Equal(4, panel.currentSuggestedItemIndex);
        WorkshopContentController.RemoveLevelFromLatest(1004);
        WorkshopContentController.RemoveLevelFromLatest(1005);
        // Called directly to bring the rows in line with the shortened list. Index 4 does not
        // exist among three rows, so it must come back to 2, the last one.
        panel.CheckWorkshopItems();
        Assert.Equal([1001UL, 1002, 1003], panel.Rows(ListType.SuggestedLevels).Select(r => r.publishedFileId));
        Assert.Equal(2, panel.currentSuggestedItemIndex);
        // From the last row left, Down wraps to the first.
        s.Press(Key.Down);
        Assert.Equal(1001UL, Chosen(panel));
    }

    [Fact]
    public void Play_from_the_board_installs_the_chosen_row_and_starts_it_with_the_chosen_character() =>
        Isolated.Run(typeof(BoardWorkshopPanelTests), nameof(PlayBody));

    private static void PlayBody()
    {
        using var s = new WorkshopStage();
        // The girl is opened before the board is shown; she is the character picked below and
        // checked once the level runs.
        DeviceAchievements.OpenCharacter(NpcStatusData.PlayerTypeE.Girl);
        var board = Gui.BoardScrn!;
        var panel = board.boardWorkshopMenu;
        board.Show();
        s.Press(Key.W);
        s.Until(() => panel.Rows(ListType.SuggestedLevels).Count == 5, "the suggested rows");
        s.Press(Key.Down);
        s.Press(Key.Return);
        var items = board.boardItemsMenu;
        // itemList maps a button's index to a player type, so the search by value gives the index
        // at which the highlight must arrive.
        var girl = items.itemList.First(p => p.Value == NpcStatusData.PlayerTypeE.Girl).Key;
        // Steps until the highlight is on her button, so the test does not depend on where she
        // stands in the menu.
        while (MenuStageIndex(items) != girl)
            s.Press(Key.Right);
        s.Press(Key.Return);
        // An earlier Down elsewhere must not change what Play starts.
        items.PlayButtonAction();
        s.Until(() => Gui.CurrentScreenType == Gui.ScreenType.GameScreen, "the level starts");
        // The test never installs 1002 itself, so its being ready to use shows that Play fetched
        // it before the level started.
        var item = WorkshopContentController.Find(1002)!;
        Assert.True(item.IsReadyToUse());
        Assert.Equal((1002, 1002), (WorkshopStage.Save.CurrentLevelNum, WorkshopStage.Save.PlayedLevelNum));
        Assert.Equal(LevelManager.Levels.CustomLevel, WorkshopStage.Save.FindLevelData(1002).level);
        Assert.Equal(NpcStatusData.PlayerTypeE.Girl, GameController.currentPlayerType);
    }

    [Theory]
    [InlineData((int)Key.Escape)]
    [InlineData((int)Key.Return)]
    public void The_navigation_menu_takes_the_keys_on_its_first_button_and_any_button_closes_it(int key) =>
        Isolated.Run(typeof(BoardWorkshopPanelTests), nameof(NavBody), key);

    private static void NavBody(int key)
    {
        using var s = new WorkshopStage();
        var nav = new BoardWorkshopNavMenu();
        nav.Init(199);
        nav.Show();
        s.Frames(1);
        Assert.Same(nav, s.Menus.Keys);
        Assert.Equal(3, nav.MenuButtons.Count);
        Assert.Equal(0, MenuStageIndex(nav));
        s.Press((Key)key);
        Assert.False(nav.IsShow());
        // A second show reuses its buttons.
        nav.Show();
        // Buttons added afresh on the second show would make the count six.
        Assert.Equal(3, nav.MenuButtons.Count);
    }

    private static int MenuStageIndex(MenuContext menu) => Menus.MenuStage.Highlighted(menu);
}
