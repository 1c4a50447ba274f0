/*
 * Gives the level browser a single Back button, built on the first show and reused on later ones.
 * OnClickBack hides the menu, cancels the browser's tasks, hands the keys to the current title
 * menu and shows the title screen.
 */
using Nightfray.Game.Interface;
using Nightfray.Game.Player;

namespace Nightfray.Game.Menus;

/// <summary>The way back from the player-made level browser, taken only once its lists have loaded.</summary>
public partial class WorkshopScreenMenu : MenuContext
{
    protected override void PreInit() => SetBundlPrefab("menu", "WorkshopScreenMenu");

    protected override void OnShow()
    {
        base.OnShow();
        if (!buttonsCreated)
        {
            buttonsCreated = true;
            _backButton = MenuBuild.Button(_menuButtonsGO, 0, "", MenuStyle.Title, OnClickBack);
            MenuText.ShowBackGlyph(_backButton);
            _menuButtons.Add(_backButton);
            BindPresses();
        }
        UpdateMenu(false);
        MenuInputManager.Instance.menu = this;
        SelectFirstActive();
    }

    public void OnClickBack()
    {
        // The pattern fails for a missing browser as well as for an unfinished load, and either
        // way the press is ignored.
        if (Gui.WorkshopMainScrn is not { completeLoad: true } browser)
            return;
        Hide();
        browser.CancelTasks();
        MenuInputManager.Instance.menu = Gui.TitleScrn?.CurrentTitleMenu;
        Gui.ShowScreen(Gui.ScreenType.TitleScreen, null, true, false, false);
    }
}
