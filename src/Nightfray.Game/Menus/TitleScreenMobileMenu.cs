using Nightfray.Game.Core;
using Nightfray.Game.Interface;
using Nightfray.Game.Player;
using Nightfray.Game.Progress;

namespace Nightfray.Game.Menus;

/// <summary>
/// The title menu of the touch layout: one big play button, which continues where there is progress and starts a
/// new game where there is none, the options icon and the player-made levels. Each gives under the finger first.
/// </summary>
public partial class TitleScreenMobileMenu : MenuContext
{
    private const int PlayIndex = 0;
    private const int OptionsIndex = 1;
    private const int WorkshopIndex = 2;

    protected override void PreInit() => SetBundlPrefab("menu", "TitleScreenMobileMenu");

    protected override void CreateButtons()
    {
        // Chosen once, when the menus are built for this scene.
        Action play = TitleScreenMenu.HasProgress() ? OnClickContinue : OnClickStart;
        Add(PlayIndex, "play", play, MenuStyle.MobilePlay);
        Add(OptionsIndex, "", OnClickOptions, MenuStyle.Title);
        Add(WorkshopIndex, "additional levels", OnClickWorkshop, MenuStyle.Title);
        buttonsCreated = true;
        UpdateMenu(true);
    }

    private void Add(int index, string key, Action click, MenuStyle style)
    {
        if (index >= _menuButtonsGO.Count)
            return;
        var button = new GestureButton(_menuButtonsGO[index], click);
        style.Apply(button, key);
        _menuButtons.Add(button);
    }

    protected override void OnShow()
    {
        base.OnShow();
        if (buttonsCreated)
        {
            if (PlayIndex < _menuButtonsGO.Count)
                GOManager.SetScale(_menuButtonsGO[PlayIndex], 1, 1, 1);
        }
        else
        {
            CreateButtons();
            BindPresses();
        }
        DeselectButtons();
    }

    public void OnClickContinue() =>
        PressFeedback(
            ButtonObject(PlayIndex),
            () =>
            {
                Gui.ShowScreen(Gui.ScreenType.BoardSceeen, null, true, false, false);
                MenuInputManager.Instance.menu = null;
            }
        );

    public void OnClickStart() =>
        PressFeedback(ButtonObject(PlayIndex), GameStartController.Instance.CheckSavegameAndStartNewGame);

    public void OnClickOptions() => PressFeedback(ButtonObject(OptionsIndex), () => Gui.TitleScrn?.ShowOptions());

    public void OnClickWorkshop()
    {
        MenuInputManager.Instance.menu = null;
        Gui.Shadow?.ShowServerShadow();
        Gui.ShowScreen(Gui.ScreenType.WorkshopMainScreen, null, false, false, false);
    }

    /// <summary>Offered for a quit entry; the touch title has none.</summary>
    public void OnClickQuit() => Gui.TitleScrn?.ShowQuitPopUp(this);

    private GameObject? ButtonObject(int index) => index < _menuButtonsGO.Count ? _menuButtonsGO[index] : null;
}
