/*
 * Turns a string into positioned characters that both measuring and drawing read. Build walks the
 * text once, placing each code point at the pen and moving the tail of a line down when it grows
 * too wide, then derives line widths and total size from the finished items. Results live in the
 * instance's buffers until the next Build, so its spans must be read before then. CountCharacters
 * skips the same codes and line breaks without needing a font, so its count equals the number of
 * items Build makes.
 */
using System.Buffers;
using System.Globalization;
using System.Numerics;
using System.Text;

namespace Nightfray.Engine.Text;

/// <summary>
/// Lays a text out in font pixels: lines (broken at line breaks, and by width after spaces or between CJK
/// characters), the pen position of every character and the colour of inline codes. "^C" with eight hex digits
/// (red, green, blue, alpha) or "^c" with four sets the colour of what follows. Codes and line breaks are not
/// characters; everything else, spaces included, is one, in text order, which is what a capacity counts.
/// The buffers are kept, so laying out again allocates nothing once they have grown.
/// </summary>
internal sealed class TextLayout
{
    /// <summary>
    /// Each Build on this instance overwrites the last result, so take what you need from it before
    /// anything else measures.
    /// </summary>
    public static readonly TextLayout Shared = new();

    private Item[] _items = new Item[64];
    private float[] _lineWidths = new float[8];
    private int _count;
    private int _lineCount;

    public struct Item
    {
        public int CodePoint;
        /// <summary>
        /// Pen position from the left edge of its line, before any anchoring.
        /// </summary>
        public float X;
        public float Advance;
        public int Line;
        public Colour Colour;
        /// <summary>
        /// White space: it moves the pen and counts as a character, but never widens a line or
        /// triggers a wrap.
        /// </summary>
        public bool Blank;
    }

    public ReadOnlySpan<Item> Items => _items.AsSpan(0, _count);

    public ReadOnlySpan<float> LineWidths => _lineWidths.AsSpan(0, _lineCount);

    public int LineCount => _lineCount;

    /// <summary>Widest line and total height, in font pixels.</summary>
    public Vector2 Size { get; private set; }

    public void Build(BitmapFont font, string? text, float wrapWidth, float lineSpacing, bool inlineStyling)
    {
        _count = 0;
        _lineCount = 0;
        text ??= "";
        var line = 0;
        var pen = 0f;
        var lineStart = 0;
        // Index of the first item that would move down if the line wrapped now; -1 when there is
        // no such place yet.
        var breakAt = -1;
        var colour = Colour.White;
        var previous = 0;
        var i = 0;
        while (i < text.Length)
        {
            // A malformed code fails here, and its '^' is then laid out as an ordinary character.
            if (
                inlineStyling
                && text[i] == '^'
                && i + 1 < text.Length
                && TryReadCode(text, i, ref colour, out var codeLength)
            )
            {
                i += codeLength;
                continue;
            }
            if (Rune.DecodeFromUtf16(text.AsSpan(i), out var rune, out var used) != OperationStatus.Done)
                rune = Rune.ReplacementChar;
            // At least one unit is consumed even for a lone surrogate, so the loop always moves
            // on.
            i += Math.Max(1, used);
            var cp = rune.Value;
            if (cp == '\n')
            {
                line++;
                pen = 0;
                lineStart = _count;
                breakAt = -1;
                previous = 0;
                continue;
            }
            // Dropped without a break, so "\r\n" counts as one line break.
            if (cp == '\r')
                continue;
            var blank = Rune.IsWhiteSpace(rune);
            var advance = font.AdvanceOf(cp);
            if (!blank && _count > lineStart && BreaksBetween(previous, cp))
                breakAt = _count;
            // Requiring ink on the line keeps a character wider than the wrap width where it is,
            // instead of leaving an empty line above it.
            if (wrapWidth > 0 && !blank && pen + advance > wrapWidth && HasInk(lineStart))
            {
                // With every advance 10 and a width of 50, "abc def" overflows at 'e': breakAt is
                // 4, so 'd' moves from X 40 to 0 on the next line and the pen drops from 50 to 10.
                // Without a usable break the word is split right before this character.
                var from = breakAt > lineStart ? breakAt : _count;
                var shift = from < _count ? _items[from].X : pen;
                for (var k = from; k < _count; k++)
                {
                    _items[k].Line = line + 1;
                    _items[k].X -= shift;
                }
                line++;
                pen -= shift;
                lineStart = from;
                breakAt = -1;
            }
            Add(
                new Item
                {
                    CodePoint = cp,
                    X = pen,
                    Advance = advance,
                    Line = line,
                    Colour = colour,
                    Blank = blank,
                }
            );
            pen += advance;
            // Set after the blank is added, so the blank stays on the old line and the next
            // character starts the new one.
            if (blank)
                breakAt = _count;
            previous = cp;
        }
        // A trailing line break opens one more line: "a\n" has two, while an empty text has none.
        _lineCount = text.Length == 0 ? 0 : line + 1;
        if (_lineWidths.Length < _lineCount)
            _lineWidths = new float[Math.Max(_lineCount, _lineWidths.Length * 2)];
        // The array is reused, and the maximum below must start from zero.
        Array.Clear(_lineWidths, 0, _lineCount);
        var widest = 0f;
        for (var k = 0; k < _count; k++)
        {
            ref var item = ref _items[k];
            if (item.Blank)
                continue;
            // Trailing blanks add no width, but inner ones do through the X of what follows them.
            var right = item.X + item.Advance;
            if (right > _lineWidths[item.Line])
                _lineWidths[item.Line] = right;
            widest = MathF.Max(widest, right);
        }
        // Spacing lies only between lines: three lines of 12 with spacing 2 make 40.
        var height = _lineCount == 0 ? 0 : _lineCount * font.LineHeight + (_lineCount - 1) * lineSpacing;
        Size = new Vector2(widest, height);
    }

