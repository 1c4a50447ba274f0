using Nightfray.Engine.Sprites;

namespace Nightfray.Game.DevTools;

/// <summary>
/// The anchor kinds of the sprite tool, and each collection's record of which kind every sprite was last given.
/// An anchor point is measured from the sprite box's upper-left corner, x to the right and y downwards.
/// </summary>
public static class SpriteAnchors
{
    public const int Custom = 9;

    /// <summary>One sprite's entry: its name, its anchor kind and, for the custom kind, its point.</summary>
    public sealed class Entry(string name, int anchor, Vector2 anchorV2)
    {
        public string name = name;
        public int anchor = anchor;
        public Vector2 anchorV2 = anchorV2;
    }

    private static readonly Dictionary<SpriteCollection, List<Entry>> Settings = [];

    /// <summary>
    /// The entries of a collection, made on first use: each sprite as it was baked, a custom anchor at its pivot.
    /// </summary>
    public static List<Entry> For(SpriteCollection collection)
    {
        if (!Settings.TryGetValue(collection, out var entries))
        {
            entries = [.. collection.Definitions.Select(d => new Entry(d.Name, Custom, ToAnchor(d, d.Pivot)))];
            Settings[collection] = entries;
        }
        return entries;
    }

    /// <summary>
    /// The point of a kind for a box of w by h, halves rounded to the even number; the custom kind keeps
    /// <paramref name="custom"/>, and an unknown kind gives the upper-left corner.
    /// </summary>
    public static Vector2 Point(int kind, float w, float h, Vector2 custom) =>
        kind switch
        {
            0 => Vector2.Zero,
            1 => new(Round(w / 2), 0),
            2 => new(w, 0),
            3 => new(0, Round(h / 2)),
            4 => new(Round(w / 2), Round(h / 2)),
            5 => new(Round(w), Round(h / 2)),
            6 => new(0, Round(h)),
            7 => new(Round(w / 2), Round(h)),
            8 => new(Round(w), Round(h)),
            Custom => custom,
            _ => Vector2.Zero,
        };

    /// <summary>The pivot (from the bottom-left, y up) of an anchor point.</summary>
    public static Vector2 ToPivot(SpriteDefinition def, Vector2 anchor) => new(anchor.X, def.Height - anchor.Y);

    /// <summary>The anchor point of a pivot.</summary>
    public static Vector2 ToAnchor(SpriteDefinition def, Vector2 pivot) => new(pivot.X, def.Height - pivot.Y);

    private static float Round(float v) => MathF.Round(v, MidpointRounding.ToEven);
}
