/*
 * Asks whether to replace the local save with the one read from the cloud. CreateButtons builds
 * the question and the two answers; on the desktop OnShow takes over the key input and OnHide
 * hands it back. Accepting applies the waiting record, saves it and reloads the main menu, while
 * cancelling just hides the window.
 */
using Nightfray.Game.Core;
using Nightfray.Game.Effects;
using Nightfray.Game.Interface;
using Nightfray.Game.Level;
using Nightfray.Game.Player;
using Nightfray.Game.Progress;

namespace Nightfray.Game.Menus;

/// <summary>
/// Offers the record read from the cloud slot in place of the one on this device. It is made for the pointer; on
/// the desktop it also takes the keys while shown, with "cancel" highlighted and answering the back key.
/// </summary>
public partial class CloudSynchronizePopUp : MenuContext
{
    /// <summary>
    /// The menu that had the keys when this one opened; set on the desktop only.
    /// </summary>
    private MenuContext? _before;

    protected override void PreInit() => SetBundlPrefab("menu", "CloudSynchronizePopUp");

    protected override void CreateButtons()
    {
        if (_menuButtonsGO.Count > 0)
        {
            // Added first on purpose: OnShow takes _menuButtons[0] as the back button.
            var cancel = new GestureButton(_menuButtonsGO[0], CancelLoadingClick);
            MenuStyle.Window.Apply(cancel, "cancel");
            _menuButtons.Add(cancel);
        }
        var question = MenuText.Upper("would you like to load your previous save from storage") + "?";
        var label = new SheetText(GOManager.GetChildByName(_clip, "Label"));
        label.SetColor(Gui.GuiPupUpBlueShadow);
        label.SetText(question);
        var shadow = new SheetText(GOManager.GetChildByName(_clip, "LabelShadow"));
        shadow.SetColor(Gui.GuiTextBlue);
        shadow.SetText(question);
        if (_menuButtonsGO.Count > 1)
        {
            var ok = new GestureButton(_menuButtonsGO[1], LoadFromCloudClick);
            MenuStyle.Window.Apply(ok, "ok");
            _menuButtons.Add(ok);
        }
        buttonsCreated = true;
        UpdateMenu(true);
    }

    private static bool Desktop => !TouchController.TouchMobileMode;

    protected override void OnShow()
    {
        base.OnShow();
        if (!Desktop || _menuButtons.Count == 0)
            return;
        // Read before the next assignment to the input manager replaces it.
        _before = MenuInputManager.Instance.menu;
        _backButton = _menuButtons[0];
        MenuInputManager.Instance.menu = this;
        SelectFirstActive();
    }

    protected override void OnHide()
    {
        base.OnHide();
        // The keys go back only if this window still holds them; a menu that took them in the
        // meantime keeps them.
        if (Desktop && ReferenceEquals(MenuInputManager.Instance.menu, this))
            MenuInputManager.Instance.menu = _before;
        _before = null;
    }

    public void LoadFromCloudClick()
    {
        AudioController.Instance.StopAllAudio();
        // The cloud record has to be in place before Save, or the old one would be written again.
        SaveGameController.Instance.ApplyTempGameData();
        SaveGameController.Instance.Save(false, true);
        GameController.Instance.QuitLevel(AppLoaderMainMenu.AppLoaderAction.OpenBoardScreen, "MainMenu");
        Hide();
    }

    public void CancelLoadingClick() => Hide();
}
