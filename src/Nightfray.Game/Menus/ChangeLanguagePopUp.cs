/*
 * Connects the language confirmation window with the title screen's language menu.
 * ConfirmLanguageMenu supplies the two answers and calls OnClickCancel or Save here; both act on
 * the touch or the desktop language menu, according to the mode. Cancelling returns to that menu,
 * while saving runs its save action and then loads the main menu scene.
 */
using Nightfray.Game.Core;
using Nightfray.Game.Interface;
using Nightfray.Game.Level;
using Nightfray.Game.Player;
using Nightfray.Game.Progress;

namespace Nightfray.Game.Menus;

/// <summary>Asks before the language changes; saving reloads the menus in the new language.</summary>
public partial class ChangeLanguagePopUp : MessagePopUp
{
    private readonly ConfirmLanguageMenu _menu;

    public ChangeLanguagePopUp()
        : base(80, "language", "confirm selected language") => _menu = new ConfirmLanguageMenu(this);

    public override MenuContext Menu => _menu;

    protected override void PreInit() => SetBundlPrefab("windows", "PopUpWindow");

    private static bool Mobile => TouchController.TouchMobileMode;

    public void OnClickCancel()
    {
        Hide();
        // Without a title screen there is no menu to return to, so cancelling only closes the
        // window.
        if (Gui.TitleScrn is not { } title)
            return;
        if (Mobile)
        {
            title.languagesMobileMenu.Show();
            MenuInputManager.Instance.menu = title.languagesMobileMenu;
            title.languagesMobileMenu.ResetSaveAction();
        }
        else
        {
            title.languagesMenu.Show();
            MenuInputManager.Instance.menu = title.languagesMenu;
            title.languagesMenu.ResetSaveAction();
        }
    }

    public void HideAndReturnToLanguageMenuScreen() => OnClickCancel();

    public void Save()
    {
        Hide();
        if (Gui.TitleScrn is { } title)
        {
            if (Mobile)
                title.languagesMobileMenu.SaveAction();
            else
                title.languagesMenu.SaveAction();
        }
        // Set before the scene loads, so that the loader can find it and open the board.
        AppLoaderMainMenu.appLoaderAction = AppLoaderMainMenu.AppLoaderAction.OpenBoardScreen;
        SceneManager.LoadScene("MainMenu");
    }
}
