using System.Globalization;

namespace Nightfray.Tools.Bake.Art;

/// <summary>One glyph: its pixels (0 empty, else a <see cref="FontSource"/> shade), where it sits and how far it moves the pen.</summary>
public sealed record Glyph(byte[,] Pixels, int OffsetX, int OffsetY, int Advance)
{
    public int Width => Pixels.GetLength(1);
    public int Height => Pixels.GetLength(0);
}

/// <summary>
/// A font read from its source: metrics ("font lineHeight L baseline B space S spacing K"), glyph grids, marks that
/// compose accented letters, aliases for letters that share a shape, or "derive OTHER scale 2 outline shade".
/// </summary>
public sealed class FontSource
{
    public const byte Ink = 1;
    public const byte Lit = 2;
    public const byte Rim = 3;
    private const int CapMiddle = 4;

    public int LineHeight { get; private set; }
    public int Baseline { get; private set; }
    public int SpaceAdvance { get; private set; }
    public SortedDictionary<int, Glyph> Glyphs { get; } = [];

    /// <summary>True for a lit display face, whose lower half is drawn a tone darker.</summary>
    public bool Shaded { get; private set; }

    private int _spacing = 1;

    /// <summary>The files whose bytes decide this font: itself and the font it derives from.</summary>
    public static List<string> Inputs(string file, string folder)
    {
        var files = new List<string> { file };
        var derive = File.ReadLines(file)
            .Select(l => l.Trim())
            .FirstOrDefault(l => l.StartsWith("derive ", StringComparison.Ordinal));
        if (derive?.Split(' ', StringSplitOptions.RemoveEmptyEntries) is [_, var other, ..])
        {
            var path = Path.Combine(folder, other + ".font");
            if (File.Exists(path) && !files.Contains(path))
                files.Add(path);
        }
        return files;
    }

    public static FontSource? Load(string file, string folder, SourceErrors errors, int depth = 0)
    {
        try
        {
            return Read(file, folder, errors, depth);
        }
        catch (SourceException e)
        {
            errors.Add(e.Line.File, e.Line.Number, e.Message);
            return null;
        }
    }

    private static FontSource? Read(string file, string folder, SourceErrors errors, int depth)
    {
        var relative = $"art/Fonts/{Path.GetFileName(file)}";
        var roots = SourceFile.Parse(File.ReadAllText(file), relative);
        var font = new FontSource();
        var marks = new Dictionary<string, (bool[,] Grid, bool Below)>();
        foreach (var line in roots)
        {
            switch (line.Command)
            {
                case "font":
                    font.LineHeight =
                        line.Option("lineHeight", 1)?[0] ?? throw new SourceException(line, "needs lineHeight");
                    font.Baseline = line.Option("baseline", 1)?[0] ?? throw new SourceException(line, "needs baseline");
                    font.SpaceAdvance = line.Option("space", 1)?[0] ?? throw new SourceException(line, "needs space");
                    font._spacing = line.Option("spacing", 1)?[0] ?? 1;
                    break;
                case "derive":
                    if (depth > 0)
                        throw new SourceException(line, "a derived font cannot itself be derived from");
                    var path = Path.Combine(folder, line.Word(1) + ".font");
                    if (!File.Exists(path))
                        throw new SourceException(line, $"no font '{line.Word(1)}' beside this one");
                    return Load(path, folder, errors, depth + 1) is { } basis ? Derive(basis, line) : null;
                case "glyph":
                {
                    var rows = Rows(line);
                    var down = line.Option("down", 1)?[0] ?? 0;
                    font.Glyphs[CodePoint(line, line.Word(1))] = new Glyph(
                        rows,
                        0,
                        font.Baseline - (rows.GetLength(0) - down),
                        rows.GetLength(1) + font._spacing
                    );
                    break;
                }
                case "mark":
                    marks[line.Word(1)] = (Mask(Rows(line)), line.Word(2) == "below");
                    break;
                case "alias":
                    font.Glyphs[CodePoint(line, line.Word(1))] = font.Existing(line, line.Word(2));
                    break;
                case "compose":
                    if (!marks.TryGetValue(line.Word(3), out var mark))
                        throw new SourceException(line, $"no mark '{line.Word(3)}' above this line");
                    font.Glyphs[CodePoint(line, line.Word(1))] = font.Compose(font.Existing(line, line.Word(2)), mark);
                    break;
                default:
                    throw new SourceException(line, $"unknown command '{line.Command}'");
            }
        }
        if (font.LineHeight == 0)
            throw new SourceException(roots.FirstOrDefault() ?? new SourceLine(relative, 1, 0, ""), "no 'font' line");
        return font;
    }

    private Glyph Existing(SourceLine line, string word) =>
        Glyphs.TryGetValue(CodePoint(line, word), out var g)
            ? g
            : throw new SourceException(line, $"'{word}' has no glyph above this line");

