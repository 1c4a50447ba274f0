/*
 * Runs the desktop options page, a column of buttons that lead to the title's other pages. Showing
 * it makes sure the buttons exist, then hands this menu to MenuInputManager so that it takes the
 * input. Each page is looked up through MenuBuild.Title at the moment of the click, so without a
 * title a click opens nothing. Most clicks go through Open, which hides the options before the
 * next page appears.
 */
using Nightfray.Game.Core;
using Nightfray.Game.Interface;
using Nightfray.Game.Player;

namespace Nightfray.Game.Menus;

/// <summary>
/// The options of the desktop layout: video and audio, controls help, credits, language, cutscenes, achievements
/// and the live-chat settings, each opening its own page over the title.
/// </summary>
public partial class OptionsMenu : MenuContext
{
    private const int VideoAudioButton = 0;
    private const int ControlsButton = 1;
    private const int CreditsButton = 2;
    private const int LanguageButton = 3;
    private const int CutscenesButton = 4;
    private const int AchievementsButton = 5;
    private const int ChatButton = 6;
    private const int BackButton = 7;

    /// <summary>A language row no flow of the desktop options builds.</summary>
    public SubmenuContext? language;

    protected override void PreInit() => SetBundlPrefab("menu", "OptionsMenu");

    protected override void CreateButtons()
    {
        Add(VideoAudioButton, "video and audio", OnClickVideoAudio);
        Add(ControlsButton, "Controls", OnClickControls);
        Add(CreditsButton, "Credits", OnClickCredits);
        Add(LanguageButton, "Language", OnClickLanguage);
        Add(CutscenesButton, "Cutscenes", OnClickCutscenes);
        Add(AchievementsButton, "Achievements", OnClickAchievements);
        Add(ChatButton, "Twitch config", OnClickTwitchConfig);
        _backButton = Add(BackButton, "Back", OnClickBack);
        MenuText.ShowBackGlyph(_backButton);
        buttonsCreated = true;
    }

    /// <summary>
    /// The index picks the template object, while the place in _menuButtons comes from the order of
    /// the calls. The two agree because CreateButtons adds 0 to 7 in turn; Back, with index 7, is
    /// the eighth call.
    /// </summary>
    private GestureButton Add(int index, string key, Action click)
    {
        var button = MenuBuild.Button(_menuButtonsGO, index, key, MenuStyle.Title, click);
        _menuButtons.Add(button);
        return button;
    }

    protected override void OnShow()
    {
        base.OnShow();
        EnsureButtons();
        MenuBuild.PlayInfoSigns(_clip);
        MenuInputManager.Instance.menu = this;
        UpdateMenu(false);
    }

    private static void Open(MenuContext? page)
    {
        // Returns before anything is hidden, so the options stay up when there is no title.
        if (MenuBuild.Title is not { } title)
            return;
        title.optionsMenu.Hide();
        page?.Show();
    }

    public void OnClickVideoAudio() => Open(MenuBuild.Title?.videoAudioOptionsMenu);

    public void OnClickControls() => Open(MenuBuild.Title?.controlsMenu);

    public void OnClickCredits() => Open(MenuBuild.Title?.creditsMenu);

    public void OnClickLanguage() => Open(MenuBuild.Title?.languagesMenu);

    /// <summary>The gallery hides the options itself once it is shown.</summary>
    public void OnClickCutscenes() => MenuBuild.Title?.cutsceneMenu.Show();

    public void OnClickAchievements() => Open(MenuBuild.Title?.achievementsMenu);

    /// <summary>
    /// Skips Open, so this click does not hide the options behind the popup.
    /// </summary>
    public void OnClickTwitchConfig() => MenuBuild.Title?.twitchConfigPopup.Show();

    public void OnClickBack()
    {
        DeselectButtons();
        MenuBuild.Title?.HideOptions();
    }

    public void OnClickGameOptions() { }

    /// <summary>
    /// Empty, so a call does nothing; the working entry for both video and audio is
    /// OnClickVideoAudio.
    /// </summary>
    public void OnClickVideoOptions() { }

    public void OnClickAudioOptions() { }
}
