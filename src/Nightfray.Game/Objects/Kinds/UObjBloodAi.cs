/*
 * Drives the pool's opacity with one fade at a time: Init fades it in over 20 steps, and after
 * 2500 steps Disepear fades it out over 30 and has UObjectsController destroy the object.
 */
using Nightfray.Game.Core;

namespace Nightfray.Game.Objects;

/// <summary>A pool of blood: it seeps in, lies there a while, then fades and is gone.</summary>
public sealed class UObjBloodAi : UObjectBase
{
    private const int FadeInSteps = 20;
    private const int FadeOutSteps = 30;
    private int _disepearTimer = 2500;
    private Alpha? _fade;

    public override void Init(GameObject clip)
    {
        base.Init(clip);
        SetLocked(true);
        AddTimer(_disepearTimer, Disepear, false);
        _fade = new Alpha(clip);
        _fade.SetAlpha(0);
        _fade.FadeIn(1, FadeInSteps, false, 0);
    }

    public void Disepear()
    {
        // The old fade is dropped first so that two do not drive the same clip's opacity.
        _fade?.Destruct();
        var fade = _fade = new Alpha(Clip);
        fade.OnFadeOut = () => UObjectsController.Instance.DestructUObject(this);
        fade.FadeOut(0, FadeOutSteps, 1);
    }

    public override void Destruct()
    {
        _fade?.Destruct();
        _fade = null;
        base.Destruct();
    }
}
