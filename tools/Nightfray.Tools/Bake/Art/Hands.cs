namespace Nightfray.Tools.Bake.Art;

/// <summary>
/// Hands at the size of a cutscene figure, built from a palm, fingers and a thumb, each rounded by the light like
/// any part of a figure, with the gaps between the fingers cut in. A fist, an open hand, a pointing hand and a
/// grip that holds a handle across it.
/// </summary>
public static class Hands
{
    public static readonly string[] Poses = ["fist", "open", "point", "grip"];

    /// <summary>
    /// Draws a hand whose knuckles are centred on (x, y) and which is <paramref name="size"/> pixels across. It
    /// points (thumb and finger) to the right, or to the left when <paramref name="flip"/> is set. The skin takes
    /// <paramref name="tone"/> of its ramp, so a hand can match the face it belongs to.
    /// </summary>
    public static void Draw(
        Canvas c,
        int x,
        int y,
        int size,
        string pose,
        int ramp,
        (int X, int Y) light,
        bool flip,
        float tone = 3
    )
    {
        var s = Math.Max(6, size);
        var dir = flip ? -1 : 1;
        var skin = new Ink(ramp, tone);
        var parts = new List<Action<Canvas>>();
        var gaps = new List<(int X0, int Y0, int X1, int Y1)>();
        float half = s / 2f,
            finger = s / 4f;
        switch (pose)
        {
            case "open":
                parts.Add(p => p.FillOval(x + 0.5f, y + s * 0.35f, half, s * 0.38f, skin));
                for (var k = 0; k < 4; k++)
                {
                    var fx = x - half + finger * (k + 0.5f);
                    var len = s * (k is 1 or 2 ? 0.62f : 0.5f);
                    var spread = (k - 1.5f) * s / 14;
                    var (bx, by, tx, ty) = (fx, y + s * 0.1f, fx + spread, y + s * 0.1f - len);
                    parts.Add(p => Capsule(p, bx, by, tx, ty, finger / 2 - 0.2f, skin));
                }
                parts.Add(p =>
                    Capsule(
                        p,
                        x + dir * half * 0.6f,
                        y + s * 0.5f,
                        x + dir * s * 0.85f,
                        y + s * 0.05f,
                        finger / 2,
                        skin
                    )
                );
                break;
            case "point":
                Knuckles(parts, gaps, x, y, s, skin, 3, dir);
                parts.Add(p =>
                    Capsule(
                        p,
                        x + dir * half * 0.3f,
                        y - s * 0.15f,
                        x + dir * s * 1.05f,
                        y - s * 0.2f,
                        finger / 2,
                        skin
                    )
                );
                Thumb(parts, x, y, s, skin, dir);
                break;
            case "grip":
            case "fist":
                Knuckles(parts, gaps, x, y, s, skin, 4, dir);
                Curl(parts, x, y, s, skin, dir);
                break;
            default:
                throw new ArgumentException($"no hand pose '{pose}'; there are {string.Join(", ", Poses)}");
        }
        // A fist's thumb lies over its fingers, so the gaps and joints are cut in before it is drawn.
        var closed = pose is "fist" or "grip";
        var over = closed ? parts[^1] : null;
        foreach (var draw in closed ? parts[..^1] : parts)
            Form(c, draw, light);
        foreach (var (x0, y0, x1, y1) in gaps)
            c.Line(x0, y0, x1, y1, new Ink(ramp, Math.Max(0, tone - 2)));
        if (over is not null)
        {
            Joints(c, x, y, s, ramp, tone, light);
            Form(c, over, light);
        }
    }

    private static void Form(Canvas c, Action<Canvas> draw, (int X, int Y) light)
    {
        var part = new Canvas(c.Width, c.Height);
        draw(part);
        Lighting.Form(part, c, light.X, light.Y);
    }

