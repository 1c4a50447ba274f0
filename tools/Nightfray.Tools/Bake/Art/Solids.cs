namespace Nightfray.Tools.Bake.Art;

/// <summary>
/// Large things are built from solids seen from above at three-quarters, lit from the top left: a lit top, a darker
/// face, a highlight on the front edge, a shaded right side, a dark outline in the solid's own ramp and a contact shadow.
/// </summary>
public static class Solids
{
    /// <summary>A box whose top is <paramref name="top"/> rows deep and whose front face is <paramref name="face"/> rows tall.</summary>
    public static void Box(this Canvas c, int x, int y, int w, int top, int face, int ramp, float tone)
    {
        Lighting.ContactShadow(c, x + 1, y + top + face, w + 1, 2);
        c.Rect(x - 1, y - 1, w + 2, top + face + 2, new Ink(ramp, 0));
        c.Rect(x, y, w, top, new Ink(ramp, tone));
        c.Rect(x, y + top, w, face, new Ink(ramp, tone - 1));
        if (top > 1)
        {
            c.Rect(x, y, 1, top, new Ink(ramp, tone + 0.5f));
            c.Rect(x, y + top - 1, w, 1, new Ink(ramp, tone + 1));
        }
        if (face > 1)
            c.Rect(x + w - 1, y + top, 1, face, new Ink(ramp, tone - 2));
    }

    /// <summary>An upright cylinder: an oval lid and a round body, bright on the left and dark on the right.</summary>
    public static void Cylinder(this Canvas c, int x, int y, int w, int h, int ramp, float tone)
    {
        var lid = Math.Max(2, w / 3);
        float cx = x + w / 2f,
            a = w / 2f;
        Lighting.ContactShadow(c, x + 1, y + h + lid / 2, w + 1, 2);
        for (var j = y + lid / 2; j < y + h + lid / 2; j++)
        for (var i = x; i < x + w; i++)
        {
            var u = (i + 0.5f - x) / w;
            var band =
                u < 0.25f ? 0
                : u < 0.7f ? -1
                : u < 0.88f ? -1.6f
                : -2.2f;
            c.Set(i, j, new Ink(ramp, tone + band));
        }
        foreach (var (i, j, d) in Canvas.Oval(cx, y + h + lid / 2f - 0.5f, a, lid / 2f))
            if (j >= y + h)
                c.Set(i, j, new Ink(ramp, c[i, j].IsNone ? tone - 1 : c[i, j].Tone));
        foreach (var (i, j, d) in Canvas.Oval(cx, y + lid / 2f, a, lid / 2f))
            c.Set(i, j, new Ink(ramp, d > 0.6f ? tone + 1 : tone + 0.5f));
        OutlineRamp(c, x - 1, y - 1, w + 2, h + lid + 2, ramp);
    }

    /// <summary>
    /// A round soft solid (an eyeball, a clump of leaves, a puff of smoke): lit on the upper left, a darker band and a
    /// rim on the lower right. A <see cref="BallEdge.Ring"/> rings it in its own darkest tone even over what lies
    /// beneath, so a cluster reads as separate clumps; a <see cref="BallEdge.Soft"/> edge rings only empty pixels in a
    /// lighter tone, so a cluster of puffs merges into one cloud with a single outline.
    /// </summary>
    public static void Ball(
        this Canvas c,
        float cx,
        float cy,
        float a,
        float b,
        int ramp,
        float tone,
        BallEdge edge = BallEdge.Ring
    )
    {
        if (edge != BallEdge.None)
            foreach (var (i, j, _) in Canvas.Oval(cx, cy, a + 1, b + 1))
                if (edge == BallEdge.Ring)
                    c.Set(i, j, new Ink(ramp, 0));
                else if (c[i, j].IsNone)
                    c.Set(i, j, new Ink(ramp, 1));
        foreach (var (i, j, d) in Canvas.Oval(cx, cy, a, b))
        {
            float dx = (i + 0.5f - cx) / a,
                dy = (j + 0.5f - cy) / b;
            // Facing the light from the upper left, and falling away towards the rim: round bands, not a diagonal split.
            var facing = -(dx * 0.6f + dy * 0.8f) * 0.5f + (1 - d) * 0.8f - 0.4f;
            var band =
                facing > 0.55f ? 1.5f
                : facing > 0.25f ? 1
                : facing > -0.15f ? 0
                : facing > -0.45f ? -1
                : -2;
            c.Set(i, j, new Ink(ramp, Math.Clamp(tone + band, 0.5f, Palette.Tones - 1)));
        }
    }

    /// <summary>Rings the inked pixels inside a region with the darkest tone of <paramref name="ramp"/>.</summary>
    public static void OutlineRamp(Canvas c, int x, int y, int w, int h, int ramp)
    {
        var ring = new List<(int, int)>();
        for (var j = y; j < y + h; j++)
        for (var i = x; i < x + w; i++)
            if (c[i, j].IsNone && (Inked(i + 1, j) || Inked(i - 1, j) || Inked(i, j + 1) || Inked(i, j - 1)))
                ring.Add((i, j));
        foreach (var (i, j) in ring)
            c.Set(i, j, new Ink(ramp, 0));
        bool Inked(int i, int j) =>
            i >= x && i < x + w && j >= y && j < y + h && !c[i, j].IsNone && c[i, j].Ramp == ramp;
    }
}
