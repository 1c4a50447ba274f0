using System.Numerics;

namespace Nightfray.Engine.Sprites;

/// <summary>A sprite drawn to a size of its own rather than its picture's: the sliced and the tiled sprite.</summary>
public abstract class DimensionedSprite : SpriteRenderer
{
    /// <summary>Size in units; zero on an axis takes the sprite's own size.</summary>
    public Vector2 Dimensions { get; set; }

    protected override Vector2 DrawnSize(SpriteDefinition def) =>
        new(Dimensions.X > 0 ? Dimensions.X : def.Width, Dimensions.Y > 0 ? Dimensions.Y : def.Height);
}
