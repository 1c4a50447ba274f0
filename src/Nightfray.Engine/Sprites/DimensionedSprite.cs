using System.Numerics;

namespace Nightfray.Engine.Sprites;

/// <summary>A sprite drawn to a size of its own rather than its picture's: the sliced and the tiled sprite.</summary>
public abstract class DimensionedSprite : SpriteRenderer
{
    /// <summary>Size in units; zero on an axis takes the sprite's own size.</summary>
    public Vector2 Dimensions { get; set; }

    /// <summary>
    /// Where the drawn rectangle is held, row by row from the lower left: 0 lower left, 4 centre, 8 upper right.
    /// None keeps the picture's own pivot, scaled with the size.
    /// </summary>
    public int? Anchor { get; set; }

    protected override Vector2 DrawnSize(SpriteDefinition def) =>
        new(Dimensions.X > 0 ? Dimensions.X : def.Width, Dimensions.Y > 0 ? Dimensions.Y : def.Height);

    /// <summary>The offset of the anchor from the drawn rectangle's lower-left corner.</summary>
    protected Vector2 AnchorOffset(SpriteDefinition def, Vector2 size)
    {
        if (Anchor is { } a)
        {
            var i = Math.Clamp(a, 0, 8);
            return new Vector2(i % 3 * 0.5f * size.X, i / 3 * 0.5f * size.Y);
        }
        return new Vector2(
            def.Width > 0 ? def.Pivot.X / def.Width * size.X : 0,
            def.Height > 0 ? def.Pivot.Y / def.Height * size.Y : 0
        );
    }
}
