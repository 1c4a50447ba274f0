using System.Collections.Frozen;

namespace Nightfray.Tools.Bake.Art;

/// <summary>How a mouth is drawn: a line, an open mouth, with or without teeth, or a small round one.</summary>
public enum MouthShape
{
    Line,
    Smirk,
    Open,
    Teeth,
    Round,
}

/// <summary>
/// One expression as numbers: how far the eyes open (0 shut, 1 wide with white all round), how far the inner and
/// outer ends of the brows rise (in tenths of the face's height), the mouth and how its corners bend (up is happy),
/// and the marks that sell it: bags under tired eyes, a crease between angry brows, a bead of sweat.
/// </summary>
public sealed record Expression(
    float Open,
    float BrowInner,
    float BrowOuter,
    MouthShape Mouth,
    float Curve,
    float MouthWidth = 1,
    bool Bags = false,
    bool Crease = false,
    bool Sweat = false,
    bool SmallPupils = false,
    bool LowerLidUp = false
);

/// <summary>
/// Paints the features of a face onto a head that is already drawn: eyes with lids, whites, iris, pupil and a
/// catch-light; brows; a nose shaded away from the light; a mouth. All of it is measured from the head's size, so
/// one preset reads the same on a small face in a crowd and on a close-up.
/// </summary>
public static class Faces
{
    public static readonly FrozenDictionary<string, Expression> Presets = new Dictionary<string, Expression>
    {
        ["calm"] = new(0.7f, 0, 0, MouthShape.Line, 0),
        ["tired"] = new(0.4f, 0.1f, -0.15f, MouthShape.Line, -0.3f, Bags: true),
        ["asleep"] = new(0, 0, -0.1f, MouthShape.Line, 0.2f, 0.7f),
        ["smile"] = new(0.55f, 0.2f, 0.1f, MouthShape.Line, 1, LowerLidUp: true),
        ["grin"] = new(0.75f, 0.2f, 0.2f, MouthShape.Teeth, 1, 1.2f, LowerLidUp: true),
        ["angry"] = new(0.65f, -0.35f, 0.15f, MouthShape.Teeth, -0.6f, Crease: true),
        ["fear"] = new(1, 0.45f, -0.1f, MouthShape.Open, -0.4f, 0.8f, Sweat: true),
        ["surprise"] = new(1, 0.5f, 0.45f, MouthShape.Round, 0, 0.5f),
        ["sly"] = new(0.4f, -0.1f, 0.25f, MouthShape.Smirk, 0.8f),
        ["sad"] = new(0.6f, 0.4f, -0.2f, MouthShape.Line, -0.8f, 0.8f),
        ["shout"] = new(0.8f, -0.3f, 0.2f, MouthShape.Open, -0.3f, 1.1f, Crease: true),
        ["manic"] = new(1, -0.3f, 0.2f, MouthShape.Teeth, 1, 1.3f, Crease: true, SmallPupils: true),
        ["worried"] = new(0.75f, 0.35f, 0, MouthShape.Line, -0.4f, 0.8f, Sweat: true),
        ["smug"] = new(0.45f, 0.15f, 0.15f, MouthShape.Smirk, 1, LowerLidUp: true),
    }.ToFrozenDictionary();

    /// <summary>What a face is painted with, beside its expression.</summary>
    /// <param name="Turn">Features slide this many tenths of the face's width to the side it turns to.</param>
    /// <param name="Look">Where the irises look, from -1 to 1 on each axis.</param>
    public sealed record Style(
        int Skin,
        int Iris,
        int Brow,
        int Lip,
        int White,
        int Sweat,
        float Turn,
        (float X, float Y) Look,
        (int X, int Y) Light
    );

