namespace Nightfray.Game.Npc;

/// <summary>The base of the signs over characters and objects.</summary>
public partial class SignBase
{
    /// <summary>The glyph animations of a sign; each member is also its clip's name.</summary>
    public enum StateAnimationTypeE
    {
        KeyboardPickBodyButton = 2,
        MobilePickBodyButton = 3,
        XboxUseGoButton = 16,
        XboxUseHandItemButton = 18,
        KeyboardUseGoButton = 24,
        KeyboardUseHandItemButton = 26,
        XboxRBButton = 29,
    }
}
