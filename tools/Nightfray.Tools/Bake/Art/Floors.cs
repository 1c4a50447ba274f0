namespace Nightfray.Tools.Bake.Art;

/// <summary>
/// Floor materials with quiet variation. Each fills a region that repeats without a seam when laid side by side,
/// and keeps to two or three neighbouring tones so that what stands on it reads first.
/// </summary>
public static class Floors
{
    public static readonly IReadOnlyDictionary<string, Action<Canvas, int, int, int, int, int, float, int>> Kinds =
        new Dictionary<string, Action<Canvas, int, int, int, int, int, float, int>>
        {
            ["boards"] = Boards,
            ["tiles"] = Tiles,
            ["carpet"] = Carpet,
            ["grass"] = Grass,
            ["sand"] = Sand,
            ["deck"] = Deck,
        };

    private const int PlankHeight = 5;

    /// <summary>Planks five rows high, with staggered butt joints and the odd plank a shade lighter.</summary>
    public static void Boards(Canvas c, int x, int y, int w, int h, int ramp, float tone, int seed)
    {
        for (var row = 0; row * PlankHeight < h; row++)
        {
            var joints = Joints(seed, row, w);
            for (var j = 0; j < PlankHeight && row * PlankHeight + j < h; j++)
            for (var i = 0; i < w; i++)
            {
                var plank = joints.Count(p => p <= i);
                var light = Noise.Unit(seed, plank, row, 7) < 0.22f;
                var grain = j == 1 && light && Noise.Unit(seed, i, row, 3) < 0.7f;
                var seam = (j == PlankHeight - 1 && Noise.Unit(seed, i, row, 5) < 0.85f) || joints.Contains(i);
                var t = seam ? tone - 1 : tone + (grain ? 1 : 0);
                c.Set(x + i, y + row * PlankHeight + j, new Ink(ramp, t));
            }
        }
    }

    private static List<int> Joints(int seed, int row, int w)
    {
        var joints = new List<int>();
        var at = Noise.Range(seed, 0, 30, row, 1);
        while (at < w)
        {
            joints.Add(at);
            at += Noise.Range(seed, 22, 44, row, at);
        }
        return joints;
    }

    /// <summary>A checker of square-ish tiles; the second colour is the same ramp a tone up, with a grout line.</summary>
    public static void Tiles(Canvas c, int x, int y, int w, int h, int ramp, float tone, int seed)
    {
        const int size = 8;
        for (var j = 0; j < h; j++)
        for (var i = 0; i < w; i++)
        {
            var odd = (i / size + j / (size - 2)) % 2 == 1;
            var grout = i % size == 0 || j % (size - 2) == 0;
            var fleck = Noise.Unit(seed, i, j) < 0.015f ? 0.4f : 0;
            c.Set(x + i, y + j, new Ink(ramp, tone + (odd ? 1 : 0) - (grout ? 0.6f : 0) + fleck));
        }
    }

    /// <summary>Close pile with a faint woven fleck.</summary>
    public static void Carpet(Canvas c, int x, int y, int w, int h, int ramp, float tone, int seed)
    {
        for (var j = 0; j < h; j++)
        for (var i = 0; i < w; i++)
        {
            var weave = (i + j * 4) % 8 == 0 && j % 3 == 0;
            var wear = Noise.Unit(seed, i, j) < 0.04f ? -0.6f : 0;
            c.Set(x + i, y + j, new Ink(ramp, tone + (weave ? 1 : 0) + wear));
        }
    }

    /// <summary>Night grass: a dark lawn with tufts, each a lit blade over a shaded root.</summary>
    public static void Grass(Canvas c, int x, int y, int w, int h, int ramp, float tone, int seed)
    {
        c.Rect(x, y, w, h, new Ink(ramp, tone - 1));
        for (var j = 0; j < h; j++)
        for (var i = 0; i < w; i++)
        {
            var r = Noise.Unit(seed, i, j);
            if (r < 0.14f)
            {
                c.Set(x + i, y + j, new Ink(ramp, tone));
                if (r < 0.05f)
                    c.Set(x + (i + 1) % w, y + (j + h - 1) % h, new Ink(ramp, tone + 1));
            }
            else if (r > 0.97f)
                c.Set(x + i, y + j, new Ink(ramp, tone - 2));
        }
    }

    /// <summary>Sand: fine grain in three close tones with the odd wind ripple.</summary>
    public static void Sand(Canvas c, int x, int y, int w, int h, int ramp, float tone, int seed)
    {
        for (var j = 0; j < h; j++)
        for (var i = 0; i < w; i++)
        {
            var r = Noise.Unit(seed, i, j);
            var ripple = (j + (int)(2 * MathF.Sin(i * MathF.Tau / w * 2))) % 7 == 0;
            c.Set(
                x + i,
                y + j,
                new Ink(
                    ramp,
                    tone
                        + (
                            r < 0.12f ? 1
                            : r > 0.9f ? -1
                            : 0
                        )
                        - (ripple ? 0.6f : 0)
                )
            );
        }
    }

    /// <summary>Outdoor decking: wide boards running across, with gaps and a nail head at each end.</summary>
    public static void Deck(Canvas c, int x, int y, int w, int h, int ramp, float tone, int seed)
    {
        const int board = 6;
        for (var j = 0; j < h; j++)
        for (var i = 0; i < w; i++)
        {
            var row = j / board;
            var gap = j % board == board - 1;
            var nail = j % board == 2 && (i % 16 == 2 || i % 16 == 13);
            var light = Noise.Unit(seed, row, i / 16) < 0.3f;
            var t =
                gap ? tone - 2
                : nail ? tone - 1
                : tone + (light ? 0.6f : 0);
            c.Set(x + i, y + j, new Ink(ramp, t));
        }
    }
}
