/*
 * Walks through the game's windows and menus by key presses and clicks, checking which one is
 * shown and which one holds the keys. Each body runs through Isolated.Run on a MenuStage, whose
 * argument sets how many levels are completed, and opens a screen before running frames so that
 * the menus are ready for input. The common rule under test is that closing a window returns the
 * keys, and whatever was hidden, to the menu it was opened from.
 */
using Nightfray.Engine.Hosting;
using Nightfray.Engine.Input;
using Nightfray.Engine.Sprites;
using Nightfray.Game.Core;
using Nightfray.Game.Interface;
using Nightfray.Game.Menus;
using Nightfray.Game.Player;

namespace Nightfray.Game.Tests.Menus;

public sealed class WindowsTests
{
    [Fact]
    public void The_title_quit_window_opens_on_Cancel_and_gives_the_keys_back_to_the_title_menu() =>
        Isolated.Run(typeof(WindowsTests), nameof(TitleQuitBody));

    private static void TitleQuitBody()
    {
        using var s = new MenuStage(open: 2);
        var title = Gui.TitleScrn!;
        Gui.ShowScreen(Gui.ScreenType.TitleScreen, shadow: false);
        s.Stage.Frames(2);
        Assert.Same(title.titleScreenMenu, s.Keys);
        // The first button is Continue, which is active because the stage has completed levels;
        // with none it is locked, as the no-progress test checks.
        Assert.True(title.titleScreenMenu.MenuButtons[0].Active);

        // The back key is Quit's; the window opens with Cancel highlighted, so Return cancels.
        s.Press(Key.Escape);
        var window = title.quitPopUp;
        Assert.True(window.IsShow());
        Assert.Same(window.Menu, s.Keys);
        Assert.Equal(0, MenuStage.Highlighted(window.Menu));
        s.Press(Key.Return);
        Assert.False(window.IsShow());
        Assert.Same(title.titleScreenMenu, s.Keys);

        // With nothing highlighted the forward key answers with the window's second button: quit.
        s.Press(Key.Escape);
        // Without this, Return would press the highlighted Cancel as it did above. Clearing the
        // highlight makes the key fall through to the window's forward button.
        window.Menu.DeselectButtons();
        s.Press(Key.Return);
        Assert.True(((HeadlessPlatform)Nightfray.Engine.Hosting.Platform.Current).QuitWasRequested);
    }

    [Fact]
    public void Without_progress_Continue_is_locked_and_the_keys_skip_it() =>
        Isolated.Run(typeof(WindowsTests), nameof(NoProgressBody));

    private static void NoProgressBody()
    {
        using var s = new MenuStage(open: 0);
        var menu = Gui.TitleScrn!.titleScreenMenu;
        Gui.ShowScreen(Gui.ScreenType.TitleScreen, shadow: false);
        s.Stage.Frames(2);
        // No level is completed, so the first entry is locked and the highlight has to start on
        // index 1.
        Assert.False(menu.MenuButtons[0].Active);
        Assert.Equal(1, MenuStage.Highlighted(menu));
        // Up from the first open entry passes the locked one and wraps to Quit.
        s.Press(Key.Up);
        Assert.Equal(4, MenuStage.Highlighted(menu));
    }

    [Fact]
    public void The_pause_quit_window_hides_the_pause_menu_and_cancel_brings_it_back_with_the_keys() =>
        Isolated.Run(typeof(WindowsTests), nameof(PauseQuitBody));

    private static void PauseQuitBody()
    {
        using var s = new MenuStage(open: 1);
        var pause = Gui.GamePauseScrn!;
        pause.Show();
        s.Stage.Frames(2);
        var menu = pause.gamePauseMenu;
        // The pause opens on Resume, so the first step down reaches Restart.
        Assert.Equal(0, MenuStage.Highlighted(menu));
        s.Press(Key.Down);
        Assert.Equal(1, MenuStage.Highlighted(menu));
        // Two more steps go from index 1 to 3, the entry whose Return opens the quit window.
        s.Press(Key.Down);
        s.Press(Key.Down);
        Assert.Equal(3, MenuStage.Highlighted(menu));
        s.Press(Key.Return);
        Assert.True(pause.quitPopUp.IsShow());
        Assert.False(menu.IsShow());
        var quit = (GamePauseQuitMenu)pause.quitPopUp.Menu;
        // This window has a third button, reached through a second forward button of its own.
        Assert.Same(quit.MenuButtons[2], quit.GetForwardButton2());

        // Escape stands for cancel here: the window closes and the pause menu, hidden while it was
        // open, is shown again with the keys.
        s.Press(Key.Escape);
        Assert.False(pause.quitPopUp.IsShow());
        Assert.True(menu.IsShow());
        Assert.Same(menu, s.Keys);
    }