    /// <summary>Puts a mark one row clear of the base letter, centred over it (or under it, touching).</summary>
    private Glyph Compose(Glyph b, (bool[,] Grid, bool Below) mark)
    {
        int mh = mark.Grid.GetLength(0),
            mw = mark.Grid.GetLength(1);
        var width = Math.Max(b.Width, mw);
        int baseX = (width - b.Width) / 2,
            markX = (width - mw + 1) / 2;
        int markY = mark.Below ? b.Height : -mh - 1;
        int top = Math.Min(0, markY),
            bottom = Math.Max(b.Height, markY + mh);
        var pixels = new byte[bottom - top, width];
        for (var y = 0; y < b.Height; y++)
        for (var x = 0; x < b.Width; x++)
            pixels[y - top, x + baseX] = b.Pixels[y, x];
        for (var y = 0; y < mh; y++)
        for (var x = 0; x < mw; x++)
            if (mark.Grid[y, x])
                pixels[markY + y - top, markX + x] = Ink;
        return new Glyph(pixels, b.OffsetX, b.OffsetY + top, width + _spacing);
    }

    /// <summary>The display face: each glyph doubled with rounded diagonal steps, lit on its upper half, ringed dark.</summary>
    private static FontSource Derive(FontSource basis, SourceLine line)
    {
        var scale = line.Option("scale", 1)?[0] ?? 2;
        if (scale != 2)
            throw new SourceException(line, "only a scale of 2 keeps steps round");
        bool outline = line.Flag("outline"),
            shade = line.Flag("shade");
        var rim = outline ? 1 : 0;
        var font = new FontSource
        {
            LineHeight = basis.LineHeight * 2 + 2 * rim,
            Baseline = basis.Baseline * 2 + rim,
            SpaceAdvance = basis.SpaceAdvance * 2,
            Shaded = shade,
        };
        foreach (var (cp, g) in basis.Glyphs)
        {
            var big = Double(Mask(g.Pixels));
            int h = big.GetLength(0) + 2 * rim,
                w = big.GetLength(1) + 2 * rim;
            var pixels = new byte[h, w];
            for (var y = 0; y < big.GetLength(0); y++)
            for (var x = 0; x < big.GetLength(1); x++)
                if (big[y, x])
                {
                    // Light falls on the upper half of the cap height, the same band on every letter.
                    var row = g.OffsetY * 2 + y;
                    pixels[y + rim, x + rim] = shade && row < (basis.Baseline - CapMiddle) * 2 ? Lit : Ink;
                }
            if (outline)
                for (var y = 0; y < h; y++)
                for (var x = 0; x < w; x++)
                    if (pixels[y, x] == 0 && Near(pixels, x, y))
                        pixels[y, x] = Rim;
            font.Glyphs[cp] = new Glyph(
                pixels,
                g.OffsetX * 2,
                g.OffsetY * 2,
                (g.Advance - basis._spacing) * 2 + 2 * rim + 1
            );
        }
        return font;
    }

    private static bool Near(byte[,] p, int x, int y)
    {
        for (var dy = -1; dy <= 1; dy++)
        for (var dx = -1; dx <= 1; dx++)
        {
            int nx = x + dx,
                ny = y + dy;
            if (nx >= 0 && ny >= 0 && ny < p.GetLength(0) && nx < p.GetLength(1) && p[ny, nx] is Ink or Lit)
                return true;
        }
        return false;
    }

    /// <summary>Doubles a bitmap, rounding each diagonal step by the inside corner (the usual two-times pixel scaler).</summary>
    private static bool[,] Double(bool[,] src)
    {
        int h = src.GetLength(0),
            w = src.GetLength(1);
        bool At(int x, int y) => x >= 0 && y >= 0 && x < w && y < h && src[y, x];
        var dst = new bool[h * 2, w * 2];
        for (var y = 0; y < h; y++)
        for (var x = 0; x < w; x++)
        {
            bool p = At(x, y),
                a = At(x, y - 1),
                b = At(x + 1, y),
                c = At(x - 1, y),
                d = At(x, y + 1);
            dst[2 * y, 2 * x] = c == a && c != d && a != b ? a : p;
            dst[2 * y, 2 * x + 1] = a == b && a != c && b != d ? b : p;
            dst[2 * y + 1, 2 * x] = d == c && d != b && c != a ? c : p;
            dst[2 * y + 1, 2 * x + 1] = b == d && b != a && d != c ? d : p;
        }
        return dst;
    }

    private static bool[,] Mask(byte[,] pixels)
    {
        var m = new bool[pixels.GetLength(0), pixels.GetLength(1)];
        for (var y = 0; y < pixels.GetLength(0); y++)
        for (var x = 0; x < pixels.GetLength(1); x++)
            m[y, x] = pixels[y, x] != 0;
        return m;
    }

    private static byte[,] Rows(SourceLine line)
    {
        var rows = Grid.From(line).Rows;
        var width = rows.Max(r => r.Length);
        var pixels = new byte[rows.Length, width];
        for (var y = 0; y < rows.Length; y++)
        for (var x = 0; x < rows[y].Length; x++)
            pixels[y, x] = rows[y][x] switch
            {
                '#' => Ink,
                '.' => 0,
                var other => throw new SourceException(
                    line.Children[y],
                    $"a glyph row holds '#' and '.', not '{other}'"
                ),
            };
        return pixels;
    }

    private static int CodePoint(SourceLine line, string word)
    {
        if (word.StartsWith("U+", StringComparison.Ordinal))
            return int.TryParse(word[2..], NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var cp)
                ? cp
                : throw new SourceException(line, $"'{word}' is not a code point");
        var runes = word.EnumerateRunes().ToList();
        return runes.Count == 1
            ? runes[0].Value
            : throw new SourceException(line, $"'{word}' is more than one character");
    }
}
