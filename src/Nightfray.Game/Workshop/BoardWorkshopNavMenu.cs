using Nightfray.Game.Interface;
using Nightfray.Game.Menus;
using Nightfray.Game.Player;

namespace Nightfray.Game.Workshop;

/// <summary>
/// The workshop panel's small navigation menu: three unlabelled buttons, each of which closes it; the first is
/// also its back button. Shown, it takes the keys and highlights its first button.
/// </summary>
public sealed class BoardWorkshopNavMenu : MenuContext
{
    private const int ButtonCount = 3;

    private static MenuStyle Style => new(Gui.GuiTextGreen, Gui.GuiTextBlue, Gui.GuiTextGreen, Gui.GuiTextBlue);

    protected override void PreInit() => SetBundlPrefab("menu", "BoardWorkshopNavMenu");

    protected override void OnShow()
    {
        base.OnShow();
        if (!buttonsCreated)
        {
            buttonsCreated = true;
            for (var i = 0; i < ButtonCount; i++)
                _menuButtons.Add(MenuBuild.Button(_menuButtonsGO, i, "", Style, OnClickBack));
            _backButton = _menuButtons[0];
            BindPresses();
        }
        UpdateMenu(false);
        MenuInputManager.Instance.menu = this;
        SelectFirstActive();
    }

    public void OnClickBack() => Hide();
}
