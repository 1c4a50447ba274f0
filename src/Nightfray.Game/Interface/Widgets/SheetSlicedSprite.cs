using Nightfray.Engine.Sprites;
using Nightfray.Game.Core;

namespace Nightfray.Game.Interface;

/// <summary>A sliced sprite found on a named object, stretched one dimension at a time.</summary>
public sealed class SheetSlicedSprite
{
    private GameObject? _container;
    private SlicedSprite? _sprite;

    public SheetSlicedSprite(GameObject? container)
    {
        _container = container;
        _sprite = container.Exists() ? container.GetComponent<SlicedSprite>() : null;
    }

    public bool IsInit => _sprite.Exists();

    public void SetWidth(float width)
    {
        if (IsInit)
            _sprite!.Dimensions = _sprite.Dimensions with { X = width };
    }

    public void SetHeight(float height)
    {
        if (IsInit)
            _sprite!.Dimensions = _sprite.Dimensions with { Y = height };
    }

    public void SetColor(Colour color)
    {
        if (IsInit)
            _sprite!.Colour = color;
    }

    public GameObject? GetContainer() => _container;

    public void SetActive(bool value)
    {
        if (IsInit)
            GOManager.SetActive(_container, value);
    }

    public void Destruct()
    {
        _container = null;
        _sprite = null;
    }
}
