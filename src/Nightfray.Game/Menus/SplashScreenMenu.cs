using Nightfray.Game.Interface;
using Nightfray.Game.Player;

namespace Nightfray.Game.Menus;

/// <summary>The splash screen's one hidden button: the forward key skips the splash.</summary>
public partial class SplashScreenMenu : MenuContext
{
    private const int SkipIndex = 0;

    protected override void PreInit() => SetBundlPrefab("menu", "SplashScreenMenu");

    // Built on the first show, not when the splash screen is built.
    private new void CreateButtons()
    {
        if (SkipIndex < _menuButtonsGO.Count)
        {
            var skip = new GestureButton(_menuButtonsGO[SkipIndex], OnClickBack);
            MenuStyle.Title.Apply(skip, "");
            _menuButtons.Add(skip);
            _forvardButton = skip;
        }
        buttonsCreated = true;
        BindPresses();
    }

    protected override void OnShow()
    {
        base.OnShow();
        if (!buttonsCreated)
            CreateButtons();
        UpdateMenu(true);
        if (SkipIndex < _menuButtons.Count)
            _menuButtons[SkipIndex].SetVisible(false);
        MenuInputManager.Instance.menu = this;
        SelectFirstActive();
    }

    public void OnClickBack() => Gui.SplashScrn?.SkipSplashScreen();
}
