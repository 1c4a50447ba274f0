/*
 * Holds an immutable colour and converts it to and from hex text and packed integers. Arithmetic
 * leaves channels unclamped; only Clamped, and ToAbgr32 through it, limits them. TryParseHex
 * builds on FromRgba32, which takes R from the top byte, whereas ToAbgr32 puts R in the low byte,
 * so the two are not inverses.
 */
using System.Globalization;

namespace Nightfray.Engine;

/// <summary>A colour with float channels; values outside 0..1 are clamped where the colour is drawn.</summary>
public readonly record struct Colour(float R, float G, float B, float A = 1f)
{
    public static readonly Colour White = new(1, 1, 1);
    public static readonly Colour Black = new(0, 0, 0);
    public static readonly Colour Clear = new(0, 0, 0, 0);

    public Colour WithAlpha(float a) => this with { A = a };

    public Colour Clamped() => new(Math.Clamp(R, 0, 1), Math.Clamp(G, 0, 1), Math.Clamp(B, 0, 1), Math.Clamp(A, 0, 1));

    public static Colour Lerp(Colour a, Colour b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);

    public static Colour operator *(Colour a, Colour b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>Parses "#rrggbb" or "#rrggbbaa".</summary>
    public static bool TryParseHex(string text, out Colour colour)
    {
        // The result stays White when the text is refused.
        colour = White;
        var s = text.StartsWith('#') ? text[1..] : text;
        if (
            (s.Length != 6 && s.Length != 8)
            || !uint.TryParse(s, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var v)
        )
            return false;
        // Adds an opaque alpha byte: "ff8000" becomes 0xff8000ff.
        if (s.Length == 6)
            v = (v << 8) | 0xff;
        colour = FromRgba32(v);
        return true;
    }

    public static Colour FromRgba32(uint rgba) =>
        new(
            ((rgba >> 24) & 0xff) / 255f,
            ((rgba >> 16) & 0xff) / 255f,
            ((rgba >> 8) & 0xff) / 255f,
            (rgba & 0xff) / 255f
        );

    /// <summary>Packs the clamped colour as bytes R, G, B, A from the low byte up.</summary>
    public uint ToAbgr32()
    {
        var c = Clamped();
        // Adding 0.5 before the cast rounds to the nearest byte: 0.5 gives 127.5 + 0.5 = 128.
        // Clamping first keeps each channel within its eight bits.
        return (uint)(c.R * 255 + 0.5f)
            | ((uint)(c.G * 255 + 0.5f) << 8)
            | ((uint)(c.B * 255 + 0.5f) << 16)
            | ((uint)(c.A * 255 + 0.5f) << 24);
    }
}
