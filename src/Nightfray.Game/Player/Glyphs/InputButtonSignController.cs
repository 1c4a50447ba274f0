/*
 * Keeps one glyph set for the keyboard and one for the pad, and forwards each glyph request to
 * whichever is current. Init builds both sets, starts from the keyboard and checks for a pad at
 * once; on the desktop it then registers a throttled check for later changes. A check passes
 * through SetInputSystem, which ignores an unchanged device, to SetNewInputType, which swaps the
 * set and refreshes the interface.
 */
using Nightfray.Game.Core;
using Nightfray.Game.Interface;
using static Nightfray.Game.Npc.SignBase;

namespace Nightfray.Game.Player;

/// <summary>
/// Says which glyph each hint shows: the keyboard's while no pad is active, the pad's while one is. On the desktop
/// layout it looks at the device every 16th frame.
/// </summary>
public sealed class InputButtonSignController
{
    public enum InputTypeTypeE
    {
        Keyboard = 0,
        XboxGamepad = 1,
    }

    private const int CheckEveryFrames = 15;

    public InputTypeTypeE currentInputType = InputTypeTypeE.Keyboard;
    public IInputButtonSign? currentInput;
    public IInputButtonSign? keyboardInput;
    public IInputButtonSign? xboxGamepadInput;
    public readonly DelayActionController delayAction = new(CheckEveryFrames);

    private InputButtonSignController() { }

    public static InputButtonSignController Instance { get; } = new();

    public void Init()
    {
        keyboardInput = new KeyboardButtons();
        xboxGamepadInput = new XboxGamepadButtons();
        currentInputType = InputTypeTypeE.Keyboard;
        currentInput = keyboardInput;
        // Needs both sets built and the keyboard chosen beforehand: with no pad active nothing
        // changes and the interface is not refreshed, while an active pad switches over
        // immediately. With touch controls this is the only check made from here.
        CheckInputSystem();
        if (!TouchController.TouchMobileMode)
            FrameCreator.AddNormal(CheckCurrentInputSystem);
    }

    public void CheckInputSystem() =>
        SetInputSystem(Input.ActivePad is not null ? InputTypeTypeE.XboxGamepad : InputTypeTypeE.Keyboard);

    public void SetInputSystem(InputTypeTypeE type)
    {
        if (type != currentInputType)
            SetNewInputType(type);
    }

    public void SetNewInputType(InputTypeTypeE type)
    {
        currentInputType = type;
        currentInput = type == InputTypeTypeE.XboxGamepad ? xboxGamepadInput : keyboardInput;
        // Comes after the swap, so that any glyph requested during the refresh is taken from the
        // new set.
        Gui.UpdateCurrentInputSignAnimation();
    }

    public void CheckCurrentInputSystem()
    {
        if (delayAction.ActionAvailable())
            CheckInputSystem();
    }

    /// <summary>
    /// Falls back to a new keyboard set when a glyph is requested before Init, so the getters never
    /// meet a null; Init later replaces that set.
    /// </summary>
    private IInputButtonSign Current => currentInput ?? (currentInput = keyboardInput = new KeyboardButtons());

    public StateAnimationTypeE GetAttackButtonSign() => Current.GetAttackButtonSign();

    public StateAnimationTypeE GetPickButtonSign() => Current.GetPickButtonSign();

    public StateAnimationTypeE GetUseGoButtonSign() => Current.GetUseGoButtonSign();

    public StateAnimationTypeE GetUseItemButtonSign() => Current.GetUseItemButtonSign();

    public StateAnimationTypeE GetDanceButtonSign() => Current.GetDanceButtonSign();

    public StateAnimationTypeE GetAimButtonSign() => Current.GetAimButtonSign();

    public string GetAdvanceButton() => Current.GetAdvanceButton();

    public string GetBackButton() => Current.GetBackButton();

    public string GetAdditionalActionButton() => Current.GetAdditionalActionButton();

    public string GetHorizontalSelectorButton() => Current.GetHorizontalSelectorButton();

    public string GetVerticalSelectorButton() => Current.GetVerticalSelectorButton();
}
