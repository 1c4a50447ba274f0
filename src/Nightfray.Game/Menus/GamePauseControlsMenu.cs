using Nightfray.Game.Interface;
using Nightfray.Game.Player;

namespace Nightfray.Game.Menus;

/// <summary>A controls page of the pause screen on the desktop template, with its own back button.</summary>
public partial class GamePauseControlsMenu : MenuContext
{
    protected override void PreInit() => SetBundlPrefab("menu", "ControlsMenu");

    protected override void OnShow()
    {
        base.OnShow();
        if (!buttonsCreated)
        {
            buttonsCreated = true;
            _backButton = MenuBuild.Button(_menuButtonsGO, 0, "Back", MenuStyle.Title, OnClickBack);
            _menuButtons.Add(_backButton);
            BindPresses();
        }
        UpdateMenu(false);
        MenuInputManager.Instance.menu = this;
        SelectFirstActive();
    }

    public void OnClickBack() => Gui.GamePauseScrn?.HideControls();
}
