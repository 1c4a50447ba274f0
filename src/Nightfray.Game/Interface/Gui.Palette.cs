/*
 * Holds the shared text and shadow colours of the interface, written as 0 to 255 channels in the
 * order red, green, blue, alpha. Bytes scales each channel to the 0 to 1 range while the static
 * fields are initialised.
 */
namespace Nightfray.Game.Interface;

public static partial class Gui
{
    // The interface's text colours. Red on ultramarine is the default highlight of every button label.
    public static readonly Colour GuiTextRed = Bytes(205, 0, 2, 255);
    public static readonly Colour GuiTextUltramarine = Bytes(50, 4, 120, 255);
    public static readonly Colour GuiTextUltraGreen = Bytes(0, 206, 126, 255);
    public static readonly Colour GuiTextGreen = Bytes(21, 133, 9, 255);
    public static readonly Colour GuiTextBlue = Bytes(6, 58, 123, 255);
    public static readonly Colour GuiTextDarkBlue = Bytes(56, 55, 163, 255);
    public static readonly Colour GuiTextNA = Bytes(62, 57, 76, 255);
    public static readonly Colour GuiTextNABG = Bytes(14, 22, 32, 255);
    public static readonly Colour GuiPupUpBlueShadow = Bytes(1, 109, 172, 255);
    public static readonly Colour GuiPupUpRedShadow = Bytes(193, 0, 2, 255);
    public static readonly Colour GuiPupUpYellowShadow = Bytes(158, 126, 18, 255);
    /// <summary>
    /// Alpha 125 becomes about 0.49, so this one is translucent, while the other GuiPupUp shadows
    /// are opaque.
    /// </summary>
    public static readonly Colour GuiPupUpUltramarineShadow = Bytes(96, 0, 255, 125);
    public static readonly Colour GuiGamePauseTitleShadow = Bytes(22, 28, 25, 255);
    public static readonly Colour GuiGamePauseMenuActiveShadow = Bytes(18, 9, 0, 179);
    public static readonly Colour GuiGamePauseMenu = Bytes(204, 196, 107, 255);
    public static readonly Colour GuiGamePauseMenuShadow = Bytes(255, 0, 0, 115);

    /// <summary>
    /// The float divisor matters: with integer division every channel below 255 would become 0,
    /// whereas 50 now gives about 0.196.
    /// </summary>
    private static Colour Bytes(byte r, byte g, byte b, byte a) => new(r / 255f, g / 255f, b / 255f, a / 255f);
}
