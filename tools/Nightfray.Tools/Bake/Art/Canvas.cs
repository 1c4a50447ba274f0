namespace Nightfray.Tools.Bake.Art;

/// <summary>
/// A picture being drawn: every pixel is an <see cref="Ink"/> or empty. Light and shade move tones; on an empty pixel
/// shade collects as a see-through shadow, so a sprite carries its contact shadow onto whatever floor it stands on.
/// </summary>
public sealed class Canvas(int width, int height)
{
    private const float ShadowAlphaPerStep = 0.28f;
    private const float MaxShadowAlpha = 0.55f;

    private readonly Ink[] _ink = Enumerable.Repeat(Ink.None, width * height).ToArray();
    private readonly float[] _shade = new float[width * height];

    public int Width { get; } = width;
    public int Height { get; } = height;

    public bool Inside(int x, int y) => (uint)x < (uint)Width && (uint)y < (uint)Height;

    public Ink this[int x, int y] => Inside(x, y) ? _ink[y * Width + x] : Ink.None;

    public float ShadeAt(int x, int y) => Inside(x, y) ? _shade[y * Width + x] : 0;

    public void Set(int x, int y, Ink ink)
    {
        if (Inside(x, y))
            _ink[y * Width + x] = ink;
    }

    public void Clear(int x, int y)
    {
        if (!Inside(x, y))
            return;
        _ink[y * Width + x] = Ink.None;
        _shade[y * Width + x] = 0;
    }

    /// <summary>Lights (positive) or shades (negative) a pixel; on an empty pixel only shade is kept.</summary>
    public void Shift(int x, int y, float by)
    {
        if (!Inside(x, y))
            return;
        var i = y * Width + x;
        if (_ink[i].IsNone)
            _shade[i] = Math.Min(0, _shade[i] + by);
        else
            _ink[i] = _ink[i].Lighter(by);
    }

    public void Rect(int x, int y, int w, int h, Ink ink)
    {
        for (var j = y; j < y + h; j++)
        for (var i = x; i < x + w; i++)
            Set(i, j, ink);
    }

    public void ShiftRect(int x, int y, int w, int h, float by)
    {
        for (var j = y; j < y + h; j++)
        for (var i = x; i < x + w; i++)
            Shift(i, j, by);
    }

    /// <summary>The pixels of an ellipse, each with its squared distance from the centre (0 at the middle, 1 at the rim).</summary>
    public static IEnumerable<(int X, int Y, float D)> Oval(float cx, float cy, float a, float b)
    {
        for (var j = (int)MathF.Floor(cy - b); j <= (int)MathF.Ceiling(cy + b); j++)
        for (var i = (int)MathF.Floor(cx - a); i <= (int)MathF.Ceiling(cx + a); i++)
        {
            float dx = (i + 0.5f - cx) / a,
                dy = (j + 0.5f - cy) / b;
            var d = dx * dx + dy * dy;
            if (d <= 1)
                yield return (i, j, d);
        }
    }

    public void FillOval(float cx, float cy, float a, float b, Ink ink)
    {
        foreach (var (i, j, _) in Oval(cx, cy, a, b))
            Set(i, j, ink);
    }

    public void Line(int x0, int y0, int x1, int y1, Ink ink)
    {
        var steps = Math.Max(Math.Abs(x1 - x0), Math.Abs(y1 - y0));
        for (var s = 0; s <= steps; s++)
        {
            var t = steps == 0 ? 0 : (float)s / steps;
            Set((int)MathF.Round(x0 + (x1 - x0) * t), (int)MathF.Round(y0 + (y1 - y0) * t), ink);
        }
    }

    /// <summary>Fills a polygon given as x, y pairs: every pixel whose centre lies inside it, by the even-odd rule.</summary>
    public void FillPolygon(IReadOnlyList<(int X, int Y)> points, Ink ink)
    {
        int top = points.Min(p => p.Y),
            bottom = points.Max(p => p.Y);
        var crossings = new List<float>();
        for (var y = top; y <= bottom; y++)
        {
            var cy = y + 0.5f;
            crossings.Clear();
            for (var i = 0; i < points.Count; i++)
            {
                var (ax, ay) = points[i];
                var (bx, by) = points[(i + 1) % points.Count];
                if ((ay <= cy) == (by <= cy))
                    continue;
                crossings.Add(ax + (cy - ay) / (by - ay) * (bx - ax));
            }
            crossings.Sort();
            for (var k = 0; k + 1 < crossings.Count; k += 2)
            for (var x = (int)MathF.Ceiling(crossings[k] - 0.5f); x + 0.5f < crossings[k + 1]; x++)
                Set(x, y, ink);
        }
    }

