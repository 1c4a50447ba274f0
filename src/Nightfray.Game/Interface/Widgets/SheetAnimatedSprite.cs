using Nightfray.Engine.Sprites;
using Nightfray.Game.Core;

namespace Nightfray.Game.Interface;

/// <summary>A sprite animator found on a named object; it plays only clips that it has.</summary>
public sealed class SheetAnimatedSprite
{
    private GameObject? _container;
    private SpriteAnimator? _sprite;

    public SheetAnimatedSprite(GameObject? container)
    {
        _container = container;
        _sprite = container.Exists() ? container.GetComponent<SpriteAnimator>() : null;
    }

    public bool IsInit => _sprite.Exists();

    public void SetActive(bool value)
    {
        if (IsInit)
            GOManager.SetActive(_container, value);
    }

    public void Play(string clip)
    {
        if (IsInit && _sprite!.GetClipByName(clip) is not null)
            _sprite.Play(clip);
    }

    public void Destruct()
    {
        _container = null;
        _sprite = null;
    }
}