    /// <summary>Paints the features of a head centred on (cx, cy), w wide and h tall.</summary>
    public static void Paint(Canvas c, float cx, float cy, float w, float h, Expression e, Style s)
    {
        var shift = s.Turn * w / 10;
        var eyeY = cy - 0.04f * h;
        var spread = 0.21f * w;
        var eyeW = MathF.Max(2, 0.17f * w);
        var eyeH = MathF.Max(2, 0.15f * h);
        for (var side = -1; side <= 1; side += 2)
        {
            // The far eye of a turned face is narrower and nearer the middle.
            var far = s.Turn != 0 && Math.Sign(s.Turn) != side;
            var narrow = far ? 1 - MathF.Min(0.5f, MathF.Abs(s.Turn) / 5) : 1;
            var ex = cx + shift + side * spread * narrow;
            Eye(c, ex, eyeY, eyeW * narrow, eyeH, side, e, s);
            Brow(c, ex, eyeY - eyeH * 0.9f - 0.05f * h, eyeW * narrow, h, side, e, s);
        }
        if (e.Crease)
            for (var k = 0; k < Math.Max(2, (int)(h / 14)); k++)
                c.Shift(Px(cx + shift), Px(eyeY - eyeH * 0.9f - k), -1.5f);
        Nose(c, cx + shift * 1.3f, cy + 0.13f * h, w, h, s);
        Mouth(c, cx + shift * 1.1f, cy + 0.31f * h, w, h, e, s);
        if (e.Sweat)
            Drop(c, cx + shift - (s.Light.X == 0 ? 1 : s.Light.X) * 0.3f * w, cy - 0.24f * h, h, s.Sweat);
    }

    /// <summary>
    /// Paints a face on a head that lies rolled a quarter turn: with <paramref name="roll"/> 90 its crown points
    /// right, with -90 left. The features are painted upright in the head's own frame and turned with it, so
    /// <see cref="Style.Look"/> and <see cref="Style.Turn"/> keep meaning what they mean on an upright head.
    /// </summary>
    public static void PaintRolled(Canvas c, float cx, float cy, float w, float h, Expression e, Style s, int roll)
    {
        if (roll == 0)
        {
            Paint(c, cx, cy, w, h, e, s);
            return;
        }
        var right = roll > 0;
        // Undo the roll, so the head stands upright, and carry its centre and the light along.
        var upright = c.Turned(counterClockwise: right);
        var (ux, uy) = right ? (cy, c.Width - cx) : (c.Height - cy, cx);
        var light = right ? (s.Light.Y, -s.Light.X) : (-s.Light.Y, s.Light.X);
        Paint(upright, ux, uy, w, h, e, s with { Light = light });
        var back = upright.Turned(counterClockwise: !right);
        for (var y = 0; y < c.Height; y++)
        for (var x = 0; x < c.Width; x++)
            if (back[x, y] != c[x, y])
                c.Set(x, y, back[x, y]);
    }

    private static int Px(float v) => (int)MathF.Round(v);

    // The width of a drawn line: one pixel on a figure's face, more on a close-up, so features keep their weight.
    private static int Weight(float h) => Math.Max(1, Px(h / 70));

