namespace Nightfray.Engine.Tweens;

/// <summary>Tweens one value through a getter and a setter: a position, a colour, a zoom, a clip rectangle.</summary>
public sealed class Tweener<T> : Tween
    where T : struct
{
    private readonly Func<T> _get;
    private readonly Action<T> _set;
    private readonly T _endValue;
    private T _from;
    private T _to;

    internal Tweener(Func<T> get, Action<T> set, T endValue, float duration)
    {
        _get = get;
        _set = set;
        _endValue = endValue;
        Duration = Math.Max(0, duration);
    }

    protected override void Begin()
    {
        var current = _get();
        var given = IsRelative ? TweenMath<T>.Add(current, _endValue) : _endValue;
        (_from, _to) = IsFrom ? (given, current) : (current, given);
    }

    protected override void Apply(float progress) => _set(TweenMath<T>.Lerp(_from, _to, progress));
}
