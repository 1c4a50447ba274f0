namespace Nightfray.Tools.Bake.Art;

/// <summary>
/// Marks that work on what is already drawn, moving only its tones: cloth folds and seams, the shine of a material,
/// strands of hair. Each is lit from the same side as the figure it lies on.
/// </summary>
public static class Surface
{
    private static IEnumerable<(int X, int Y, float T)> Along(int x0, int y0, int x1, int y1)
    {
        var steps = Math.Max(Math.Abs(x1 - x0), Math.Abs(y1 - y0));
        for (var s = 0; s <= steps; s++)
        {
            var t = steps == 0 ? 0 : (float)s / steps;
            yield return ((int)MathF.Round(x0 + (x1 - x0) * t), (int)MathF.Round(y0 + (y1 - y0) * t), t);
        }
    }

    private static void ShiftInked(Canvas c, int x, int y, float by)
    {
        if (!c[x, y].IsNone)
            c.Shift(x, y, by);
    }

    /// <summary>
    /// A crease in cloth: a shaded groove along the line whose far wall, away from the light, catches it. Both ends
    /// taper through a dither, so the fold grows out of the cloth rather than being drawn on it.
    /// </summary>
    public static void Fold(Canvas c, int x0, int y0, int x1, int y1, (int X, int Y) light, float depth = 1)
    {
        var (nx, ny) = Across(x0, y0, x1, y1, light);
        foreach (var (x, y, t) in Along(x0, y0, x1, y1))
        {
            var end = t < 0.2f || t > 0.8f;
            if (end && (x + y) % 2 == 1)
                continue;
            ShiftInked(c, x, y, -depth);
            if (!end)
                ShiftInked(c, x + nx, y + ny, 1);
        }
    }

    /// <summary>A stitched seam: a fine groove with a row of lit stitches beside it, two on and one off.</summary>
    public static void Seam(Canvas c, int x0, int y0, int x1, int y1, (int X, int Y) light)
    {
        var (nx, ny) = Across(x0, y0, x1, y1, light);
        var k = 0;
        foreach (var (x, y, _) in Along(x0, y0, x1, y1))
        {
            ShiftInked(c, x, y, -1);
            if (k++ % 3 != 2)
                ShiftInked(c, x - nx, y - ny, 1);
        }
    }

    /// <summary>
    /// The shine of a hard or polished material: a core two tones up inside a lit halo that thins out through a
    /// dither. Leather, metal, glass, a wet nose.
    /// </summary>
    public static void Gloss(Canvas c, float cx, float cy, float a, float b)
    {
        foreach (var (x, y, d) in Canvas.Oval(cx, cy, a, b))
        {
            if (c[x, y].IsNone)
                continue;
            if (d < 0.15f)
                c.Shift(x, y, 2);
            else if (d < 0.5f || (x + y) % 2 == 0)
                c.Shift(x, y, 1);
        }
    }

    /// <summary>
    /// Strands through hair or fur in a box: lines along (dx, dy) every few pixels, alternately lit and shaded, so
    /// the mass reads as locks. Only inked pixels change, and with <paramref name="onRamp"/> only those of that
    /// ramp, so a box can hold a face as well as the hair round it.
    /// </summary>
    public static void Strands(Canvas c, int x, int y, int w, int h, int dx, int dy, int step, int onRamp = -1)
    {
        step = Math.Max(2, step);
        var len = Math.Max(w, h) * 2;
        var k = 0;
        for (var start = -len; start < w + len; start += step, k++)
        {
            var by = k % 2 == 0 ? -1f : 1f;
            // Each lock is broken where it would run on for ever, so the texture never looks ruled.
            var cut = 3 + k * 7 % 5;
            foreach (var (px, py, t) in Along(x + start, y, x + start + dx * len, y + dy * len))
            {
                if (px < x || px >= x + w || py < y || py >= y + h)
                    continue;
                if ((int)(t * len) % (cut * 3) >= cut * 2 || (onRamp >= 0 && c[px, py].Ramp != onRamp))
                    continue;
                ShiftInked(c, px, py, by);
            }
        }
    }

    // The unit step across a line, towards the side that faces away from the light.
    private static (int X, int Y) Across(int x0, int y0, int x1, int y1, (int X, int Y) light)
    {
        float dx = x1 - x0,
            dy = y1 - y0;
        var len = MathF.Max(1, MathF.Sqrt(dx * dx + dy * dy));
        float nx = -dy / len,
            ny = dx / len;
        if (nx * light.X + ny * light.Y > 0)
            (nx, ny) = (-nx, -ny);
        return ((int)MathF.Round(nx), (int)MathF.Round(ny));
    }
}
