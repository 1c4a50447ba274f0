using Nightfray.Game.Interface;
using Nightfray.Game.Level;
using Nightfray.Game.Player;

namespace Nightfray.Game.Menus;

/// <summary>The pause menu: resume, restart, options, quit. It has no back button, so the back key resumes.</summary>
public partial class GamePauseScreenMenu : MenuContext
{
    /// <summary>The pause screen that the menu's entries act on.</summary>
    public GamePauseScreen? ParentScreen { get; private set; }

    protected override void PreInit() => SetBundlPrefab("menu", "GamePauseScreenMenu");

    public void SetParentScreen(GamePauseScreen screen) => ParentScreen = screen;

    protected override void CreateButtons()
    {
        Add(0, "Resume", OnClickContinue);
        Add(1, "Restart", OnClickRestart);
        Add(2, "Options", OnClickOptions);
        Add(3, "Quit", OnClickQuit);
        buttonsCreated = true;
        UpdateMenu(true);
    }

    private void Add(int index, string key, Action click) =>
        MenuBuild.AddIfPresent(_menuButtonsGO, _menuButtons, index, key, MenuStyle.Pause, click);

    protected override void OnShow()
    {
        base.OnShow();
        if (!buttonsCreated)
            CreateButtons();
        UpdateMenu(true);
        // The pause opens on Resume, so that the first step down reaches Restart and a stray confirm only resumes.
        SelectFirstActive();
    }

    /// <summary>
    /// Continues the level. Every resume swallows the killer's next control frame, so the key that closed the
    /// pause, whichever it was, does not also act on him.
    /// </summary>
    public static void OnClickContinue()
    {
        TouchGuiController.ShowHideItem();
        var game = GameController.Instance;
        if (game.Paused)
            game.IgnoreControllCheck = true;
        Gui.GamePauseScrn?.Continue();
        game.Play();
    }

    public void OnClickRestart()
    {
        DeselectButtons();
        Gui.GamePauseScrn?.Hide();
        MenuInputManager.Instance.menu = null;
        GameController.Instance.ReloadLevel(false);
    }

    public void OnClickOptions()
    {
        DeselectButtons();
        (ParentScreen ?? Gui.GamePauseScrn)?.ShowOptions();
    }

    public void OnClickQuit()
    {
        DeselectButtons();
        (ParentScreen ?? Gui.GamePauseScrn)?.quitPopUp.Show();
    }

    /// <summary>Offered for a controls page of the pause; the pause shows its controls help beside the menu already.</summary>
    public void OnClickControls()
    {
        DeselectButtons();
        (ParentScreen ?? Gui.GamePauseScrn)?.ShowControls();
    }
}
