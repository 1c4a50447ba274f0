/*
 * Builds three volume rows, a control scheme row and a back button for the paused game.
 * CreateButtons fills the lists once, and each showing refreshes the scheme row from the stored
 * options, takes over the menu input and sets that row's visibility again. Going back shows the
 * pause menu and has the pause screen close its options.
 */
using Nightfray.Game.Core;
using Nightfray.Game.Interface;
using Nightfray.Game.Player;

namespace Nightfray.Game.Menus;

/// <summary>
/// The pause screen's options: the three volumes and, on the touch layout, the control scheme. Moving onto a row
/// makes it the row the left and right keys step. The desktop layout has no choice of scheme, so its row is hidden
/// there and the keys pass it by.
/// </summary>
public partial class GamePauseOptionsMenu : MenuContext
{
    /// <summary>
    /// Serves both as the row's index when it is built and as its position in _menuButtons, so the
    /// three volume rows must be added before it.
    /// </summary>
    private const int ControlsIndex = 3;
    private const int BackIndex = 4;

    public MusicSubmenu? music;
    public SoundSubmenu? sound;
    public VoiceoverSubmenu? voiceover;
    public ControlsMobileSubmenu? controllType;

    protected override void PreInit() => SetBundlPrefab("menu", "GamePauseOptionsMenu");

    protected override void CreateButtons()
    {
        music = AddRow(0, "Music", o => new MusicSubmenu(o));
        sound = AddRow(1, "Audio Options", o => new SoundSubmenu(o));
        voiceover = AddRow(2, "Voiceover", o => new VoiceoverSubmenu(o));
        controllType = AddRow(ControlsIndex, "Controls", o => new ControlsMobileSubmenu(o));
        _backButton = MenuBuild.Button(_menuButtonsGO, BackIndex, "Back", MenuBuild.PauseOptions, OnClickBack);
        _menuButtons.Add(_backButton);
        buttonsCreated = true;
        UpdateMenu(false);
        // Called after UpdateMenu here and in OnShow, so the scheme row's visibility is decided
        // last.
        ShowSchemeRow();
    }

    /// <summary>
    /// T is inferred from the factory, so each field keeps its concrete submenu type; OnShow needs
    /// that to call the scheme row's own methods.
    /// </summary>
    private T AddRow<T>(int index, string key, Func<GameObject?, T> make)
        where T : SubmenuContext =>
        MenuBuild.Row(_menuButtonsGO, _submenuList, _menuButtons, index, key, MenuBuild.PauseOptions, make);

    private void ShowSchemeRow()
    {
        var touch = TouchController.TouchMobileMode;
        // With only three buttons in the list, 3 < 3 fails and nothing is indexed past its end.
        if (ControlsIndex < _menuButtons.Count)
        {
            _menuButtons[ControlsIndex].Visible = touch;
            _menuButtons[ControlsIndex].SetVisible(touch);
        }
    }

    protected override void OnShow()
    {
        base.OnShow();
        EnsureButtons();
        // The scheme may have changed since the row was built, so it is read again at each
        // showing; on a desktop the row is hidden and this is skipped.
        if (TouchController.TouchMobileMode && controllType is not null)
        {
            controllType.ReadCurrentValueFromGameOptions();
            controllType.CheckGamePad();
        }
        MenuInputManager.Instance.menu = this;
        UpdateMenu(false);
        ShowSchemeRow();
        // The menu opens with no button selected.
        DeselectButtons();
    }

    public void OnClickBack()
    {
        // Without a pause screen there is nothing to go back to, and the menu is left as it is.
        if (Gui.GamePauseScrn is not { } pause)
            return;
        pause.gamePauseMenu.Show();
        pause.HideOptions();
    }

    public void DeselectSubButtons() => DeselectButtons();

    public void OnClickAchievements()
    {
        MenuBuild.Title?.achievementsMenu.Show();
        MenuBuild.Title?.optionsMenu.Hide();
    }

    public void OnClickCredits()
    {
        MenuBuild.Title?.creditsMenu.Show();
        MenuBuild.Title?.optionsMenu.Hide();
    }

    public void OnClickResolution() { }

    public void OnClickFullscreen() { }

    public void OnClickGameOptions() { }

    public void OnClickVideoOptions() { }

    public void OnClickAudioOptions() { }
}
