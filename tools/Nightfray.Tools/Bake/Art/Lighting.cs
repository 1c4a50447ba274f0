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
}
