using Nightfray.Engine.Sprites;
using Nightfray.Game.Core;

namespace Nightfray.Game.Interface;

/// <summary>A sprite found on a named object; without the object or the sprite it does nothing.</summary>
public sealed class SheetSprite
{
    private GameObject? _container;
    private SpriteRenderer? _sprite;

    public SheetSprite(GameObject? container)
    {
        _container = container;
        _sprite = container.Exists() ? container.GetComponent<SpriteRenderer>() : null;
    }

    public bool IsInit => _sprite.Exists();

    public void Scale(float x, float y, float z)
    {
        if (IsInit)
            _sprite!.Scale = new Vector3(x, y, z);
    }

    public void Scale(float x, float y) => Scale(x, y, 0);

    public void SetColor(Colour color)
    {
        if (IsInit)
            _sprite!.Colour = color;
    }

    public void SetAlpha(float alpha)
    {
        if (IsInit)
            _sprite!.Colour = _sprite.Colour with { A = alpha };
    }

    public void SetActive(bool value)
    {
        if (IsInit)
            GOManager.SetActive(_container, value);
    }

    /// <summary>The current sprite's size in source pixels; (0, 0) when unbound.</summary>
    public Vector2 GetSourcePixelSize() => IsInit && _sprite!.Definition is { } d ? d.Size : Vector2.Zero;

    public void Destruct()
    {
        _container = null;
        _sprite = null;
    }
}
