namespace Nightfray.Tools.Bake.Art;

/// <summary>A sprite's place in its atlas: rectangle from the top-left, pivot from the rectangle's bottom-left.</summary>
public sealed record Placed(SpriteArt Art, int X, int Y, int W, int H, int PivotX, int PivotY, int TrimX, int TrimY);

/// <summary>
/// Packs sprites into one atlas on shelves, tallest first, with a pixel of space between them. Empty margins are
/// trimmed (the pivot moves with the picture), except on sliced sprites, whose insets count from the edges.
/// </summary>
public static class Atlas
{
    private const int Padding = 1;

    public static (int Width, int Height, List<Placed> Placed) Pack(IReadOnlyList<SpriteArt> sprites, bool trim = true)
    {
        var trimmed = sprites
            .Select(s =>
            {
                var (x, y, w, h) =
                    trim && s.Border is null ? s.Canvas.Bounds() : (0, 0, s.Canvas.Width, s.Canvas.Height);
                if (w == 0)
                    (x, y, w, h) = (0, 0, 1, 1);
                return (Art: s, x, y, w, h);
            })
            .ToList();
        var area = trimmed.Sum(t => (t.w + Padding) * (t.h + Padding));
        var width = 64;
        while (width * width < area * 1.3 || width < trimmed.Max(t => t.w + Padding))
            width *= 2;
        var order = trimmed
            .Select((t, i) => (t, i))
            .OrderByDescending(p => p.t.h)
            .ThenByDescending(p => p.t.w)
            .ThenBy(p => p.i)
            .ToList();
        var placed = new Placed[trimmed.Count];
        int penX = 0,
            penY = 0,
            shelf = 0;
        foreach (var (t, i) in order)
        {
            if (penX + t.w > width)
                (penX, penY, shelf) = (0, penY + shelf + Padding, 0);
            var pivotX = t.Art.PivotX - t.x;
            var pivotY = t.Art.PivotY - (t.Art.Canvas.Height - (t.y + t.h));
            placed[i] = new Placed(t.Art, penX, penY, t.w, t.h, pivotX, pivotY, t.x, t.y);
            penX += t.w + Padding;
            shelf = Math.Max(shelf, t.h);
        }
        var height = penY + shelf;
        height = (height + 3) / 4 * 4;
        return (width, Math.Max(4, height), [.. placed]);
    }

    public static byte[] Render(int width, int height, IEnumerable<Placed> placed, Palette palette)
    {
        var atlas = new byte[width * height * 4];
        foreach (var p in placed)
        {
            var rgba = p.Art.Canvas.ToRgba(palette);
            for (var j = 0; j < p.H; j++)
                Array.Copy(
                    rgba,
                    ((p.TrimY + j) * p.Art.Canvas.Width + p.TrimX) * 4,
                    atlas,
                    ((p.Y + j) * width + p.X) * 4,
                    p.W * 4
                );
        }
        return atlas;
    }
}