    private static void Eye(Canvas c, float ex, float ey, float ew, float eh, int side, Expression e, Style s)
    {
        var lidLine = new Ink(s.Skin, 0);
        var weight = Weight(eh / 0.15f);
        var half = ew / 2;
        var open = e.Open * eh;
        if (open < 1)
        {
            // Shut: a lid line that bows down, with a lash at the outer corner.
            for (var x = Px(ex - half); x <= Px(ex + half); x++)
            {
                var t = (x - ex) / half;
                for (var k = 0; k < weight; k++)
                    c.Set(x, Px(ey + (1 - t * t) * MathF.Max(1, eh / 4)) + k, lidLine);
            }
            c.Set(Px(ex + side * (half + 1)), Px(ey), lidLine);
            return;
        }
        var top = ey - open / 2;
        var bottom = ey + open / 2 - (e.LowerLidUp ? open * 0.25f : 0);
        var shadeTop = Px(top) + 1;
        foreach (var (x, y, _) in Canvas.Oval(ex, ey, half, MathF.Max(1, open / 2)))
        {
            if (y + 0.5f > bottom + 0.5f)
                continue;
            // The lid shades the top of the white, and the white is lit on the side the light comes from.
            var lit = Math.Sign(x + 0.5f - ex) == s.Light.X || s.Light.X == 0;
            c.Set(
                x,
                y,
                new Ink(
                    s.White,
                    y <= shadeTop ? 3
                        : lit ? 5
                        : 4
                )
            );
        }
        var r = MathF.Max(1, MathF.Min(open, ew) * (e.SmallPupils ? 0.3f : 0.42f));
        var ix = ex + s.Look.X * (half - r) * 0.8f;
        var iy = ey + s.Look.Y * MathF.Max(0, open / 2 - r) * 0.8f;
        foreach (var (x, y, d) in Canvas.Oval(ix, iy, r + 0.3f, r + 0.3f))
            if (!c[x, y].IsNone && c[x, y].Ramp == s.White)
                c.Set(x, y, new Ink(s.Iris, d > 0.5f && y > iy ? 3 : 2));
        var pupil = MathF.Max(0.5f, r * 0.5f);
        foreach (var (x, y, _) in Canvas.Oval(ix, iy, pupil, pupil))
            if (!c[x, y].IsNone && c[x, y].Ramp == s.Iris)
                c.Set(x, y, new Ink(s.Iris, 0));
        if (r >= 1.5f)
            c.Set(Px(ix + s.Light.X * r * 0.5f), Px(iy + s.Light.Y * r * 0.5f), new Ink(s.White, 5));
        // Upper lid: a heavy line, thicker on big faces, flicked out at the outer corner.
        var thick = weight + (ew >= 9 ? 1 : 0);
        for (var x = Px(ex - half); x <= Px(ex + half); x++)
        {
            var t = (x + 0.5f - ex) / half;
            var y = Px(top - (1 - t * t) * MathF.Min(2, open / 3));
            for (var k = 0; k < thick; k++)
                c.Set(x, y + k - thick + 1, lidLine);
        }
        c.Set(Px(ex + side * (half + 0.5f)), Px(top) - 1, lidLine);
        // Lower lid: a soft line of the skin's shade, lifted when the cheeks push it up.
        for (var x = Px(ex - half * 0.7f); x <= Px(ex + half * 0.7f); x++)
        for (var k = 0; k < weight; k++)
            c.Shift(x, Px(bottom) + 1 + k, e.LowerLidUp ? -1.5f : -1);
        if (e.Bags)
            for (var x = Px(ex - half * 0.6f); x <= Px(ex + half * 0.8f); x++)
                c.Shift(x, Px(bottom) + 3, -1);
    }

    private static void Brow(Canvas c, float ex, float by, float ew, float h, int side, Expression e, Style s)
    {
        var ink = new Ink(s.Brow, 1);
        var thick = Math.Max(1, Px(h / 24));
        float inner = ex - side * ew * 0.55f,
            outer = ex + side * ew * 0.7f;
        float yIn = by - e.BrowInner * h / 10,
            yOut = by - e.BrowOuter * h / 10;
        var steps = Math.Max(1, Px(MathF.Abs(outer - inner)));
        for (var k = 0; k <= steps; k++)
        {
            var t = (float)k / steps;
            var x = Px(inner + (outer - inner) * t);
            // A brow arches a little and thins towards its tail.
            var y = yIn + (yOut - yIn) * t - MathF.Sin(t * MathF.PI) * h / 60;
            var width = t > 0.75f ? Math.Max(1, thick - 1) : thick;
            for (var j = 0; j < width; j++)
                c.Set(x, Px(y) + j, j == 0 && thick > 1 ? ink with { Tone = 2 } : ink);
        }
    }

    private static void Nose(Canvas c, float nx, float ny, float w, float h, Style s)
    {
        var dark = -s.Light.X;
        var side = dark == 0 ? 1 : dark;
        var len = MathF.Max(2, 0.16f * h);
        var weight = Weight(h);
        // The flank away from the light, the tip's shadow beneath, the nostril and a lit tip.
        for (var k = 0; k < Px(len); k++)
        for (var j = 0; j < weight; j++)
            c.Shift(Px(nx + side * (MathF.Max(1, w / 16) + j)), Px(ny - len + k), -1);
        for (var x = Px(nx - w / 16); x <= Px(nx + w / 12); x++)
        for (var j = 0; j < weight; j++)
            c.Shift(x, Px(ny) + 1 + j, -1);
        for (var j = 0; j < weight; j++)
        {
            c.Shift(Px(nx + side * w / 20) + side * j, Px(ny), -2);
            c.Shift(Px(nx - side * w / 30) - side * j, Px(ny - 1) - j, 1);
        }
    }