    [Fact]
    public void The_screen_and_sound_page_hides_the_logo_and_its_current_row_shows_one_pair_of_arrows() =>
        Isolated.Run(typeof(WindowsTests), nameof(ScreenAndSoundBody));

    private static void ScreenAndSoundBody()
    {
        using var s = new MenuStage(open: 2);
        var title = Gui.TitleScrn!;
        Gui.ShowScreen(Gui.ScreenType.TitleScreen, shadow: false);
        s.Stage.Frames(2);
        title.titleScreenMenu.OnClickOptions();
        s.Stage.Frames(1);
        Assert.Same(title.optionsMenu, s.Keys);
        // Return activates the entry highlighted when the options open, which leads to the screen
        // and sound page.
        s.Press(Key.Return);
        var page = title.videoAudioOptionsMenu;
        Assert.Same(page, s.Keys);
        Assert.False(title.contentContainer!.ActiveInHierarchy);

        // The current row's arrows are lit in place; nothing else of theirs shows, under the value or elsewhere.
        var row = Assert.IsType<VideoResolutionSubmenu>(MenuInputManager.Instance.subMenu);
        Assert.Equal(2, row.Arrows.Count);
        foreach (var arrow in row.GetClip()!.Transform.Find("Submenu")!.Find("Buttons")!.Children)
        {
            // Faces sit directly under "Bg" and are exempt; any other renderer found below the
            // arrow is listed by name, so a failure says which object is showing.
            var shown = arrow
                .GameObject.GetComponentsInChildren<SpriteRenderer>()
                .Where(r => r.Transform.Parent?.GameObject.Name != "Bg")
                .Select(r => r.GameObject.Name);
            Assert.Empty(shown);
        }

        // The first Escape leaves the page for the options and the second leaves the options for
        // the title, where the logo must be back.
        s.Press(Key.Escape);
        s.Press(Key.Escape);
        Assert.Same(title.titleScreenMenu, s.Keys);
        Assert.True(title.contentContainer.ActiveInHierarchy);
    }

    [Fact]
    public void OK_on_the_last_of_two_errors_takes_the_board_and_the_status_line_away_and_returns_to_the_title() =>
        Isolated.Run(typeof(WindowsTests), nameof(ErrorBody));

    private static void ErrorBody()
    {
        using var s = new MenuStage(open: 2);
        Gui.ShowScreen(Gui.ScreenType.TitleScreen, shadow: false);
        Gui.ShowScreen(Gui.ScreenType.BoardSceeen, shadow: false);
        s.Stage.Frames(2);
        // A copy is taken, because the live history may change while the errors are shown and
        // closed, and the comparison at the end needs the earlier state.
        var history = Gui.History.ToArray();
        var console = Gui.ConsoleScreen!;
        console.ShowConsole("loading");
        // The console translates the key and shows it in capitals, so "loading" is compared with
        // the translation of "LOADING".
        Assert.Equal(Lang.Transl("LOADING").ToUpperInvariant(), console.Text);

        var window = Gui.ErrorWindow!;
        window.ShowError("k_EResultTimeout", goToMain: false);
        // The second error replaces the text of the first, and its goToMain is what sends OK to
        // the title. One click has to dismiss both errors.
        window.ShowError("Check Internet connection please", goToMain: true);
        Assert.Equal("Check Internet connection please", window.Text);
        window.OkButton!.Click();
        s.Stage.Frames(1);

        Assert.False(window.IsShow());
        Assert.False(console.IsShow());
        Assert.Equal("", console.Text);
        Assert.False(Gui.BoardScrn!.IsShow());
        Assert.Equal(Gui.ScreenType.TitleScreen, Gui.CurrentScreenType);
        Assert.True(Gui.TitleScrn!.IsShow());
        // Returning to the title must leave the history as it was before the errors, with no extra
        // entry from the way back.
        Assert.Equal(history, Gui.History);
    }
}
