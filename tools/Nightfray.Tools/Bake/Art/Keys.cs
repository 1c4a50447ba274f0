using System.Globalization;

namespace Nightfray.Tools.Bake.Art;

/// <summary>
/// What a grid character stands for: a fixed ink ("wood.3"), nothing ("."), or a paper doll's slot with a tone
/// offset ("@skin", "@top-1"), which each look fills with its own ramp.
/// </summary>
public readonly record struct Key(Ink Ink, string? Slot = null, float Offset = 0)
{
    public static readonly Key Clear = new(Ink.None);

    public static Key Parse(SourceLine line, string text, Palette palette)
    {
        if (text == ".")
            return Clear;
        if (text.StartsWith('@'))
        {
            var cut = text.IndexOfAny(['+', '-'], 1);
            var slot = cut < 0 ? text[1..] : text[1..cut];
            var offset = cut < 0 ? 0 : float.Parse(text[cut..], CultureInfo.InvariantCulture);
            return new Key(Ink.None, slot, offset);
        }
        return new Key(ParseInk(line, text, palette));
    }

    /// <summary>Reads "ramp.tone", where the tone may be fractional while light is layered.</summary>
    public static Ink ParseInk(SourceLine line, string text, Palette palette)
    {
        var dot = text.LastIndexOf('.');
        if (dot <= 0)
            throw new SourceException(line, $"'{text}' is not a ramp and a tone, like wood.3");
        var ramp = palette.Find(text[..dot]);
        if (ramp < 0)
            throw new SourceException(line, $"no ramp '{text[..dot]}' in the palette");
        if (
            !float.TryParse(text[(dot + 1)..], NumberStyles.Float, CultureInfo.InvariantCulture, out var tone)
            || tone < 0
            || tone > Palette.Tones - 1
        )
            throw new SourceException(line, $"tone '{text[(dot + 1)..]}' must be from 0 to {Palette.Tones - 1}");
        return new Ink(ramp, tone);
    }

    public static int ParseRamp(SourceLine line, string text, Palette palette) =>
        palette.Find(text) is var r and >= 0 ? r : throw new SourceException(line, $"no ramp '{text}' in the palette");
}

/// <summary>A pixel grid written as text, one character a pixel, with the line it came from for faults.</summary>
public sealed record Grid(SourceLine Line, string[] Rows)
{
    public int Width => Rows.Max(r => r.Length);
    public int Height => Rows.Length;

    public static Grid From(SourceLine line)
    {
        if (line.Children.Count == 0)
            throw new SourceException(line, $"'{line.Command}' has no rows beneath it");
        return new Grid(line, [.. line.Children.Select(c => c.Text)]);
    }

    /// <summary>
    /// Draws the grid with its top-left at (x, y). <paramref name="slots"/> turns a slot name into a look's ink;
    /// an unknown character is a fault on its row, and a slot the look leaves empty draws nothing.
    /// </summary>
    public void Draw(
        Canvas c,
        int x,
        int y,
        IReadOnlyDictionary<char, Key> keys,
        Func<string, Ink?>? slots = null,
        bool flip = false,
        bool outline = false
    )
    {
        var ink = new List<(int X, int Y, Ink Ink)>();
        for (var j = 0; j < Rows.Length; j++)
        for (var i = 0; i < Rows[j].Length; i++)
        {
            var ch = Rows[j][i];
            if (ch == ' ')
                continue;
            if (!keys.TryGetValue(ch, out var key))
                throw new SourceException(Line.Children[j], $"no key for '{ch}'");
            var resolved =
                key.Slot is null ? key.Ink
                : slots?.Invoke(key.Slot) is { } s ? s.Lighter(key.Offset)
                : Ink.None;
            if (!resolved.IsNone)
                ink.Add((x + (flip ? Width - 1 - i : i), y + j, resolved));
        }
        if (outline)
        {
            var mine = ink.Select(p => (p.X, p.Y)).ToHashSet();
            foreach (var (px, py, k) in ink)
            foreach (var (dx, dy) in (ReadOnlySpan<(int, int)>)[(1, 0), (-1, 0), (0, 1), (0, -1)])
                if (!mine.Contains((px + dx, py + dy)))
                    c.Set(px + dx, py + dy, new Ink(k.Ramp, 0));
        }
        foreach (var (px, py, k) in ink)
            c.Set(px, py, k with { Tone = Math.Clamp(k.Tone, 0, Palette.Tones - 1) });
    }
}
