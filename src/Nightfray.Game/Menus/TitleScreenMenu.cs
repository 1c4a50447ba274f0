/*
 * Fills the title's buttons and sends each click on to a screen, a pop-up or the new-game check.
 * OnShow calls EnsureButtons after the base has shown the menu, and CreateButtons reads the save
 * once to choose how Continue looks. The continue and workshop clicks also clear
 * MenuInputManager's menu, while the others leave it to the code they call.
 */
using Nightfray.Game.Interface;
using Nightfray.Game.Player;
using Nightfray.Game.Progress;

namespace Nightfray.Game.Menus;

/// <summary>
/// The title menu of the desktop layout: Continue (only with progress), New game, Options, the player-made
/// levels and Quit, which also answers the back key.
/// </summary>
public partial class TitleScreenMenu : MenuContext
{
    protected override void PreInit() => SetBundlPrefab("menu", "TitleScreenMenu");

    /// <summary>A save record whose first level is open: there is something to continue.</summary>
    public static bool HasProgress() =>
        SaveGameController.Instance.SaveGameDataExists()
        && SaveGameController.Instance.GetSaveGameData().IsLevelOpen(Level.LevelManager.Levels.Lvl01);

    protected override void CreateButtons()
    {
        var progress = HasProgress();
        // Without progress Continue is still added, locked and deactivated, so New game stays at
        // index 1 of _menuButtons.
        var cont = Add(0, "Continue", OnClickContinue, progress ? MenuStyle.Title : MenuStyle.Locked);
        cont?.SetActivate(progress);
        Add(1, "New game", OnClickStart, MenuStyle.Title);
        Add(2, "Options", OnClickOptions, MenuStyle.Title);
        Add(3, "additional levels", OnClickWorkshop, MenuStyle.Title);
        if (Add(4, "Quit", OnClickQuit, MenuStyle.Title) is { } quit)
        {
            _backButton = quit;
            MenuText.ShowBackGlyph(quit);
        }
        buttonsCreated = true;
        UpdateMenu(true);
    }

    /// <summary>
    /// Returns null when the prefab has no object at the index. With four objects, index 4 gives
    /// null and _backButton is left as it was.
    /// </summary>
    private GestureButton? Add(int index, string key, Action click, MenuStyle style)
    {
        if (index >= _menuButtonsGO.Count)
            return null;
        var button = new GestureButton(_menuButtonsGO[index], click);
        style.Apply(button, key);
        _menuButtons.Add(button);
        return button;
    }

    protected override void OnShow()
    {
        base.OnShow();
        EnsureButtons();
    }

    public void OnClickContinue()
    {
        // The menu is cleared after the switch, so one set during ShowScreen does not stay.
        Gui.ShowScreen(Gui.ScreenType.BoardSceeen, null, true, false, false);
        MenuInputManager.Instance.menu = null;
    }

    public void OnClickStart() => GameStartController.Instance.CheckSavegameAndStartNewGame();

    public void OnClickOptions() => Gui.TitleScrn?.ShowOptions();

    public void OnClickQuit() => Gui.TitleScrn?.ShowQuitPopUp(this);

    public void OnClickWorkshop()
    {
        MenuInputManager.Instance.menu = null;
        Gui.Shadow?.ShowServerShadow();
        Gui.ShowScreen(Gui.ScreenType.WorkshopMainScreen, null, false, false, false);
    }
}
