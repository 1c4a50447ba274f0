using Nightfray.Engine.Tweens;
using Nightfray.Game.Core;

namespace Nightfray.Game.Objects;

/// <summary>
/// A strip of sea that slides past the yacht without end: it jumps a strip's length to the right, sometimes
/// waits, then slides back over 40 seconds.
/// </summary>
public sealed class UObjWaterAi : UObjectBase
{
    private const float SlideSeconds = 40;

    private Vector3 _position;

    public override void Init(GameObject clip)
    {
        base.Init(clip);
        _position = new Vector3(1000, 0, 0);
    }

    // The cycle starts once the factory has placed the strip: a jump made during set-up would be overwritten.
    protected override void Start() => Move();

    public void Move()
    {
        if (!Clip.Exists())
            return;
        Clip.Transform.Position += _position;
        if (Rng.Range(0, 100) < 50)
            Tween();
        else
            AddTimer(Rng.Range(1000, 1200), Tween, true);
    }

    public void Tween()
    {
        if (Clip.Exists())
            Clip.Transform.TweenLocalPosition(-_position, SlideSeconds).SetRelative().OnComplete(Move);
    }
}
