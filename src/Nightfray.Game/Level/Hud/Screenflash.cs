/*
 * Drives a sprite's colour one step per fixed update: the alpha climbs to a ceiling while the hue
 * goes round. Progress is held in the sprite itself: each step reads the colour back, converts it
 * to HSV, advances it and writes it, so a colour set elsewhere becomes the new starting point.
 * Enabling comes first, as it finds the sprite the update works on.
 */
using Nightfray.Engine.Sprites;

namespace Nightfray.Game.Level;

/// <summary>The rainbow flash: a full-screen sprite that fades in to half transparency and cycles through the hues.</summary>
public sealed class Screenflash : Component
{
    private const float TopAlpha = 0.5f;
    private const float AlphaStep = 0.01f;
    private const float HueStep = 0.01f;

    private SpriteRenderer? _flashSprite;

    // Taken when first enabled rather than at start, or the first frame would show the sprite opaque.
    protected override void OnEnable()
    {
        if (_flashSprite is not null)
            return;
        _flashSprite = GetComponent<SpriteRenderer>();
        if (_flashSprite.Exists())
            _flashSprite.Colour = _flashSprite.Colour.WithAlpha(0);
    }

    protected override void FixedUpdate()
    {
        if (!_flashSprite.Exists())
            return;
        var c = _flashSprite.Colour;
        // From 0, about 50 steps of 0.01 reach 0.5; after that the alpha is left alone.
        var alpha = c.A < TopAlpha ? c.A + AlphaStep : c.A;
        var (h, s, v) = ToHsv(c);
        h += HueStep;
        if (h > 1)
            h = 0;
        _flashSprite.Colour = FromHsv(h, s, v).WithAlpha(alpha);
    }

    private static (float H, float S, float V) ToHsv(Colour c)
    {
        var max = MathF.Max(c.R, MathF.Max(c.G, c.B));
        var min = MathF.Min(c.R, MathF.Min(c.G, c.B));
        var d = max - min;
        var s = max <= 0 ? 0 : d / max;
        // A grey has no hue and zero saturation, so FromHsv returns it unchanged; only a saturated
        // colour cycles.
        if (d <= 0)
            return (0, s, max);
        var h =
            max == c.R ? (c.G - c.B) / d
            : max == c.G ? 2 + (c.B - c.R) / d
            : 4 + (c.R - c.G) / d;
        h /= 6;
        return (h < 0 ? h + 1 : h, s, max);
    }

    private static Colour FromHsv(float h, float s, float v)
    {
        var sector = h * 6;
        // The remainder folds hue 1, which is sector 6, onto sector 0, so both give red.
        var i = (int)MathF.Floor(sector) % 6;
        var f = sector - MathF.Floor(sector);
        var (p, q, t) = (v * (1 - s), v * (1 - s * f), v * (1 - s * (1 - f)));
        var (r, g, b) = i switch
        {
            0 => (v, t, p),
            1 => (q, v, p),
            2 => (p, v, t),
            3 => (p, q, v),
            4 => (t, p, v),
            _ => (v, p, q),
        };
        return new Colour(r, g, b, 1);
    }
}
