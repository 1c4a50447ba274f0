/*
 * Shows the controls help that fits the current layout. Each showing finds the page object,
 * switches its help pages, builds the back button the first time, and then makes this menu the one
 * MenuInputManager drives. Going back hides the menu and opens the options menu of the same
 * layout.
 */
using Nightfray.Game.Core;
using Nightfray.Game.Interface;
using Nightfray.Game.Player;

namespace Nightfray.Game.Menus;

/// <summary>The controls help of the touch layout: keyboard and pad pages on a desktop, the touch page on a phone.</summary>
public partial class ControlsMenuMobile : MenuContext
{
    public const string InstancePath = "ScreenContainer(Clone)/ControlsMenuMobile(Clone)";
    private static readonly string[] Pages = ["Keyboard", "Gamepad", "Touch"];

    protected GameObject? _controlsMenu;

    protected override void PreInit() => SetBundlPrefab("menu", "ControlsMenuMobile");

    protected override void OnShow()
    {
        base.OnShow();
        _controlsMenu = GameObject.Find(InstancePath) ?? _clip;
        GamePauseScreen.LocalizeTitles(_controlsMenu);
        var mobile = TouchController.TouchMobileMode;
        // A page is active when "is the touch page" equals "is the touch layout": on a desktop
        // Keyboard gives false == false and shows, while Touch gives true == false and hides.
        foreach (var page in Pages)
            GOManager.SetActive(GOManager.GetChildByName(_controlsMenu, page), (page == "Touch") == mobile);
        // OnShow runs at every showing, so without this flag each one would add another back
        // button.
        if (!buttonsCreated)
        {
            buttonsCreated = true;
            CreateBackButton(mobile);
            BindPresses();
        }
        var paused = Gui.GamePauseScrn?.IsShow() ?? false;
        GOManager.SetActive(GOManager.GetChildByName(_clip, "Menu"), !paused);
        UpdateMenu(false);
        MenuInputManager.Instance.menu = this;
        if (mobile)
            DeselectButtons();
        else
            SelectFirstActive();
    }

    private void CreateBackButton(bool mobile)
    {
        InitMenuName("controls");
        _backButton = AddPressed(0, "Back", OnClickBack, mobile ? MenuBuild.Mobile : MenuStyle.Title);
    }

    public void OnClickBack()
    {
        // Without a title screen there is no menu to return to, so this one stays open.
        if (MenuBuild.Title is not { } title)
            return;
        title.controlsMenuMobile.Hide();
        if (TouchController.TouchMobileMode)
        {
            DeselectButtons();
            title.optionsMenuMobile.Show();
        }
        else
            title.optionsMenu.Show();
    }
}
