using Nightfray.Game.Interface;
using Nightfray.Game.Player;

namespace Nightfray.Game.Menus;

/// <summary>A page under the desktop options whose template is all it shows, with a Back button added.</summary>
public abstract class OptionsBackPage : MenuContext
{
    protected override void OnShow()
    {
        base.OnShow();
        if (!buttonsCreated)
        {
            buttonsCreated = true;
            _backButton = MenuBuild.Button(_menuButtonsGO, 0, "Back", MenuStyle.Title, OnClickBack);
            MenuText.ShowBackGlyph(_backButton);
            _menuButtons.Add(_backButton);
            _backButton.OnPress ??= DeselectButtons;
        }
        UpdateMenu(false);
        MenuInputManager.Instance.menu = this;
        SelectFirstActive();
    }

    public void OnClickBack()
    {
        Hide();
        MenuBuild.Title?.optionsMenu.Show();
    }
}
