using Nightfray.Engine.Sprites;
using Nightfray.Game.Core;

namespace Nightfray.Game.Interface;

/// <summary>A sprite found on a named object; without the object or the sprite it does nothing.</summary>
public sealed class SheetSprite : SheetPart<SpriteRenderer>
{
    public SheetSprite(GameObject? container)
        : base(container) { }

    public void Scale(float x, float y, float z)
    {
        if (IsInit)
            Part!.Scale = new Vector3(x, y, z);
    }

    public void Scale(float x, float y) => Scale(x, y, 0);

    public void SetColor(Colour color)
    {
        if (IsInit)
            Part!.Colour = color;
    }

    public void SetAlpha(float alpha)
    {
        if (IsInit)
            Part!.Colour = Part.Colour with { A = alpha };
    }

    /// <summary>The current sprite's size in source pixels; (0, 0) when unbound.</summary>
    public Vector2 GetSourcePixelSize() => IsInit && Part!.Definition is { } d ? d.Size : Vector2.Zero;
}
