using Nightfray.Engine.Sprites;
using Nightfray.Game.Core;
using Nightfray.Game.Effects;

namespace Nightfray.Game.Interface;

/// <summary>A clipped sprite found on a named object, shown whole at binding and then cut to a share of it.</summary>
public sealed class SheetClippedSprite
{
    private static readonly Rect Whole = new(0, 0, 1, 1);
    private GameObject? _container;
    private ClippedSprite? _sprite;

    public SheetClippedSprite(GameObject? container)
    {
        _container = container;
        _sprite = container.Exists() ? container.GetComponent<ClippedSprite>() : null;
        if (IsInit)
            _sprite!.ClipRect = Whole;
    }

    public bool IsInit => _sprite.Exists();

    public void SetPersent(float x, float y)
    {
        if (IsInit)
            _sprite!.ClipRect = new Rect(0, 0, x, y);
    }

    public void SetPersentX(float x) => SetPersent(x, 1);

    public void SetPersentY(float y) => SetPersent(1, y);

    public void SetColor(Colour32 color)
    {
        if (IsInit)
            _sprite!.Colour = color.ToColour();
    }

    public void SetActive(bool value)
    {
        if (IsInit)
            GOManager.SetActive(_container, value);
    }

    public void Destruct()
    {
        if (IsInit)
            _sprite!.ClipRect = Whole;
        _container = null;
        _sprite = null;
    }
}