    /// <summary>Inks every other pixel of a rectangle in a checker, the soft edge between two flat tones.</summary>
    public void Dither(int x, int y, int w, int h, Ink ink)
    {
        for (var j = y; j < y + h; j++)
        for (var i = x; i < x + w; i++)
            if ((i + j) % 2 == 0)
                Set(i, j, ink);
    }

    /// <summary>Rings every inked area with the darkest tone of its own ramp: the dark coloured outline.</summary>
    public void Outline()
    {
        var rings = new List<(int, int, Ink)>();
        for (var y = 0; y < Height; y++)
        for (var x = 0; x < Width; x++)
        {
            if (!this[x, y].IsNone)
                continue;
            foreach (var (dx, dy) in (ReadOnlySpan<(int, int)>)[(1, 0), (-1, 0), (0, 1), (0, -1)])
            {
                var n = this[x + dx, y + dy];
                if (!n.IsNone)
                {
                    rings.Add((x, y, new Ink(n.Ramp, 0)));
                    break;
                }
            }
        }
        foreach (var (x, y, ink) in rings)
            Set(x, y, ink);
    }

    /// <summary>Copies another canvas onto this one with its top-left at (x, y); empty pixels let this one show.</summary>
    public void Paste(Canvas other, int x, int y)
    {
        for (var j = 0; j < other.Height; j++)
        for (var i = 0; i < other.Width; i++)
        {
            var ink = other[i, j];
            if (!ink.IsNone)
                Set(x + i, y + j, ink);
            else if (other.ShadeAt(i, j) < 0)
                Shift(x + i, y + j, other.ShadeAt(i, j));
        }
    }

    /// <summary>A quarter turn: counter-clockwise when <paramref name="counterClockwise"/>, else clockwise.</summary>
    public Canvas Turned(bool counterClockwise)
    {
        var turned = new Canvas(Height, Width);
        for (var y = 0; y < Height; y++)
        for (var x = 0; x < Width; x++)
        {
            var (nx, ny) = counterClockwise ? (y, Width - 1 - x) : (Height - 1 - y, x);
            turned.Set(nx, ny, this[x, y]);
        }
        return turned;
    }

    public Canvas Mirrored()
    {
        var m = new Canvas(Width, Height);
        for (var y = 0; y < Height; y++)
        for (var x = 0; x < Width; x++)
        {
            m.Set(Width - 1 - x, y, this[x, y]);
            m._shade[y * Width + Width - 1 - x] = _shade[y * Width + x];
        }
        return m;
    }

    /// <summary>The smallest rectangle that holds every inked or shaded pixel; empty for a blank canvas.</summary>
    public (int X, int Y, int W, int H) Bounds()
    {
        int x0 = Width,
            y0 = Height,
            x1 = -1,
            y1 = -1;
        for (var y = 0; y < Height; y++)
        for (var x = 0; x < Width; x++)
            if (!this[x, y].IsNone || _shade[y * Width + x] < 0)
                (x0, y0, x1, y1) = (Math.Min(x0, x), Math.Min(y0, y), Math.Max(x1, x), Math.Max(y1, y));
        return x1 < 0 ? (0, 0, 0, 0) : (x0, y0, x1 - x0 + 1, y1 - y0 + 1);
    }

    /// <summary>Resolves every pixel to a palette colour, tones rounded and held inside the ramp.</summary>
    public byte[] ToRgba(Palette palette)
    {
        var shadow = palette.Colour(palette.Find("night") is var n and >= 0 ? n : 0, 0);
        var rgba = new byte[Width * Height * 4];
        for (var i = 0; i < _ink.Length; i++)
        {
            var ink = _ink[i];
            if (ink.IsNone)
            {
                if (_shade[i] >= 0)
                    continue;
                var alpha = Math.Min(MaxShadowAlpha, -_shade[i] * ShadowAlphaPerStep);
                (rgba[i * 4], rgba[i * 4 + 1], rgba[i * 4 + 2]) = shadow;
                rgba[i * 4 + 3] = (byte)MathF.Round(alpha * 255);
                continue;
            }
            var (r, g, b) = palette.Colour(ink.Ramp, (int)MathF.Round(ink.Tone, MidpointRounding.AwayFromZero));
            (rgba[i * 4], rgba[i * 4 + 1], rgba[i * 4 + 2], rgba[i * 4 + 3]) = (r, g, b, 255);
        }
        return rgba;
    }
}
