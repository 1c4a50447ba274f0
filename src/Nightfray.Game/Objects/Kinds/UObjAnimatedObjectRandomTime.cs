using Nightfray.Engine.Sprites;

namespace Nightfray.Game.Objects;

/// <summary>A prop that replays its animation now and then, after a wait drawn from its template's range.</summary>
public sealed class UObjAnimatedObjectRandomTime : UObjectBase
{
    // A wait of 0 or 1 would fire again within the timer pass that drew it, and never leave it.
    private const int ShortestWait = 2;

    private int _rand;
    private SpriteAnimator? _anim;
    private UObjAdditionalParams? additionalParams;

    public int NextWait => _rand;

    public override void Init(GameObject clip)
    {
        base.Init(clip);
        Deactivate();
        _anim = Normal?.GetComponent<SpriteAnimator>();
        additionalParams = clip.GetComponent<UObjAdditionalParams>();
        if (additionalParams is not null)
        {
            GenerateRandomRange();
            AddTimer(_rand, PlayAnim, true);
        }
        SetLocked(true);
    }

    public void GenerateRandomRange()
    {
        var range = additionalParams!.AnimTimePlayRandomRange;
        var drawn = Rng.Range(range.X, range.Y);
        _rand = Math.Max(ShortestWait, (int)MathF.Round(drawn, MidpointRounding.ToEven));
    }

    public void PlayAnim()
    {
        if (_anim is not null && !_anim.IsPlaying)
            _anim.Play();
        GenerateRandomRange();
        AddTimer(_rand, PlayAnim, true);
    }
}
