using Nightfray.Game.Npc;
using Sign = Nightfray.Game.Npc.SignBase.StateAnimationTypeE;

namespace Nightfray.Game.Player;

/// <summary>The button glyphs of the active input: the pad's while a pad is plugged in, else the keyboard's.</summary>
public sealed partial class InputButtonSignController
{
    private InputButtonSignController() { }

    public static InputButtonSignController Instance { get; } = new();

    private static bool OnPad => Input.ActivePad is not null;

    public Sign GetUseGoButtonSign() => OnPad ? Sign.XboxUseGoButton : Sign.KeyboardUseGoButton;

    public Sign GetPickButtonSign() =>
        OnPad ? Sign.XboxUseHandItemButton
        : TouchController.TouchMobileMode ? Sign.MobilePickBodyButton
        : Sign.KeyboardPickBodyButton;

    public Sign GetUseItemButtonSign() => OnPad ? Sign.XboxRBButton : Sign.KeyboardUseHandItemButton;

    public string GetAdvanceButton() => OnPad ? "XboxAdvanceButton" : "KeyboardAdvanceButton";

    public string GetVerticalSelectorButton() => OnPad ? "XboxStick" : "KeyboardVerticalArrows";

    public string GetHorizontalSelectorButton() => OnPad ? "XboxStick" : "KeyboardHorizontalArrows";
}
