/*
 * Maps each input action to a constant glyph: a StateAnimationTypeE member for the actions
 * answered as signs, and a string name for the advance, back, additional and selector prompts. The
 * class holds no state, and only the pick glyph depends on anything outside it.
 */
using static Nightfray.Game.Npc.SignBase;

namespace Nightfray.Game.Player;

/// <summary>The keyboard's glyphs; on the touch layout the pick glyph is the swipe.</summary>
public sealed class KeyboardButtons : IInputButtonSign
{
    public StateAnimationTypeE GetAttackButtonSign() => StateAnimationTypeE.KeyboardAttackButton;

    /// <summary>
    /// The touch flag is read on each call, so a change of layout shows at the next request.
    /// </summary>
    public StateAnimationTypeE GetPickButtonSign() =>
        TouchController.TouchMobileMode
            ? StateAnimationTypeE.MobilePickBodyButton
            : StateAnimationTypeE.KeyboardPickBodyButton;

    public StateAnimationTypeE GetUseGoButtonSign() => StateAnimationTypeE.KeyboardUseGoButton;

    public StateAnimationTypeE GetUseItemButtonSign() => StateAnimationTypeE.KeyboardUseHandItemButton;

    public StateAnimationTypeE GetDanceButtonSign() => StateAnimationTypeE.KeyboardDanceButton;

    public StateAnimationTypeE GetAimButtonSign() => StateAnimationTypeE.KeyboardAimButton;

    public string GetAdvanceButton() => "KeyboardAdvanceButton";

    public string GetBackButton() => "KeyboardBackButton";

    public string GetAdditionalActionButton() => "KeyboardAdditionalActionButton";

    public string GetHorizontalSelectorButton() => "KeyboardHorizontalArrows";

    public string GetVerticalSelectorButton() => "KeyboardVerticalArrows";
}
