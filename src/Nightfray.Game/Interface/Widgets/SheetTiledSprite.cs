using Nightfray.Engine.Sprites;
using Nightfray.Game.Core;
using Nightfray.Game.Effects;

namespace Nightfray.Game.Interface;

/// <summary>A tiled sprite found on a named object, scaled from the dimensions it had when bound.</summary>
public sealed class SheetTiledSprite
{
    private GameObject? _container;
    private TiledSprite? _sprite;
    private readonly Vector2 _startDimensions;

    public SheetTiledSprite(GameObject? container)
    {
        _container = container;
        _sprite = container.Exists() ? container.GetComponent<TiledSprite>() : null;
        if (IsInit)
            _startDimensions = _sprite!.Dimensions;
    }

    public bool IsInit => _sprite.Exists();

    public void Scale(float x, float y)
    {
        if (IsInit)
            _sprite!.Dimensions = new Vector2(_startDimensions.X * x, _startDimensions.Y * y);
    }

    public void SetWidth(int width)
    {
        if (IsInit)
            _sprite!.Dimensions = _sprite.Dimensions with { X = width };
    }

    public void SetHeight(int height)
    {
        if (IsInit)
            _sprite!.Dimensions = _sprite.Dimensions with { Y = height };
    }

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
            _sprite!.Dimensions = _startDimensions;
        _container = null;
        _sprite = null;
    }
}
