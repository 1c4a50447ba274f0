using System.Numerics;

namespace Nightfray.Engine.Sprites;

/// <summary>
/// One named picture in a collection's atlas. <see cref="Rect"/> is in atlas pixels with y from the top;
/// <see cref="Pivot"/> is in pixels from the sprite's bottom-left corner, y up; one unit is one pixel.
/// </summary>
public sealed class SpriteDefinition
{
    public required string Name { get; init; }

    public required int Id { get; init; }

    public required Rect Rect { get; init; }

    public required Vector2 Pivot { get; init; }

    /// <summary>9-slice insets in pixels: left, bottom, right, top; zero for a sprite that is not sliced.</summary>
    public Vector4 Border { get; init; }

    /// <summary>Texture coordinates with v from the top: X, Y the top-left, then the size.</summary>
    public required Rect Uv { get; init; }

    public float Width => Rect.Width;

    public float Height => Rect.Height;

    public Vector2 Size => new(Rect.Width, Rect.Height);

    /// <summary>The coordinates of a part of the sprite given in its own pixels from the bottom-left, y up.</summary>
    public Rect UvOf(float x0, float y0, float x1, float y1)
    {
        var w = Rect.Width <= 0 ? 1 : Rect.Width;
        var h = Rect.Height <= 0 ? 1 : Rect.Height;
        var u0 = Uv.X + Uv.Width * x0 / w;
        var u1 = Uv.X + Uv.Width * x1 / w;
        var vTop = Uv.Y + Uv.Height * (1 - y1 / h);
        var vBottom = Uv.Y + Uv.Height * (1 - y0 / h);
        return new Rect(u0, vTop, u1 - u0, vBottom - vTop);
    }

    /// <summary>The same picture about another pivot.</summary>
    public SpriteDefinition WithPivot(Vector2 pivot) =>
        new()
        {
            Name = Name,
            Id = Id,
            Rect = Rect,
            Pivot = pivot,
            Border = Border,
            Uv = Uv,
        };

    public override string ToString() => $"{Name} #{Id}";
}
