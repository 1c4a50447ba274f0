/*
 * Puts a confirmation window in place of the pause menu. GamePauseQuitMenu supplies the three
 * answers and calls back into this class: Cancel restores the pause menu, QuitMainMenu leaves the
 * level for the board, and QuitDesktop ends the program.
 */
using Nightfray.Game.Core;
using Nightfray.Game.Interface;
using Nightfray.Game.Level;
using Nightfray.Game.Player;

namespace Nightfray.Game.Menus;

/// <summary>Asks before a paused level is left, for the board or for the desktop.</summary>
public partial class GamePauseQuitPopUp : MessagePopUp
{
    private readonly GamePauseQuitMenu _menu;

    /// <summary>
    /// The menu needs this window, so it is created after the base constructor has run; until then
    /// Menu returns null.
    /// </summary>
    public GamePauseQuitPopUp()
        : base(50, "Quit game", "DO YOU REALLY WANT TO QUIT GAME? CURRENT PROGRESS WILL BE LOST", dropMenu: false) =>
        _menu = new GamePauseQuitMenu(this);

    public override MenuContext Menu => _menu;

    protected override void PreInit() => SetBundlPrefab("windows", "PopUpWindow");

    protected override void OnShow()
    {
        Gui.GamePauseScrn?.gamePauseMenu.Hide();
        base.OnShow();
    }

    public void Cancel()
    {
        // Looked up once, so the menu shown again is also the one that gets the input back.
        var pauseMenu = Gui.GamePauseScrn?.gamePauseMenu;
        pauseMenu?.Show();
        _menu.Hide();
        Hide();
        MenuInputManager.Instance.menu = pauseMenu;
    }

    public void QuitMainMenu()
    {
        // The window, the pause screen and the game screen are hidden before the level is left.
        Hide();
        Gui.GamePauseScrn?.Hide();
        Gui.GameScrn?.Hide();
        GameController.Instance.QuitLevel(AppLoaderMainMenu.AppLoaderAction.OpenBoardScreen, "MainMenu");
    }

    public static void QuitDesktop() => Nightfray.Engine.Hosting.Platform.Current.Quit();
}