    // A closed hand reads as a fist, not a mitten, by its joints: a lit bump on each knuckle, and a crease where
    // the folded fingers bend under, above the thumb that wraps across them.
    private static void Joints(Canvas c, int x, int y, int s, int ramp, float tone, (int X, int Y) light)
    {
        var w = s / 4f;
        var crease = (int)MathF.Round(y + s * 0.08f);
        for (var k = 0; k < 4; k++)
        {
            var fx = x - s / 2f + w * (k + 0.5f);
            var top = (int)MathF.Round(y - s * 0.2f + (k is 0 or 3 ? 0.05f : 0) * s);
            var lit = (int)MathF.Round(fx + light.X * w * 0.2f);
            c.Shift(lit, top + 1, 1);
            if (s >= 14)
                c.Shift(lit + (light.X <= 0 ? 1 : -1), top + 1, 1);
            for (var i = (int)MathF.Round(fx - w / 2 + 1); i <= (int)MathF.Round(fx + w / 2 - 1); i++)
                if (c[i, crease].Ramp == ramp)
                    c.Set(i, crease, new Ink(ramp, Math.Max(0, tone - 2)));
        }
    }

    // Curled fingers seen from the front: a row of rounded blocks whose tips tuck under the palm.
    private static void Knuckles(
        List<Action<Canvas>> parts,
        List<(int, int, int, int)> gaps,
        int x,
        int y,
        int s,
        Ink skin,
        int count,
        int dir
    )
    {
        var w = s / 4f;
        var left = x - s / 2f + (dir < 0 ? (4 - count) * w : 0);
        for (var k = 0; k < count; k++)
        {
            var fx = left + w * (k + 0.5f);
            var drop = (k is 0 or 3 ? 0.05f : 0) * s;
            parts.Add(p => Capsule(p, fx, y - s * 0.2f + drop, fx, y + s * 0.3f + drop, w / 2 + 0.3f, skin));
            if (k > 0)
            {
                var gx = (int)MathF.Round(left + w * k);
                gaps.Add((gx, (int)(y + s * 0.05f), gx, (int)(y + s * 0.45f)));
            }
        }
    }

    // The thumb of a fist folds across the front of the first two fingers, below their middle joints.
    private static void Curl(List<Action<Canvas>> parts, int x, int y, int s, Ink skin, int dir) =>
        parts.Add(p =>
            Capsule(p, x + dir * s * 0.5f, y + s * 0.12f, x - dir * s * 0.08f, y + s * 0.3f, s / 8f + 0.5f, skin)
        );

    private static void Thumb(List<Action<Canvas>> parts, int x, int y, int s, Ink skin, int dir) =>
        parts.Add(p =>
            Capsule(p, x - dir * s * 0.45f, y + s * 0.05f, x + dir * s * 0.05f, y - s * 0.1f, s / 7f + 0.5f, skin)
        );

    /// <summary>A round-ended bar from (ax, ay) to (bx, by), r pixels thick on each side of its axis.</summary>
    private static void Capsule(Canvas c, float ax, float ay, float bx, float by, float r, Ink ink)
    {
        r = MathF.Max(0.8f, r);
        float dx = bx - ax,
            dy = by - ay;
        var len2 = MathF.Max(1e-3f, dx * dx + dy * dy);
        for (var j = (int)MathF.Floor(MathF.Min(ay, by) - r); j <= (int)MathF.Ceiling(MathF.Max(ay, by) + r); j++)
        for (var i = (int)MathF.Floor(MathF.Min(ax, bx) - r); i <= (int)MathF.Ceiling(MathF.Max(ax, bx) + r); i++)
        {
            float px = i + 0.5f,
                py = j + 0.5f;
            var t = Math.Clamp(((px - ax) * dx + (py - ay) * dy) / len2, 0, 1);
            float ex = px - (ax + dx * t),
                ey = py - (ay + dy * t);
            if (ex * ex + ey * ey <= r * r)
                c.Set(i, j, ink);
        }
    }
}
