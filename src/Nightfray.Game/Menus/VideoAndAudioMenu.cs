/*
 * Builds the settings rows and the Back button from numbered prefab objects, and shows the page
 * with its first active button selected. AddRow passes MenuBuild.Row the shared row and button
 * lists and keeps the typed row in a field. OnShow first makes sure that the buttons exist, since
 * the selection at its end needs something to select. The handlers that move between pages go
 * through MenuBuild.Title and do nothing when it is null.
 */
using Nightfray.Game.Core;
using Nightfray.Game.Interface;
using Nightfray.Game.Player;

namespace Nightfray.Game.Menus;

/// <summary>
/// The desktop video and audio page: screen size, full screen and the three volumes. Moving onto a row makes it
/// the row that the left and right keys step.
/// </summary>
public partial class VideoAndAudioMenu : MenuContext
{
    public VideoResolutionSubmenu? video;
    public VideoFullscreenSubmenu? videoFullscreen;
    public MusicSubmenu? music;
    public SoundSubmenu? sound;
    public VoiceoverSubmenu? voiceover;

    protected override void PreInit() => SetBundlPrefab("menu", "VideoAudioOptions");

    /// <summary>
    /// Each number is a slot in _menuButtonsGO, so it must match the order of the objects in the
    /// prefab. The calls run in slot order, so Back is added last.
    /// </summary>
    protected override void CreateButtons()
    {
        video = AddRow(0, "RESOLUTION", o => new VideoResolutionSubmenu(o));
        videoFullscreen = AddRow(1, "FULLSCREEN", o => new VideoFullscreenSubmenu(o));
        music = AddRow(2, "Music", o => new MusicSubmenu(o));
        sound = AddRow(3, "Audio Options", o => new SoundSubmenu(o));
        voiceover = AddRow(4, "Voiceover", o => new VoiceoverSubmenu(o));
        _backButton = MenuBuild.Button(_menuButtonsGO, 5, "Back", MenuStyle.Title, OnClickBack);
        _menuButtons.Add(_backButton);
        MenuText.ShowBackGlyph(_backButton);
        buttonsCreated = true;
    }

    private T AddRow<T>(int index, string key, Func<GameObject?, T> make)
        where T : SubmenuContext =>
        MenuBuild.Row(_menuButtonsGO, _submenuList, _menuButtons, index, key, MenuStyle.Title, make);

    protected override void OnShow()
    {
        base.OnShow();
        Log.Info("VideoAndAudioMenu::OnShow");
        EnsureButtons();
        MenuBuild.PlayInfoSigns(_clip);
        MenuInputManager.Instance.menu = this;
        UpdateMenu(false);
        SelectFirstActive();
    }

    public void OnClickBack()
    {
        // Without a title there is no page to return to, so this one stays open.
        if (MenuBuild.Title is not { } title)
            return;
        DeselectButtons();
        title.videoAudioOptionsMenu.Hide();
        title.optionsMenu.Show();
    }

    public void OnClickTwitchConfig() => MenuBuild.Title?.twitchConfigPopup.Show();

    public void OnClickControls()
    {
        MenuBuild.Title?.controlsMenu.Show();
        MenuBuild.Title?.optionsMenu.Hide();
    }

    public void OnClickCredits()
    {
        MenuBuild.Title?.creditsMenu.Show();
        MenuBuild.Title?.optionsMenu.Hide();
    }

    public void OnClickGameOptions() { }

    public void OnClickVideoOptions() { }

    public void OnClickAudioOptions() { }
}
