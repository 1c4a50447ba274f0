/*
 * Option rows that step through a short list of texts and turn the chosen one into a setting. Each
 * constructor finds the row's objects, fills availableValueList and wires the arrows.
 * ReadCurrentValueFromGameOptions brings the live setting into currentValue, and ApplyChanges
 * carries currentValue back to the shader manager, audio, touch controls or game options. The
 * texts double as values, so a text in the list must match the one its row reads and compares.
 */
using Nightfray.Game.Core;
using Nightfray.Game.Effects;
using Nightfray.Game.Interface;
using Nightfray.Game.Player;

namespace Nightfray.Game.Menus;

/// <summary>The device's graphics level. Its menu reads it, and so shows it, each time it opens.</summary>
public sealed class GraphicsMobileSubmenu : SubmenuContext
{
    public GraphicsMobileSubmenu(GameObject? clip) => Init(clip);

    private void Init(GameObject? clip)
    {
        InitChilds(clip);
        availableValueList.AddRange(["Low", "High"]);
        BuildArrows(PreviousValueControll, NextValueControll);
    }

    public override void ReadCurrentValueFromGameOptions()
    {
        // The ?? is evaluated before the ?:, so a missing shader manager counts as not low and the
        // row reads "High".
        ReadValue(EnterPointMainMenu.DeviceShaderManager?.GetGraphicsLow() ?? false ? "Low" : "High");
        SetNewLabel(currentValue);
    }

    public override void ApplyChanges() =>
        EnterPointMainMenu.DeviceShaderManager?.SetGraphicsLevel(currentValue == "Low");
}

/// <summary>The streamer-safe music mode.</summary>
public sealed class DrmFreeSubmenu : SubmenuContext
{
    public DrmFreeSubmenu(GameObject? clip) => Init(clip);

    private void Init(GameObject? clip)
    {
        InitChilds(clip);
        availableValueList.AddRange(["On", "Off"]);
        BuildArrows(PreviousValueControll, NextValueControll);
    }

    public override void ReadCurrentValueFromGameOptions()
    {
        ReadValue(AudioController.Instance.GetDrmFree() ? "On" : "Off");
        SetNewLabel(currentValue);
    }

    /// <summary>
    /// The comparison is case-sensitive: "On" gives true, and "Off" or any other text gives false.
    /// </summary>
    public override void ApplyChanges() => AudioController.Instance.SetDrmFree(currentValue == "On");
}

/// <summary>
/// The control scheme: touch, virtual sticks, and the gamepad while one is attached, whose name it then shows.
/// </summary>
public sealed class ControlsMobileSubmenu : SubmenuContext
{
    /// <summary>
    /// The text is the enum member's own name, so renaming the member also changes the value handed
    /// to ControlsValue.
    /// </summary>
    private const string Physical = nameof(TouchController.TouchControllerType.Physical);
    private SheetText? _padInfoLabel;
    private SheetText? _padInfoShadowLabel;

    public ControlsMobileSubmenu(GameObject? clip) => Init(clip);

    private void Init(GameObject? clip)
    {
        InitChilds(clip);
        availableValueList.AddRange([
            nameof(TouchController.TouchControllerType.Touch),
            nameof(TouchController.TouchControllerType.Virtual),
        ]);
        // Both labels have to exist before CheckGamePad runs below, because its null-conditional
        // calls would silently skip the pad's name.
        _padInfoLabel = new SheetText(GOManager.GetChildByName(subMenu, "PadLabel"));
        _padInfoShadowLabel = new SheetText(GOManager.GetChildByName(subMenu, "PadLabelShadow"));
        _padInfoLabel.SetColor(Colour.White);
        _padInfoShadowLabel.SetColor(Gui.GuiTextBlue);
        ShowPadLabels(false);
        ReadCurrentValueFromGameOptions();
        CheckGamePad();
        SetNewLabel(currentValue);
        BuildArrows(PreviousValueControll, NextValueControll);
    }

    public override void ReadCurrentValueFromGameOptions() => ReadValue(TouchControlsValue.ControlsValue);

    /// <summary>Offers the gamepad while one is attached, and falls back to touch once it is gone.</summary>
    public void CheckGamePad()
    {
        // The Contains test lets this branch run once per attachment. Without it, each later check
        // with the pad still attached would undo a player's step back to Touch or Virtual.
        if (CharController.CheckGamepad() && !availableValueList.Contains(Physical))
        {
            availableValueList.Add(Physical);
            // Physical was just appended, so it is the last entry: with Touch and Virtual before
            // it, the index is 2.
            currentIndex = availableValueList.Count - 1;
            currentValue = Physical;
            TouchControlsValue.ControlsValue = Physical;
            var name = (Nightfray.Engine.Input.Input.ActivePad?.Name ?? "").ToUpperInvariant();
            _padInfoLabel?.SetText(name);
            _padInfoShadowLabel?.SetText(name);
        }
        // Remove returns true just when Physical was on offer, so a player who had no pad keeps
        // the chosen scheme. When a pad goes, the row returns to index 0, Touch, even if Virtual
        // was selected.
        if (!CharController.CheckGamepad() && availableValueList.Remove(Physical))
        {
            currentIndex = 0;
            currentValue = availableValueList[0];
            TouchControlsValue.ControlsValue = currentValue;
        }
        ShowPadLabels(currentValue == Physical);
        UpdateLabel();
    }

    /// <summary>
    /// Also hides the pad's name when the player steps away from Physical, and shows it again on
    /// return.
    /// </summary>
    public override void ApplyChanges()
    {
        TouchControlsValue.ControlsValue = currentValue;
        ShowPadLabels(currentValue == Physical);
    }

    public override void UpdateLabel() => SetNewLabel(currentValue);

    private void ShowPadLabels(bool shown)
    {
        _padInfoLabel?.SetActive(shown);
        _padInfoShadowLabel?.SetActive(shown);
    }
}

/// <summary>A language chooser that reloads the menu scene on every step; no menu offers it.</summary>
public sealed class LanguageSubmenu : SubmenuContext
{
    public LanguageSubmenu(GameObject? clip) => Init(clip);

    private void Init(GameObject? clip)
    {
        InitChilds(clip);
        // The entries are the enum names themselves, such as "en", and ApplyChanges assigns that
        // same text to Language.
        foreach (
            var code in (GameOptionsController.LanguageE[])
                [
                    GameOptionsController.LanguageE.en,
                    GameOptionsController.LanguageE.ru,
                    GameOptionsController.LanguageE.de,
                ]
        )
            availableValueList.Add(code.ToString());
        ReadCurrentValueFromGameOptions();
        SetNewLabel(currentValue);
        BuildArrows(PreviousValue, NextValue);
    }

    /// <summary>
    /// Declared new, not override: Init reaches this version, but a call through a SubmenuContext
    /// reference runs the base method instead.
    /// </summary>
    public new void ReadCurrentValueFromGameOptions() => ReadValue(GameOptionsController.Instance.Language);

    public override void ApplyChanges()
    {
        var options = GameOptionsController.Instance;
        options.Language = currentValue;
        options.UpdateGameOptions();
        // Set before the scene is loaded, and static, so the choice to open the title menu
        // outlives the objects of this scene.
        AppLoaderMainMenu.appLoaderAction = AppLoaderMainMenu.AppLoaderAction.OpenTitleMenu;
        // Both references are dropped so that the input manager does not hold on to menus of the
        // scene being replaced.
        MenuInputManager.Instance.menu = null;
        MenuInputManager.Instance.subMenu = null;
        SceneManager.LoadScene("MainMenu");
    }
}
