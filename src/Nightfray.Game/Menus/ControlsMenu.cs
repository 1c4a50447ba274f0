/*
 * Shows the help page that matches the current control type and offers the way back to the
 * options. OnShow does the work each time: it finds the page container, translates titles,
 * switches pages and builds the back button on the first showing. PageOf maps a control type to a
 * page name, and Translate fills in the action names for a given page object.
 */
using Nightfray.Game.Core;
using Nightfray.Game.Interface;
using Nightfray.Game.Player;

namespace Nightfray.Game.Menus;

/// <summary>
/// The controls help of the desktop layout: one page for each control scheme, the current one shown. The pause
/// screen shows it too, beside its menu and without the back button.
/// </summary>
public partial class ControlsMenu : MenuContext
{
    public const string InstancePath = "ScreenContainer(Clone)/ControlsMenu(Clone)";
    private static readonly string[] Pages = ["Physical", "Virtual", "Touch"];

    /// <summary>
    /// Pairs a label's object name with its translation key; Translate skips a label that the page
    /// lacks.
    /// </summary>
    private static readonly (string Child, string Key)[] ActionLabels =
    [
        ("SprintLabel", "sprint"),
        ("DanceLabel", "dance"),
        ("UseLabel", "use trap"),
        ("UseItemLabel", "use item"),
        ("PickBodyLabel", "pick body"),
        ("KillLabel", "kill"),
        ("MoveLabel", "move"),
        ("ListenLabel", "listen"),
    ];

    protected GameObject? _controlsMenu;

    protected override void PreInit() => SetBundlPrefab("menu", "ControlsMenu");

    protected override void OnShow()
    {
        base.OnShow();
        // Takes the instance found in the scene under the fixed path, and this menu's own object
        // when there is none.
        _controlsMenu = GameObject.Find(InstancePath) ?? _clip;
        GamePauseScreen.LocalizeTitles(_controlsMenu);
        // All pages go off first, because the control type may have changed since the last showing
        // and the old page would stay visible beside the new one.
        foreach (var page in Pages)
            GOManager.SetActive(GOManager.GetChildByName(_controlsMenu, page), false);
        GOManager.SetActive(GOManager.GetChildByName(_controlsMenu, PageOf(TouchController.ControllType)), true);
        // Built once; a second pass would add another back button to the list.
        if (!buttonsCreated)
        {
            buttonsCreated = true;
            CreateBackButton();
            BindPresses();
        }
        // No pause screen counts as not paused, so the "Menu" child with the back button stays
        // visible.
        var paused = Gui.GamePauseScrn?.IsShow() ?? false;
        GOManager.SetActive(GOManager.GetChildByName(_clip, "Menu"), !paused);
        UpdateMenu(false);
        MenuInputManager.Instance.menu = this;
        DeselectButtons();
    }

    /// <summary>The page of a control scheme: the pad and keys, the virtual sticks, or touch.</summary>
    public static string PageOf(TouchController.TouchControllerType type) =>
        type switch
        {
            TouchController.TouchControllerType.Physical => "Physical",
            TouchController.TouchControllerType.Virtual => "Virtual",
            _ => "Touch",
        };

    private void CreateBackButton()
    {
        var mobile = TouchController.TouchMobileMode;
        var style = mobile
            ? new MenuStyle(Gui.GuiTextUltraGreen, Gui.GuiTextBlue, Gui.GuiPupUpBlueShadow, Gui.GuiTextDarkBlue)
            : MenuStyle.Title;
        _backButton = MenuBuild.Button(_menuButtonsGO, 0, "Back", style, OnClickBack);
        MenuText.ShowBackGlyph(_backButton);
        _menuButtons.Add(_backButton);
    }

    public void OnClickBack()
    {
        // The way back leads through the title screen's menus, so without a title screen the
        // button does nothing.
        if (MenuBuild.Title is not { } title)
            return;
        title.controlsMenu.Hide();
        // Each layout has its own options menu, and the one that matches the mode is reopened.
        if (TouchController.TouchMobileMode)
        {
            DeselectButtons();
            title.optionsMenuMobile.Show();
        }
        else
            title.optionsMenu.Show();
    }

    /// <summary>Writes the translated action names into a page's labels, where it has them.</summary>
    public static void Translate(GameObject? clip)
    {
        foreach (var (child, key) in ActionLabels)
            if (GOManager.GetChildByName(clip, child) is { } label)
                new SheetText(label).SetText(MenuText.Upper(key));
    }

    public static void TranslateTouch(GameObject? clip) { }
}
