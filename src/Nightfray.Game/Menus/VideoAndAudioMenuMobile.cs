/*
 * Runs the touch options page: five rows in slots 0 to 4 and a Back button in slot 5.
 * CreateButtons fills the rows through MenuBuild.Row, and OnShow then goes through _submenuList to
 * read the settings again, so the build has to come first. The page takes the keys on each show
 * and ends with its buttons deselected. The handlers that open other pages go through
 * MenuBuild.Title and do nothing when it is null.
 */
using Nightfray.Game.Core;
using Nightfray.Game.Interface;
using Nightfray.Game.Player;

namespace Nightfray.Game.Menus;

/// <summary>The touch layout's sound page: the three volumes, the graphics level and the stream-safe music.</summary>
public partial class VideoAndAudioMenuMobile : MenuContext
{
    /// <summary>
    /// Follows the rows in slots 0 to 4; a further row in slot 5 would have to move it.
    /// </summary>
    private const int BackIndex = 5;

    public VideoResolutionSubmenu? video;
    public VideoFullscreenSubmenu? videoFullscreen;
    public MusicSubmenu? music;
    public SoundSubmenu? sound;
    public VoiceoverSubmenu? voiceover;
    public GraphicsMobileSubmenu? graphicsLevel;
    public DrmFreeSubmenu? drmFreeAudio;

    protected override void PreInit() => SetBundlPrefab("menu", "VideoAudioOptionsMobile");

    protected override void CreateButtons()
    {
        InitMenuName("audio");
        music = AddRow(0, "Music", o => new MusicSubmenu(o));
        sound = AddRow(1, "Audio Options", o => new SoundSubmenu(o));
        voiceover = AddRow(2, "Voiceover", o => new VoiceoverSubmenu(o));
        graphicsLevel = AddRow(3, "Graphics level", o => new GraphicsMobileSubmenu(o));
        drmFreeAudio = AddRow(4, "Stream sound mode", o => new DrmFreeSubmenu(o));
        _backButton = AddPressed(BackIndex, "Back", OnClickBack);
        buttonsCreated = true;
    }

    /// <summary>
    /// T is inferred from the factory, so each row lands in a field of its own type without a cast.
    /// </summary>
    private T AddRow<T>(int index, string key, Func<GameObject?, T> make)
        where T : SubmenuContext =>
        MenuBuild.Row(_menuButtonsGO, _submenuList, _menuButtons, index, key, MenuBuild.Mobile, make);

    protected override void OnShow()
    {
        base.OnShow();
        EnsureButtons();
        // The music, graphics and stream rows take what changed elsewhere; the other rows read once.
        foreach (var row in _submenuList)
            row.ReadCurrentValueFromGameOptions();
        MenuInputManager.Instance.menu = this;
        UpdateMenu(false);
        DeselectButtons();
    }

    public void OnClickBack()
    {
        if (MenuBuild.Title is not { } title)
            return;
        DeselectButtons();
        title.videoAudioOptionsMenuMobile.Hide();
        title.optionsMenuMobile.Show();
    }

    public void OnClickResolution()
    {
        // CreateButtons makes no resolution row, so the click does nothing unless video is set
        // elsewhere.
        if (video is not null)
            MenuBuild.MakeCurrent(video);
    }

    public void OnClickFullscreen()
    {
        if (videoFullscreen is not null)
            MenuBuild.MakeCurrent(videoFullscreen);
    }

    public void OnClickTwitchConfig() => MenuBuild.Title?.twitchConfigPopup.Show();

    public void OnClickControls()
    {
        MenuBuild.Title?.controlsMenuMobile.Show();
        MenuBuild.Title?.optionsMenuMobile.Hide();
    }

    public void OnClickCredits()
    {
        MenuBuild.Title?.creditsMenu.Show();
        MenuBuild.Title?.optionsMenuMobile.Hide();
    }

    public void OnClickGameOptions() { }

    public void OnClickVideoOptions() { }

    public void OnClickAudioOptions() { }
}
