using Nightfray.Engine.Sprites;
using Nightfray.Game.Core;
using Nightfray.Game.Interface;

namespace Nightfray.Game.Objects;

/// <summary>A button glyph with a text beside it, on the sign template "Stuff/UObjSignContainer".</summary>
public sealed partial class UObjectSignController : Component
{
    private SpriteAnimator? _sign;
    private SheetText? _text;

    public void Init(GameObject? clip)
    {
        _sign = GOManager.GetChildByName(clip, "UObjSign")?.GetComponent<SpriteAnimator>();
        if (_sign?.Sprite is { } sprite)
            sprite.Scale = Vector3.One;
        _text = new SheetText(GOManager.GetChildByName(clip, "Text"));
    }

    public void SetText(string text) => _text?.SetText(text);

    /// <summary>Plays the named glyph clip; a name the animator lacks keeps the current one.</summary>
    public void Play(string animation)
    {
        if (!_sign.Exists() || _sign.GetClipByName(animation) is null)
            return;
        // A sign asked while hidden starts its default clip when shown, so that clip must be the one asked for.
        _sign.DefaultClip = animation;
        _sign.Play(animation);
    }
}
