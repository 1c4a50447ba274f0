/*
 * Describes one kind of sign as mutable data that SignController chooses from and SignContainer
 * draws. GetSignByTid is the way in: the private constructor sets the kind, its priority and its
 * clip name, then the switch adjusts shift, slot, colour and effect where a kind differs. A kind
 * with no case keeps the defaults: upper slot, no shift, white, animated, no effect. Bars get
 * their width later, when SignController.UpdateSignProgress writes Dimensions.
 */
namespace Nightfray.Game.Npc;

/// <summary>One kind of sign above a character: an animated icon, a bar, or a text, with the slot it goes to.</summary>
public sealed class SignBase
{
    /// <summary>The sign kinds; each name is also the clip the slot plays.</summary>
    public enum StateAnimationTypeE
    {
        /// <summary>
        /// The values run from 0 to 31 without a gap because each is both the index into Names and
        /// the default priority. Renaming a member changes the clip that is asked for; renumbering
        /// one changes which sign wins a slot.
        /// </summary>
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

    /// <summary>
    /// Decides which slot a sign competes for, and also the base offset its shift is added to in
    /// SignController.SignParamsUpdate.
    /// </summary>
    public enum AliginPositionE
    {
        Upper = 0,
        Lower = 1,
    }

    /// <summary>
    /// Selects the renderer in SignContainer.UpdateContainer, where a value other than SlicedSign
    /// or Textsign is drawn by the animator.
    /// </summary>
    public enum SignClipTypeE
    {
        AnimatorSign = 0,
        SlicedSign = 1,
        Textsign = 2,
    }

    /// <summary>
    /// Siren shows as long as its sign does, while MaxSusp also waits until the bar is nearly full;
    /// see SignContainer.UpdateEmmiters.
    /// </summary>
    public enum SignEmmiterTypeE
    {
        No = 0,
        Siren = 1,
        MaxSusp = 2,
    }

    /// <summary>
    /// Enum.GetNames orders names by value, so with gapless values the index equals the value.
    /// </summary>
    private static readonly string[] Names = Enum.GetNames<StateAnimationTypeE>();

    private static readonly Colour Green = new(0, 1, 0, 1);
    private static readonly Colour Red = new(1, 0, 0, 1);
    private static readonly Colour Yellow = new(1, 0.9215686f, 0.0156863f, 1);

    /// <summary>
    /// The smallest number wins the slot: a stunned and blinded character shows Stun (9), not Blind
    /// (30).
    /// </summary>
    public int Priority;
    public Vector2 Dimensions;
    /// <summary>
    /// Bar width for one percent of the value; X is multiplied by the current value to give
    /// Dimensions.X.
    /// </summary>
    public Vector2 DimensionsOnePercent;
    public Vector2 PositionModification;
    public StateAnimationTypeE Type;
    public AliginPositionE AliginPosType = AliginPositionE.Upper;
    public string Name;
    public Colour SignColor = Colour.White;
    public string UpdateTag = "";
    public string TextSign = "";
    public SignClipTypeE SignContainerType = SignClipTypeE.AnimatorSign;
    public SignEmmiterTypeE SignEmmiterType = SignEmmiterTypeE.No;

    private SignBase(StateAnimationTypeE type)
    {
        Type = type;
        Priority = (int)type;
        // A value outside the enum has no entry in Names, so its number as text becomes the name.
        Name = (int)type >= 0 && (int)type < Names.Length ? Names[(int)type] : type.ToString();
    }

    /// <summary>A new descriptor of that kind.</summary>
    public static SignBase GetSignByTid(StateAnimationTypeE type)
    {
        var sign = new SignBase(type);
        switch (type)
        {
            case StateAnimationTypeE.XboxAttackButton
            or StateAnimationTypeE.KeyboardAttackButton
            or StateAnimationTypeE.Phone:
                sign.PositionModification = new Vector2(-1, 7);
                break;
            case StateAnimationTypeE.SprintBar:
                sign.Bar(new Vector2(-7, 10), Green);
                // In the lower slot the sprint bar (4) outranks Target (12), Attention2 (14) and
                // Massacre (31).
                sign.AliginPosType = AliginPositionE.Lower;
                break;
            case StateAnimationTypeE.Handcuffs:
                sign.PositionModification = new Vector2(-2, 2);
                break;
            case StateAnimationTypeE.SuspensionBar:
                sign.Bar(new Vector2(-7, 3), Colour.White);
                sign.SignEmmiterType = SignEmmiterTypeE.MaxSusp;
                break;
            case StateAnimationTypeE.WaterBubble:
                sign.PositionModification = new Vector2(-15, -15);
                break;
            case StateAnimationTypeE.Stun:
                sign.PositionModification = new Vector2(-2, -20);
                break;
            case StateAnimationTypeE.Target:
                sign.AliginPosType = AliginPositionE.Lower;
                sign.SignColor = Red;
                sign.PositionModification = new Vector2(-1, -20);
                break;
            case StateAnimationTypeE.Attention2:
                sign.AliginPosType = AliginPositionE.Lower;
                break;
            case StateAnimationTypeE.XboxUseGoButton
            or StateAnimationTypeE.XboxAdvanceButton
            or StateAnimationTypeE.KeyboardUseGoButton:
                sign.Priority = 0;
                sign.PositionModification = new Vector2(-1, -15);
                break;
            case StateAnimationTypeE.Question:
                sign.PositionModification = new Vector2(-1, 10);
                break;
            case StateAnimationTypeE.Terrifying:
                sign.PositionModification = new Vector2(-1, 6);
                break;
            case StateAnimationTypeE.Siren:
                sign.PositionModification = new Vector2(-5, -25);
                sign.SignEmmiterType = SignEmmiterTypeE.Siren;
                break;
            case StateAnimationTypeE.Massacre:
                sign.Bar(new Vector2(-7, 10), Yellow);
                sign.AliginPosType = AliginPositionE.Lower;
                break;
        }
        return sign;
    }

    /// <summary>
    /// Makes the sign a sliced bar. At 0.14 a percent, a value of 50 is 7 wide and 100 is 14 wide;
    /// until a value is applied, Dimensions stays zero.
    /// </summary>
    private void Bar(Vector2 shift, Colour colour)
    {
        SignContainerType = SignClipTypeE.SlicedSign;
        PositionModification = shift;
        DimensionsOnePercent = new Vector2(0.14f, 0.01f);
        SignColor = colour;
    }
}
