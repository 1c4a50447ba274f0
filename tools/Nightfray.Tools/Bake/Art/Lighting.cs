namespace Nightfray.Tools.Bake.Art;

/// <summary>Light and shade, which only ever move tones: pools of light, neon, wall shadow, contact shadow.</summary>
public static class Lighting
{
    /// <summary>A lamp's pool: a solid core, a dithered middle band and a sparse rim, optionally tinted at the core.</summary>
    public static void Pool(Canvas c, float cx, float cy, float a, float b, int tintRamp = -1)
    {
        foreach (var (i, j, d) in Canvas.Oval(cx, cy, a, b))
        {
            var lit = d < 0.45f || (d < 0.75f && (i + j) % 2 == 0) || (i % 2 == 0 && j % 2 == 0);
            if (!lit)
                continue;
            c.Shift(i, j, 1);
            if (tintRamp >= 0 && d < 0.3f && !c[i, j].IsNone)
                c.Set(i, j, c[i, j] with { Ramp = tintRamp });
        }
    }

    /// <summary>A neon tube: the bright line itself, a coloured halo beside it and a sparse glow beyond.</summary>
    public static void Neon(Canvas c, IReadOnlyList<(int X, int Y)> tube, int ramp)
    {
        var onTube = tube.ToHashSet();
        var halo = new HashSet<(int, int)>();
        var glow = new HashSet<(int, int)>();
        foreach (var (x, y) in tube)
            for (var dy = -3; dy <= 3; dy++)
            for (var dx = -3; dx <= 3; dx++)
            {
                var p = (x + dx, y + dy);
                if (onTube.Contains(p))
                    continue;
                var r = Math.Abs(dx) + Math.Abs(dy);
                if (r <= 1)
                    halo.Add(p);
                else if (r <= 3)
                    glow.Add(p);
            }
        foreach (var (x, y) in glow.Except(halo))
            if ((x + y) % 2 == 0)
                c.Shift(x, y, 1);
        foreach (var (x, y) in halo)
            c.Set(x, y, new Ink(ramp, Math.Max(3, c[x, y].IsNone ? 3 : c[x, y].Tone + 1)));
        foreach (var (x, y) in tube)
            c.Set(x, y, new Ink(ramp, 5));
    }

    /// <summary>The darker strip that a wall throws on the floor below it, fading out through a dithered row.</summary>
    public static void WallShadow(Canvas c, int x, int y, int w, int depth)
    {
        for (var j = 0; j < depth; j++)
        for (var i = x; i < x + w; i++)
            if (j < depth - 1 || (i + j) % 2 == 0)
                c.Shift(i, y + j, -1);
    }

    /// <summary>The dark ground under something that stands: a flattened oval under its foot line.</summary>
    public static void ContactShadow(Canvas c, int x, int y, int w, int h)
    {
        foreach (var (i, j, _) in Canvas.Oval(x + w / 2f - 0.5f, y + h / 2f, w / 2f + 0.5f, h / 2f + 0.5f))
            c.Shift(i, j, -1);
    }

    /// <summary>
    /// Rounds one part of a figure by its light and lays it on the figure: the edge that faces the light is lit,
    /// the far side falls into shade through an ordered dither that thickens across the middle, and the part throws a two-pixel shadow on what it
    /// covers on its far side. With a rim ramp, the lit edge takes that ramp's light instead.
    /// </summary>
    public static void Form(Canvas part, Canvas figure, int lx, int ly, int rimRamp = -1)
    {
        var (bx, by, bw, bh) = part.Bounds();
        if (bw == 0)
            return;
        bool In(int x, int y) => !part[x, y].IsNone;
        var shifts = new List<(int X, int Y, float By, bool Rim)>();
        if (bw >= 3 && bh >= 3)
            for (var y = by; y < by + bh; y++)
            for (var x = bx; x < bx + bw; x++)
            {
                if (!In(x, y))
                    continue;
                int toLight = 0,
                    away = 0;
                while (In(x + lx * (toLight + 1), y + ly * (toLight + 1)))
                    toLight++;
                while (In(x - lx * (away + 1), y - ly * (away + 1)))
                    away++;
                var t = (float)toLight / Math.Max(1, toLight + away);
                if (toLight == 0 && away > 1)
                    shifts.Add((x, y, 1, rimRamp >= 0));
                else if (Ramp(t, 0.46f, 0.72f) > Threshold(x, y))
                    shifts.Add((x, y, -1, false));
                else if (t < 0.16f && (x + y) % 2 == 0)
                    shifts.Add((x, y, 0.5f, false));
            }
        foreach (var (x, y, amount, rim) in shifts)
            if (rim)
                part.Set(x, y, new Ink(rimRamp, Math.Max(4, part[x, y].Tone + 1)));
            else
                part.Shift(x, y, amount);
        // The part's own shadow on the figure beneath, cast away from the light.
        var shaded = new HashSet<(int, int)>();
        for (var y = by - 2; y < by + bh + 2; y++)
        for (var x = bx - 2; x < bx + bw + 2; x++)
            if (!In(x, y) && !figure[x, y].IsNone && (In(x + lx, y + ly) || In(x + 2 * lx, y + 2 * ly)))
                shaded.Add((x, y));
        foreach (var (x, y) in shaded)
            figure.Shift(x, y, -1);
        figure.Paste(part, 0, 0);
    }

    /// <summary>A figure's silhouette, moved by (dx, dy), darkens the picture behind it: its cast shadow.</summary>
    public static void Cast(Canvas c, Canvas figure, int dx, int dy)
    {
        var (bx, by, bw, bh) = figure.Bounds();
        for (var y = by; y < by + bh; y++)
        for (var x = bx; x < bx + bw; x++)
            if (!figure[x, y].IsNone)
                c.Shift(x + dx, y + dy, -1);
    }

    // An ordered 4 x 4 threshold: a density from 0 to 1 shades that share of pixels in an even, ringless spread.
    private static readonly int[] Bayer = [0, 8, 2, 10, 12, 4, 14, 6, 3, 11, 1, 9, 15, 7, 13, 5];

    private static float Ramp(float d, float from, float to) => Math.Clamp((d - from) / (to - from), 0, 1);

    private static float Threshold(int x, int y) => (Bayer[(y & 3) * 4 + (x & 3)] + 0.5f) / 16;

    /// <summary>
    /// Darkens a picture away from a centre: full light inside the ellipse, then two steps of shade whose density
    /// grows smoothly through an ordered dither, so the eye goes to the middle and the edges sink into the night
    /// with no ring where one step begins.
    /// </summary>
    public static void Falloff(Canvas c, float cx, float cy, float a, float b)
    {
        for (var y = 0; y < c.Height; y++)
        for (var x = 0; x < c.Width; x++)
        {
            float dx = (x + 0.5f - cx) / a,
                dy = (y + 0.5f - cy) / b;
            var d = MathF.Sqrt(dx * dx + dy * dy);
            var threshold = Threshold(x, y);
            var by = (Ramp(d, 0.9f, 1.4f) > threshold ? 1 : 0) + (Ramp(d, 1.35f, 1.9f) > threshold ? 1 : 0);
            if (by > 0)
                c.Shift(x, y, -by);
        }
    }
}
