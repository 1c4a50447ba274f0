using System.Numerics;

namespace Nightfray.Engine.Sprites;

/// <summary>A sprite drawn to a size of its own rather than its picture's: the sliced and the tiled sprite.</summary>
public abstract class DimensionedSprite : SpriteRenderer
{
    /// <summary>Size in units; zero on an axis takes the sprite's own size.</summary>
    public Vector2 Dimensions { get; set; }

    /// <summary>
    /// The point of the drawn box that sits on the object, numbered row by row from the lower left (0 lower left,
    /// 4 centre, 8 upper right); none keeps the picture's own pivot, scaled to the drawn size.
    /// </summary>
    public int? Anchor { get; set; }

    protected override Vector2 DrawnSize(SpriteDefinition def) =>
        new(Dimensions.X > 0 ? Dimensions.X : def.Width, Dimensions.Y > 0 ? Dimensions.Y : def.Height);

    /// <summary>Where the object sits in a drawn box of <paramref name="size"/>, from its lower-left corner.</summary>
    protected Vector2 PivotIn(SpriteDefinition def, Vector2 size)
    {
        if (Anchor is >= 0 and <= 8 and var a)
            return new Vector2(a % 3 * size.X / 2, a / 3 * size.Y / 2);
        return new Vector2(
            def.Width > 0 ? def.Pivot.X / def.Width * size.X : 0,
            def.Height > 0 ? def.Pivot.Y / def.Height * size.Y : 0
        );
    }
}
