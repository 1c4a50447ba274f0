using Nightfray.Engine.Sprites;
using Nightfray.Game.Core;

namespace Nightfray.Game.Interface;

/// <summary>A sprite animator found on a named object; it plays only clips that it has.</summary>
public sealed class SheetAnimatedSprite : SheetPart<SpriteAnimator>
{
    public SheetAnimatedSprite(GameObject? container)
        : base(container) { }

    public void Play(string clip)
    {
        if (IsInit && Part!.GetClipByName(clip) is not null)
            Part.Play(clip);
    }
}