    /// <summary>Characters that a styled text draws, for its capacity: everything but codes and line breaks.</summary>
    public static int CountCharacters(string text, bool inlineStyling)
    {
        var count = 0;
        var colour = Colour.White;
        for (var i = 0; i < text.Length; )
        {
            if (inlineStyling && text[i] == '^' && TryReadCode(text, i, ref colour, out var length))
            {
                i += length;
                continue;
            }
            Rune.DecodeFromUtf16(text.AsSpan(i), out var rune, out var used);
            i += Math.Max(1, used);
            if (rune.Value != '\n' && rune.Value != '\r')
                count++;
        }
        return count;
    }

    private bool HasInk(int from)
    {
        for (var k = from; k < _count; k++)
            if (!_items[k].Blank)
                return true;
        return false;
    }

    private void Add(Item item)
    {
        if (_count == _items.Length)
            Array.Resize(ref _items, _items.Length * 2);
        _items[_count++] = item;
    }

    /// <summary>
    /// Leaves the colour untouched unless a whole code is read, so callers can pass their current
    /// one.
    /// </summary>
    private static bool TryReadCode(string text, int i, ref Colour colour, out int length)
    {
        length = 0;
        if (i + 1 >= text.Length)
            return false;
        var digits = text[i + 1] switch
        {
            'C' => 8,
            'c' => 4,
            _ => 0,
        };
        if (digits == 0 || i + 2 + digits > text.Length)
            return false;
        var hex = text.AsSpan(i + 2, digits);
        if (!uint.TryParse(hex, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var v))
            return false;
        // In the short form each digit is a channel over 15: "^cf80f" gives 1, 8/15, 0, 1.
        colour =
            digits == 8
                ? Colour.FromRgba32(v)
                : new Colour(((v >> 12) & 0xf) / 15f, ((v >> 8) & 0xf) / 15f, ((v >> 4) & 0xf) / 15f, (v & 0xf) / 15f);
        length = 2 + digits;
        return true;
    }

    /// <summary>Whether a line may break between two characters that are not spaces: around CJK characters.</summary>
    private static bool BreaksBetween(int before, int after)
    {
        if (!IsCjk(before) && !IsCjk(after))
            return false;
        // One CJK neighbour is enough to allow a break, but punctuation can still forbid it: none
        // falls between '日' and '。'.
        return !NoLineStart(after) && !NoLineEnd(before);
    }

    /// <summary>
    /// "and" binds tighter than "or", so each pair of bounds forms one inclusive range.
    /// </summary>
    internal static bool IsCjk(int cp) =>
        cp
            is >= 0x2E80
                and <= 0x9FFF
                or >= 0xAC00
                and <= 0xD7AF
                or >= 0xF900
                and <= 0xFAFF
                or >= 0xFF00
                and <= 0xFFEF
                or >= 0x20000
                and <= 0x3FFFF;

    // Closing marks and small kana stay with the character before them; opening marks with the one after.
    private static bool NoLineStart(int cp) =>
        cp
            is '、'
                or '。'
                or '，'
                or '．'
                or '！'
                or '？'
                or '：'
                or '；'
                or '）'
                or '」'
                or '』'
                or '】'
                or '〉'
                or '》'
                or 'ー'
                or '・'
                or 'ぁ'
                or 'ぃ'
                or 'ぅ'
                or 'ぇ'
                or 'ぉ'
                or 'っ'
                or 'ゃ'
                or 'ゅ'
                or 'ょ'
                or 'ッ'
                or 'ャ'
                or 'ュ'
                or 'ョ'
                or ','
                or '.'
                or '!'
                or '?'
                or ')'
                or ':'
                or ';';

    private static bool NoLineEnd(int cp) => cp is '（' or '「' or '『' or '【' or '〈' or '《' or '(';
}
