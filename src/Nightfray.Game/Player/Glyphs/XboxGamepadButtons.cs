/*
 * Answers the same IInputButtonSign calls as KeyboardButtons with pad glyphs, so code that holds
 * the interface can swap one for the other. The answers are constants and no state is kept.
 */
using static Nightfray.Game.Npc.SignBase;

namespace Nightfray.Game.Player;

/// <summary>The pad's glyphs.</summary>
public sealed class XboxGamepadButtons : IInputButtonSign
{
    public StateAnimationTypeE GetAttackButtonSign() => StateAnimationTypeE.XboxAttackButton;

    public StateAnimationTypeE GetPickButtonSign() => StateAnimationTypeE.XboxUseHandItemButton;

    public StateAnimationTypeE GetUseGoButtonSign() => StateAnimationTypeE.XboxUseGoButton;

    public StateAnimationTypeE GetUseItemButtonSign() => StateAnimationTypeE.XboxRBButton;

    public StateAnimationTypeE GetDanceButtonSign() => StateAnimationTypeE.XboxDanceButton;

    public StateAnimationTypeE GetAimButtonSign() => StateAnimationTypeE.XboxAimButton;

    public string GetAdvanceButton() => "XboxAdvanceButton";

    public string GetBackButton() => "XboxBackButton";

    public string GetAdditionalActionButton() => "XboxAdditionalActionButton";

    /// <summary>
    /// Both selectors return the same name, so this glyph alone does not tell a horizontal choice
    /// from a vertical one.
    /// </summary>
    public string GetHorizontalSelectorButton() => "XboxStick";

    public string GetVerticalSelectorButton() => "XboxStick";
}
