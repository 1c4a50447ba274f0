/*
 * Resizes and tints a tiled sprite, keeping the size found at binding as the base for Scale and as
 * the size that Destruct puts back.
 */
using Nightfray.Engine.Sprites;
using Nightfray.Game.Core;
using Nightfray.Game.Effects;

namespace Nightfray.Game.Interface;

/// <summary>A tiled sprite found on a named object, scaled from the dimensions it had when bound.</summary>
public sealed class SheetTiledSprite : SheetPart<TiledSprite>
{
    private readonly Vector2 _startDimensions;

    public SheetTiledSprite(GameObject? container)
        : base(container)
    {
        if (IsInit)
            _startDimensions = Part!.Dimensions;
    }

    /// <summary>
    /// Works from the bound size, so calls do not compound: from 100 by 40, Scale(0.5f, 1) called
    /// twice gives 50 by 40.
    /// </summary>
    public void Scale(float x, float y)
    {
        if (IsInit)
            Part!.Dimensions = new Vector2(_startDimensions.X * x, _startDimensions.Y * y);
    }

    public void SetWidth(int width)
    {
        if (IsInit)
            Part!.Dimensions = Part.Dimensions with { X = width };
    }

    public void SetHeight(int height)
    {
        if (IsInit)
            Part!.Dimensions = Part.Dimensions with { Y = height };
    }

    public void SetColor(Colour32 color)
    {
        if (IsInit)
            Part!.Colour = color.ToColour();
    }

    public override void Destruct()
    {
        // Must come before the base call, which clears Part and would leave nothing to restore.
        if (IsInit)
            Part!.Dimensions = _startDimensions;
        base.Destruct();
    }
}
