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
/// A face too large to draw by hand names an installed outline font ("outline FILE size PX [index I] [threshold T]
/// [package NAME]") and the characters to take from it ("chars ascii", "chars text Lang/FILE.xml" from content).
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

    /// <summary>Rows above the baseline under which a shaded derivation draws a tone darker.</summary>
    public int ShadeAbove { get; private set; } = CapMiddle;

    /// <summary>
    /// The files whose bytes decide this font: itself, the font it derives from and the texts whose characters it
    /// holds. An outline font is not among them: it is not on every machine, and its glyphs do not change.
    /// </summary>
    public static List<string> Inputs(string file, string folder, string? textFolder = null)
    {
        textFolder ??= DefaultTextFolder(folder);
        var files = new List<string>();
        void Visit(string path, int depth)
        {
            if (files.Contains(path) || !File.Exists(path))
                return;
            files.Add(path);
            foreach (var words in File.ReadLines(path).Select(l => l.Split(' ', StringSplitOptions.RemoveEmptyEntries)))
            {
                if (words is ["derive", var other, ..] && depth == 0)
                    Visit(Path.Combine(folder, other + ".font"), depth + 1);
                else if (words is ["chars", "text", var text, ..])
                    Visit(Path.Combine(textFolder, text), depth + 1);
            }
        }
        Visit(file, 0);
        return files;
    }

    private static string DefaultTextFolder(string folder) =>
        Path.GetFullPath(Path.Combine(folder, "..", "..", "content"));

    /// <summary>The fonts are found in <see cref="OutlineFont.SearchFolders"/> unless <paramref name="fontFolders"/> is given.</summary>
    public static FontSource? Load(
        string file,
        string folder,
        SourceErrors errors,
        int depth = 0,
        string? textFolder = null,
        IEnumerable<string>? fontFolders = null
    )
    {
        try
        {
            return Read(file, folder, errors, depth, textFolder ?? DefaultTextFolder(folder), fontFolders);
        }
        catch (SourceException e)
        {
            errors.Add(e.Line.File, e.Line.Number, e.Message);
            return null;
        }
    }

    private static FontSource? Read(
        string file,
        string folder,
        SourceErrors errors,
        int depth,
        string textFolder,
        IEnumerable<string>? fontFolders
    )
    {
        var relative = $"art/Fonts/{Path.GetFileName(file)}";
        var roots = SourceFile.Parse(File.ReadAllText(file), relative);
        var font = new FontSource();
        var marks = new Dictionary<string, (bool[,] Grid, bool Below)>();
        SourceLine? outline = null;
        var characters = new SortedSet<int>();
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
                    font.ShadeAbove = line.Option("middle", 1)?[0] ?? CapMiddle;
                    break;
                case "derive":
                    if (depth > 0)
                        throw new SourceException(line, "a derived font cannot itself be derived from");
                    var path = Path.Combine(folder, line.Word(1) + ".font");
                    if (!File.Exists(path))
                        throw new SourceException(line, $"no font '{line.Word(1)}' beside this one");
                    return Load(path, folder, errors, depth + 1, textFolder, fontFolders) is { } basis
                        ? Derive(basis, line)
                        : null;
                case "outline":
                    outline = line;
                    break;
                case "chars":
                    characters.UnionWith(Characters(line, textFolder));
                    break;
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
        if (outline is not null)
            font.Rasterise(outline, characters, fontFolders);
        else if (characters.Count > 0)
            throw new SourceException(roots[0], "'chars' needs an 'outline' font to take them from");
        return font;
    }

    private static IEnumerable<int> Characters(SourceLine line, string textFolder)
    {
        switch (line.Word(1))
        {
            case "ascii":
                return Enumerable.Range(0x21, 0x7E - 0x21 + 1);
            case "text":
                var path = Path.Combine(textFolder, line.Word(2));
                if (!File.Exists(path))
                    throw new SourceException(line, $"no text '{line.Word(2)}' in content");
                try
                {
                    return OutlineFont.CharactersOf(File.ReadAllText(path));
                }
                catch (System.Xml.XmlException e)
                {
                    throw new SourceException(line, $"'{line.Word(2)}' is not well-formed: {e.Message}");
                }
            default:
                throw new SourceException(line, $"'chars' takes 'ascii' or 'text FILE', not '{line.Word(1)}'");
        }
    }

    /// <summary>Draws the wanted characters from the named outline font; a glyph drawn by hand above wins.</summary>
    private void Rasterise(SourceLine line, SortedSet<int> characters, IEnumerable<string>? fontFolders)
    {
        var name = line.Word(1);
        var path =
            OutlineFont.Find(name, fontFolders)
            ?? throw new MissingOutlineFont(
                line,
                name,
                line.Words.SkipWhile(w => w != "package").Skip(1).FirstOrDefault()
            );
        var size = line.Option("size", 1)?[0] ?? throw new SourceException(line, "needs size");
        var index = line.Option("index", 1)?[0] ?? 0;
        var threshold = line.Option("threshold", 1)?[0] ?? 128;
        var lacking = new List<int>();
        SortedDictionary<int, Glyph> drawn;
        try
        {
            drawn = OutlineFont.Rasterise(
                File.ReadAllBytes(path),
                index,
                size,
                threshold,
                Baseline,
                characters,
                lacking
            );
        }
        catch (InvalidDataException e)
        {
            throw new SourceException(line, $"'{name}': {e.Message}");
        }
        foreach (var (cp, g) in drawn)
            Glyphs.TryAdd(cp, g);
        Lacking = lacking;
    }

    /// <summary>Characters that were wanted but that the outline font has no glyph for.</summary>
    public IReadOnlyList<int> Lacking { get; private set; } = [];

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
        if (scale is not (1 or 2))
            throw new SourceException(line, "only a scale of 1 or 2 keeps steps round");
        bool outline = line.Flag("outline"),
            shade = line.Flag("shade");
        var rim = outline ? 1 : 0;
        var font = new FontSource
        {
            LineHeight = basis.LineHeight * scale + 2 * rim,
            Baseline = basis.Baseline * scale + rim,
            SpaceAdvance = line.Option("space", 1)?[0] ?? basis.SpaceAdvance * scale,
            Shaded = shade,
        };
        foreach (var (cp, g) in basis.Glyphs)
        {
            var big = scale == 2 ? Double(Mask(g.Pixels)) : Mask(g.Pixels);
            int h = big.GetLength(0) + 2 * rim,
                w = big.GetLength(1) + 2 * rim;
            var pixels = new byte[h, w];
            for (var y = 0; y < big.GetLength(0); y++)
            for (var x = 0; x < big.GetLength(1); x++)
                if (big[y, x])
                {
                    // Light falls on the upper half of the cap height, the same band on every letter.
                    var row = g.OffsetY * scale + y;
                    pixels[y + rim, x + rim] = shade && row < (basis.Baseline - basis.ShadeAbove) * scale ? Lit : Ink;
                }
            if (outline)
                for (var y = 0; y < h; y++)
                for (var x = 0; x < w; x++)
                    if (pixels[y, x] == 0 && Near(pixels, x, y))
                        pixels[y, x] = Rim;
            font.Glyphs[cp] = new Glyph(
                pixels,
                g.OffsetX * scale,
                g.OffsetY * scale,
                (g.Advance - basis._spacing) * scale + 2 * rim + 1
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

    /// <summary>Doubles a bitmap, rounding each diagonal step by filling its inside corner; square corners stay square.</summary>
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
            // Only empty inside corners are filled: a square outer corner stays square, or D would read as O.
            dst[2 * y, 2 * x] = p || (c && a && !d && !b);
            dst[2 * y, 2 * x + 1] = p || (a && b && !c && !d);
            dst[2 * y + 1, 2 * x] = p || (d && c && !b && !a);
            dst[2 * y + 1, 2 * x + 1] = p || (b && d && !a && !c);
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

/// <summary>A font source names an outline font that this machine does not have installed.</summary>
public sealed class MissingOutlineFont(SourceLine line, string fileName, string? package)
    : Exception(
        $"{line}: the outline font '{fileName}' is not installed"
            + (package is null ? "" : $" (it comes in the package {package})")
    )
{
    public SourceLine Line { get; } = line;
    public string FileName { get; } = fileName;
    public string? Package { get; } = package;
}
