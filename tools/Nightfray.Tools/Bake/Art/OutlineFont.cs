using System.Text;
using System.Xml;
using StbTrueTypeSharp;

namespace Nightfray.Tools.Bake.Art;

/// <summary>
/// Glyphs rasterised from an installed outline font at one pixel size, each pixel either inked or empty, for the
/// characters that some texts use. The outline font is a tool of the bake only: the game carries the pictures.
/// </summary>
public static class OutlineFont
{
    /// <summary>Where a desktop keeps its fonts: the system's folders, then the user's.</summary>
    public static IEnumerable<string> SearchFolders()
    {
        yield return "/usr/share/fonts";
        yield return "/usr/local/share/fonts";
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (home.Length > 0)
        {
            yield return Path.Combine(home, ".local", "share", "fonts");
            yield return Path.Combine(home, ".fonts");
        }
        var windows = Environment.GetFolderPath(Environment.SpecialFolder.Fonts);
        if (windows.Length > 0)
            yield return windows;
    }

    /// <summary>The first file of that name in the font folders, or null when the font is not installed.</summary>
    public static string? Find(string fileName, IEnumerable<string>? folders = null)
    {
        foreach (var folder in folders ?? SearchFolders())
        {
            if (!Directory.Exists(folder))
                continue;
            var hit = Directory
                .EnumerateFiles(folder, fileName, SearchOption.AllDirectories)
                .Order(StringComparer.Ordinal)
                .FirstOrDefault();
            if (hit is not null)
                return hit;
        }
        return null;
    }

    /// <summary>
    /// Every character of the texts in a language file (the key attributes are not shown, so they do not count),
    /// with its upper-case form, since the interface shows many texts in capitals.
    /// </summary>
    public static SortedSet<int> CharactersOf(string xmlText)
    {
        var doc = new XmlDocument();
        doc.LoadXml(xmlText);
        var set = new SortedSet<int>();
        foreach (var rune in (doc.DocumentElement?.InnerText ?? "").EnumerateRunes())
        {
            Add(set, rune);
            Add(set, Rune.ToUpperInvariant(rune));
        }
        return set;
    }

    private static void Add(SortedSet<int> set, Rune rune)
    {
        if (!Rune.IsWhiteSpace(rune) && !Rune.IsControl(rune))
            set.Add(rune.Value);
    }

    /// <summary>
    /// Rasterises the characters at a pixel size (the font's em), keeping a pixel when its coverage reaches the
    /// threshold (0 to 255). Offsets are from the top of a line whose baseline is <paramref name="baseline"/>.
    /// Characters the outline font lacks are left out, so they show as the game's box.
    /// </summary>
    public static unsafe SortedDictionary<int, Glyph> Rasterise(
        byte[] data,
        int faceIndex,
        int pixels,
        int threshold,
        int baseline,
        IEnumerable<int> characters,
        List<int> lacking
    )
    {
        var glyphs = new SortedDictionary<int, Glyph>();
        fixed (byte* p = data)
        {
            var offset = StbTrueType.stbtt_GetFontOffsetForIndex(p, faceIndex);
            var info = new StbTrueType.stbtt_fontinfo();
            if (offset < 0 || StbTrueType.stbtt_InitFont(info, p, offset) == 0)
                throw new InvalidDataException($"face {faceIndex} is not a font this baker reads");
            var scale = StbTrueType.stbtt_ScaleForMappingEmToPixels(info, pixels);
            foreach (var cp in characters)
            {
                if (StbTrueType.stbtt_FindGlyphIndex(info, cp) == 0)
                {
                    lacking.Add(cp);
                    continue;
                }
                int advance,
                    bearing;
                StbTrueType.stbtt_GetCodepointHMetrics(info, cp, &advance, &bearing);
                int w,
                    h,
                    xoff,
                    yoff;
                var bitmap = StbTrueType.stbtt_GetCodepointBitmap(info, scale, scale, cp, &w, &h, &xoff, &yoff);
                var cells = new byte[Math.Max(h, 0), Math.Max(w, 0)];
                for (var y = 0; y < h; y++)
                for (var x = 0; x < w; x++)
                    if (bitmap[y * w + x] >= threshold)
                        cells[y, x] = FontSource.Ink;
                if (bitmap != null)
                    StbTrueType.stbtt_FreeBitmap(bitmap, null);
                var (trimmed, dx, dy) = Trim(cells);
                glyphs[cp] = new Glyph(
                    trimmed,
                    xoff + dx,
                    baseline + yoff + dy,
                    (int)MathF.Round(advance * scale, MidpointRounding.AwayFromZero)
                );
            }
        }
        return glyphs;
    }

    /// <summary>Cuts empty rows and columns off the edges, returning how far the ink moved.</summary>
    private static (byte[,] Cells, int Dx, int Dy) Trim(byte[,] cells)
    {
        int h = cells.GetLength(0),
            w = cells.GetLength(1);
        int left = w,
            right = -1,
            top = h,
            bottom = -1;
        for (var y = 0; y < h; y++)
        for (var x = 0; x < w; x++)
            if (cells[y, x] != 0)
            {
                left = Math.Min(left, x);
                right = Math.Max(right, x);
                top = Math.Min(top, y);
                bottom = Math.Max(bottom, y);
            }
        if (right < 0)
            return (new byte[0, 0], 0, 0);
        var result = new byte[bottom - top + 1, right - left + 1];
        for (var y = top; y <= bottom; y++)
        for (var x = left; x <= right; x++)
            result[y - top, x - left] = cells[y, x];
        return (result, left, top);
    }
}
