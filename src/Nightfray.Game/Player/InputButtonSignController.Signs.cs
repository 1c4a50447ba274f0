using Nightfray.Game.Npc;

namespace Nightfray.Game.Player;

// The glyphs that the characters' sign slots ask for.
public static partial class InputButtonSignController
{
    public static SignBase.StateAnimationTypeE GetAttackButtonSign() =>
        SignBase.StateAnimationTypeE.KeyboardAttackButton;

    public static SignBase.StateAnimationTypeE GetPickButtonSign() =>
        SignBase.StateAnimationTypeE.KeyboardPickBodyButton;
}
