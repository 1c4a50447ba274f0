using Nightfray.Game.Core;
using Nightfray.Game.Interface;
using Nightfray.Game.Player;
using Nightfray.Game.Progress;
using EnginePlatform = Nightfray.Engine.Hosting.Platform;

namespace Nightfray.Game.Menus;

/// <summary>
/// The touch layout's options: sound, control scheme, language, a clean start, the game service and the privacy
/// page. Every button acts after the press effect.
/// </summary>
public partial class OptionsMenuMobile : MenuContext
{
    public const string PrivacyPolicyPath = "/privacy-policy";
    private const int ControlsIndex = 1;
    private const int BackIndex = 6;

    public ControlsMobileSubmenu? controllType;

    protected override void PreInit() => SetBundlPrefab("menu", "OptionsMenuMobile");

    protected override void CreateButtons()
    {
        InitMenuName("options");
        AddPressed(0, "video and audio", OnClickVideoAudio);
        var row = new ControlsMobileSubmenu(MenuBuild.Object(_menuButtonsGO, ControlsIndex));
        controllType = row;
        _submenuList.Add(row);
        _menuButtons.Add(
            MenuBuild.Button(_menuButtonsGO, ControlsIndex, "Controls", MenuBuild.Mobile, OnClickControls)
        );
        AddPressed(2, "Language", OnClickLanguage);
        AddPressed(3, "Clean all progress", OnClickCleanProgress);
        AddPressed(4, "google play", OnClickGooglePlay);
        AddPressed(5, "privacy policy", OnClickPrivacyPolicy);
        _backButton = AddPressed(BackIndex, "Back", OnClickBack);
        buttonsCreated = true;
    }

    protected override void OnShow()
    {
        base.OnShow();
        EnsureButtons();
        controllType?.CheckGamePad();
        MenuInputManager.Instance.menu = this;
        UpdateMenu(false);
        DeselectButtons();
    }

    private static void Open(MenuContext? page)
    {
        MenuBuild.Title?.optionsMenuMobile.Hide();
        page?.Show();
    }

    public void OnClickVideoAudio() => Open(MenuBuild.Title?.videoAudioOptionsMenuMobile);

    /// <summary>A tap on the row's own button steps the scheme on; only its label plays the press.</summary>
    public void OnClickControls()
    {
        var button = MenuBuild.Object(_menuButtonsGO, ControlsIndex);
        var label = GOManager.GetChildByName(button, "Label");
        var shadow = GOManager.GetChildByName(button, "LabelShadow");
        PressFeedback(shadow, () => { });
        PressFeedback(label, () => controllType?.NextValueControll());
    }

    public void OnClickLanguage() => Open(MenuBuild.Title?.languagesMobileMenu);

    public void OnClickCleanProgress() => GameStartController.Instance.CheckSavegameAndStartNewGame();

    public void OnClickGooglePlay() => Open(MenuBuild.Title?.googlePlayMenu);

    /// <summary>Opens the privacy page of the product's site; with no site set, nothing opens.</summary>
    public void OnClickPrivacyPolicy()
    {
        if (Core.Config.Config.ProductWebSite.Length > 0)
            EnginePlatform.Current.OpenUrl(Core.Config.Config.ProductWebSite.TrimEnd('/') + PrivacyPolicyPath);
    }

    /// <summary>
    /// Back to the title. Over the board the title is not shown, so it comes back through the curtain.
    /// </summary>
    public void OnClickBack()
    {
        DeselectButtons();
        MenuBuild.Title?.HideOptions();
        if (Gui.CurrentScreenType == Gui.ScreenType.BoardSceeen)
            BoardSceeen.BackToTitle();
    }

    public void DeselectSubButtons() => DeselectButtons();

    public void OnClickGameOptions() { }

    public void OnClickVideoOptions() { }

    public void OnClickAudioOptions() { }
}
