/*
 * Two buttons answer the chat settings window: both close it, and only the second first copies the
 * edit buffer to the options. The buttons are built on a show that finds buttonsCreated unset, so
 * showing again does not add them twice. Showing and hiding also change which menu
 * MenuInputManager holds.
 */
using Nightfray.Game.Interface;
using Nightfray.Game.Menus;
using Nightfray.Game.Player;

namespace Nightfray.Game.LiveChat;

/// <summary>The chat settings' answers: Cancel leaves the options as they were, Save writes the buffer.</summary>
public partial class TwitchConfigMenu(TwitchConfigPopUp window) : MenuContext
{
    protected override void PreInit() => SetBundlPrefab("menu", "TitleScreenQuitMenu");

    protected override void CreateButtons()
    {
        _backButton = Add(0, "Cancel", OnClickButton0);
        MenuText.ShowBackGlyph(_backButton);
        _forvardButton = Add(1, "Save", OnClickButton1);
        MenuText.ShowAdvanceGlyph(_forvardButton);
        buttonsCreated = true;
        UpdateMenu(true);
    }

    private GestureButton Add(int index, string key, Action click)
    {
        // A template with fewer button objects than asked for gives the button a null object here,
        // not an index error.
        var button = new GestureButton(index < _menuButtonsGO.Count ? _menuButtonsGO[index] : null, click);
        MenuStyle.Window.Apply(button, key);
        _menuButtons.Add(button);
        return button;
    }

    protected override void OnShow()
    {
        base.OnShow();
        if (!buttonsCreated)
            CreateButtons();
        // The window's OnShow sets this field to null after it has shown this menu.
        MenuInputManager.Instance.menu = this;
    }

    protected override void OnHide()
    {
        base.OnHide();
        MenuInputManager.Instance.menu = Gui.TitleScrn?.optionsMenu;
    }

    public void OnClickButton0()
    {
        Hide();
        window.Hide();
    }

    public void OnClickButton1()
    {
        TwitchConfigInputField.Save();
        window.Hide();
    }
}
