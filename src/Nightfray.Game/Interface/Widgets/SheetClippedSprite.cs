using Nightfray.Engine.Sprites;
using Nightfray.Game.Core;
using Nightfray.Game.Effects;

namespace Nightfray.Game.Interface;

/// <summary>A clipped sprite found on a named object, shown whole at binding and then cut to a share of it.</summary>
public sealed class SheetClippedSprite : SheetPart<ClippedSprite>
{
    private static readonly Rect Whole = new(0, 0, 1, 1);

    public SheetClippedSprite(GameObject? container)
        : base(container)
    {
        if (IsInit)
            Part!.ClipRect = Whole;
    }

    public void SetPersent(float x, float y)
    {
        if (IsInit)
            Part!.ClipRect = new Rect(0, 0, x, y);
    }

    public void SetPersentX(float x) => SetPersent(x, 1);

    public void SetPersentY(float y) => SetPersent(1, y);

    public void SetColor(Colour32 color)
    {
        if (IsInit)
            Part!.Colour = color.ToColour();
    }

    public override void Destruct()
    {
        if (IsInit)
            Part!.ClipRect = Whole;
        base.Destruct();
    }
}
