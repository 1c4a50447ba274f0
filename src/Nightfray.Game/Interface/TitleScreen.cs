using Nightfray.Game.Core;
using Nightfray.Game.LiveChat;
using Nightfray.Game.Menus;
using Nightfray.Game.Player;

namespace Nightfray.Game.Interface;

/// <summary>
/// The main-menu screen. It owns every menu and popup reachable from the main menu, in a desktop and a touch form
/// where the layouts differ, and tells the key and pad navigation which of them is in front.
/// </summary>
public partial class TitleScreen : ScreenComponent
{
    public GameObject? optionBg;
    public GameObject? optionBgMobile;
    public GameObject? contentContainer;
    public readonly TitleScreenMenu titleScreenMenu = new();
    public readonly TitleScreenMobileMenu titleScreenMobileMenu = new();
    public readonly OptionsMenu optionsMenu = new();
    public readonly OptionsMenuMobile optionsMenuMobile = new();
    public readonly VideoAndAudioMenu videoAudioOptionsMenu = new();
    public readonly VideoAndAudioMenuMobile videoAudioOptionsMenuMobile = new();
    public readonly ControlsMenu controlsMenu = new();
    public readonly ControlsMenuMobile controlsMenuMobile = new();
    public readonly CreditsMenu creditsMenu = new();
    public readonly AchievementsMenu achievementsMenu = new();
    public readonly CutscenesMenu cutsceneMenu = new();
    public readonly LanguagesMenu languagesMenu = new();
    public readonly LanguagesMobileMenu languagesMobileMenu = new();
    public readonly GooglePlayMenu googlePlayMenu = new();

    /// <summary>Asks before a new game overwrites the player's progress.</summary>
    public RewriteSaveGamePopUp? rewriteSaveGamePopUp = new();
    public readonly TitleScreenQuitPopUp quitPopUp = new();
    public readonly TwitchConfigPopUp twitchConfigPopup = new();
    public readonly ChangeLanguagePopUp changeLanguagePopUp = new();
    public InfoSignsController? infoSignController;

    public TitleScreen()
        : base("", 200) { }

    protected override void PreInit() => SetBundlPrefab("screen", "TitleScreen");

    private static bool Mobile => TouchController.TouchMobileMode;

    public MenuContext CurrentTitleMenu => Mobile ? titleScreenMobileMenu : titleScreenMenu;

    public MenuContext CurrentOptionsMenu => Mobile ? optionsMenuMobile : optionsMenu;

    protected override void InitChilds()
    {
        optionBg = GOManager.GetChildByName(_clip, "BgContainer");
        optionBgMobile = GOManager.GetChildByName(_clip, "BgContainerMobile");
        contentContainer = GOManager.GetChildByName(_clip, "Content");
        titleScreenMenu.Init(100);
        titleScreenMobileMenu.Init(300);
        (Mobile ? titleScreenMenu : (MenuContext)titleScreenMobileMenu).DisableMenuForMobile();
        infoSignController = new InfoSignsController(back: true, select: true, change: false);
        infoSignController.Init(80);
        Adopt(infoSignController);
        optionsMenu.Init(90);
        optionsMenuMobile.Init(90);
        googlePlayMenu.Init(90);
        videoAudioOptionsMenu.Init(80);
        videoAudioOptionsMenuMobile.Init(80);
        languagesMenu.Init(80);
        languagesMobileMenu.Init(80);
        controlsMenu.Init(60);
        controlsMenuMobile.Init(60);
        creditsMenu.Init(80);
        achievementsMenu.Init(80);
        cutsceneMenu.Init(80);
        rewriteSaveGamePopUp?.Init(0);
        quitPopUp.Init(0);
        twitchConfigPopup.Init(0);
        changeLanguagePopUp.Init(0);
    }

    protected override void OnShow()
    {
        var menu = CurrentTitleMenu;
        menu.Show();
        menu.SelectFirstActive();
        if (!Mobile)
            infoSignController?.Show();
        // A show without the curtain never completes, so the title menu takes the keys here as well.
        MenuInputManager.Instance.menu = menu;
    }

    public override void OnCompleteShow()
    {
        base.OnCompleteShow();
        MenuInputManager.Instance.menu = CurrentTitleMenu;
    }

    protected override void OnHide()
    {
        CurrentTitleMenu.Hide();
        titleScreenMenu.Hide();
        infoSignController?.Hide();
    }

    /// <summary>
    /// Opens the options over the title menu (or over the board, on the touch layout). The logo gives way to the
    /// options heading: the option pages are taller than the title menu and would leave it showing over their tops.
    /// </summary>
    public void ShowOptions()
    {
        GOManager.SetActive(Mobile ? optionBgMobile : optionBg, true);
        GOManager.SetActive(contentContainer, false);
        var menu = CurrentOptionsMenu;
        menu.Show();
        if (!Mobile)
            menu.SelectFirstActive();
        MenuInputManager.Instance.menu = menu;
        var heading = Lang.Transl("options").ToUpperInvariant();
        var backdrop = Mobile ? optionBgMobile : optionBg;
        new SheetText(GOManager.GetChildByName(backdrop, "Label")).SetText(heading);
        new SheetText(GOManager.GetChildByName(backdrop, "LabelShadow")).SetText(heading);
    }

    public void HideOptions()
    {
        GOManager.SetActive(Mobile ? optionBgMobile : optionBg, false);
        GOManager.SetActive(contentContainer, true);
        var menu = CurrentOptionsMenu;
        menu.Hide();
        menu.DeselectButtons();
        MenuInputManager.Instance.menu = CurrentTitleMenu;
    }

    /// <summary>Shows the quit window; cancelling it gives the keys back to <paramref name="opener"/>.</summary>
    public void ShowQuitPopUp(MenuContext? opener)
    {
        quitPopUp.SetOpener(opener ?? MenuInputManager.Instance.menu);
        quitPopUp.Show();
    }

    /// <summary>Shows the desktop room behind the title, where the template has one.</summary>
    public void PlatformCorection() => GOManager.SetActive(GOManager.GetChildByName(_clip, "MenuRoom"), true);

    /// <summary>Shows the glyphs of the device in use now on the strip of key hints.</summary>
    public void PlayCurrentInputSignAnimation() => infoSignController?.UpdatePlayAnimation();
}