    private static void Mouth(Canvas c, float mx, float my, float w, float h, Expression e, Style s)
    {
        var half = 0.17f * w * e.MouthWidth;
        var bend = MathF.Max(1, 0.05f * h) * e.Curve;
        var line = new Ink(s.Skin, 0);
        var weight = Weight(h);
        float CornerY(float t, float curve) => my - curve * t * t;
        if (e.Mouth is MouthShape.Line or MouthShape.Smirk)
        {
            for (var x = Px(mx - half); x <= Px(mx + half); x++)
            {
                var t = (x + 0.5f - mx) / half;
                var curve = e.Mouth == MouthShape.Smirk ? (t > 0 ? bend : 0) : bend;
                for (var k = 0; k < weight; k++)
                    c.Set(x, Px(CornerY(t, curve)) + k, line);
            }
            // The lower lip catches the light; the chin's shadow sits below it.
            for (var x = Px(mx - half * 0.5f); x <= Px(mx + half * 0.5f); x++)
            {
                c.Shift(x, Px(my) + 2, 1);
                c.Shift(x, Px(my) + Math.Max(4, Px(h / 10)), -1);
            }
            return;
        }
        var open = e.Mouth == MouthShape.Round ? half * 1.2f : MathF.Max(2, 0.12f * h);
        var hole = new Ink(s.Lip, 1);
        var top = new List<(int X, int Y)>();
        for (var x = Px(mx - half); x <= Px(mx + half); x++)
        {
            var t = (x + 0.5f - mx) / half;
            var edge = MathF.Sqrt(MathF.Max(0, 1 - t * t));
            var y0 = CornerY(t, bend) - (e.Mouth == MouthShape.Round ? edge * open / 2 : 0);
            var y1 = CornerY(t, bend) + edge * open * (e.Mouth == MouthShape.Round ? 0.5f : 1);
            for (var y = Px(y0); y <= Px(y1); y++)
                c.Set(x, y, hole);
            top.Add((x, Px(y0)));
            for (var k = 0; k < weight; k++)
            {
                c.Set(x, Px(y0) - 1 - k, line);
                c.Set(x, Px(y1) + 1 + k, line);
            }
            if (Px(y1) - Px(y0) >= 3)
                c.Set(x, Px(y1), new Ink(s.Lip, 3));
            c.Shift(x, Px(y1) + 2, 1);
        }
        if (e.Mouth == MouthShape.Teeth)
        {
            var rows = Math.Max(1, Px(open * 0.3f));
            var gap = Math.Max(3, Px(half / 3));
            foreach (var (x, y) in top)
                for (var k = 0; k <= rows; k++)
                    c.Set(
                        x,
                        y + k,
                        new Ink(
                            s.White,
                            k == rows || (x - top[0].X) % gap == 0 ? 3
                                : k == 0 ? 5
                                : 4
                        )
                    );
        }
        c.Set(Px(mx - half) - 1, Px(CornerY(1, bend)), line);
        c.Set(Px(mx + half) + 1, Px(CornerY(1, bend)), line);
    }

    private static void Drop(Canvas c, float x, float y, float h, int ramp)
    {
        var r = MathF.Max(1, h / 30);
        foreach (var (i, j, _) in Canvas.Oval(x, y, r, r * 1.4f))
            c.Set(i, j, new Ink(ramp, 3));
        c.Set(Px(x), Px(y - r * 1.4f) - 1, new Ink(ramp, 4));
        c.Set(Px(x - r / 2), Px(y - r / 2), new Ink(ramp, 5));
    }
}
