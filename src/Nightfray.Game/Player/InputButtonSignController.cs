using Nightfray.Game.Npc;

namespace Nightfray.Game.Player;

/// <summary>The button glyphs that signs show for the active input device.</summary>
public static class InputButtonSignController
{
    public static SignBase.StateAnimationTypeE GetAttackButtonSign() =>
        SignBase.StateAnimationTypeE.KeyboardAttackButton;

    public static SignBase.StateAnimationTypeE GetPickButtonSign() =>
        SignBase.StateAnimationTypeE.KeyboardPickBodyButton;
}
