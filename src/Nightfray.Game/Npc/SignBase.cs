namespace Nightfray.Game.Npc;

/// <summary>One kind of sign over a character or an object.</summary>
public partial class SignBase
{
    /// <summary>The sign kinds; the name is also the sprite clip its slot plays.</summary>
    public enum StateAnimationTypeE
    {
        XboxAttackButton = 0,
        KeyboardAttackButton = 1,
        KeyboardPickBodyButton = 2,
        MobilePickBodyButton = 3,
        SprintBar = 4,
        Handcuffs = 5,
        Phone = 6,
        SuspensionBar = 7,
        WaterBubble = 8,
        Stun = 9,
        Poisoned = 10,
        Achtung = 11,
        Target = 12,
        Attention = 13,
        Attention2 = 14,
        StarsRolling = 15,
        XboxUseGoButton = 16,
        XboxDanceButton = 17,
        XboxUseHandItemButton = 18,
        XboxAimButton = 19,
        XboxAdvanceButton = 20,
        Question = 21,
        Terrifying = 22,
        Siren = 23,
        KeyboardUseGoButton = 24,
        KeyboardDanceButton = 25,
        KeyboardUseHandItemButton = 26,
        KeyboardAimButton = 27,
        InLove = 28,
        XboxRBButton = 29,
        Blind = 30,
        Massacre = 31,
    }
}
