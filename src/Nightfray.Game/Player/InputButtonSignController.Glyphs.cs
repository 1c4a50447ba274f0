/*
 * Picks the pad or the keyboard glyph for an action by testing Input.ActivePad on each call.
 * Nothing is cached, so gaining or losing the pad changes the next answer.
 */
using Sign = Nightfray.Game.Npc.SignBase.StateAnimationTypeE;

namespace Nightfray.Game.Player;

public static partial class InputButtonSignController
{
    private static bool OnPad => Input.ActivePad is not null;

    public static Sign GetUseGoButtonSign() => OnPad ? Sign.XboxUseGoButton : Sign.KeyboardUseGoButton;

    /// <summary>
    /// The pad is tested first: with one active, the touch layout has no say in the glyph.
    /// </summary>
    public static Sign GetPickButtonSign() =>
        OnPad ? Sign.XboxUseHandItemButton
        : TouchController.TouchMobileMode ? Sign.MobilePickBodyButton
        : Sign.KeyboardPickBodyButton;

    public static Sign GetUseItemButtonSign() => OnPad ? Sign.XboxRBButton : Sign.KeyboardUseHandItemButton;

    public static string GetAdvanceButton() => OnPad ? "XboxAdvanceButton" : "KeyboardAdvanceButton";

    public static string GetVerticalSelectorButton() => OnPad ? "XboxStick" : "KeyboardVerticalArrows";

    public static string GetHorizontalSelectorButton() => OnPad ? "XboxStick" : "KeyboardHorizontalArrows";
}
