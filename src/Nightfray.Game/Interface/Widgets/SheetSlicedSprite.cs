using Nightfray.Engine.Sprites;
using Nightfray.Game.Core;

namespace Nightfray.Game.Interface;

/// <summary>A sliced sprite found on a named object, stretched one dimension at a time.</summary>
public sealed class SheetSlicedSprite : SheetPart<SlicedSprite>
{
    public SheetSlicedSprite(GameObject? container)
        : base(container) { }

    public void SetWidth(float width)
    {
        if (IsInit)
            Part!.Dimensions = Part.Dimensions with { X = width };
    }

    public void SetHeight(float height)
    {
        if (IsInit)
            Part!.Dimensions = Part.Dimensions with { Y = height };
    }

    public void SetColor(Colour color)
    {
        if (IsInit)
            Part!.Colour = color;
    }
}
