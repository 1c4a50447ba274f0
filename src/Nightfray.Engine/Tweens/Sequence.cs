namespace Nightfray.Engine.Tweens;

/// <summary>
/// Tweens and callbacks laid out on one timeline: appended one after another, joined to the start of the last
/// one, or inserted at a time. The sequence drives its members, which leave the running list when added. A
/// looping sequence restarts its members at each pass; members keep the start values they read the first time.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<(float At, Tween Tween)> _items = [];
    private float _end;
    private float _lastStart;
    private int _pass;

    internal Sequence() { }

    public Sequence Append(Tween tween)
    {
        _lastStart = _end;
        return Insert(_end, tween);
    }

    /// <summary>Starts a tween together with the one appended last.</summary>
    public Sequence Join(Tween tween) => Insert(_lastStart, tween);

    public Sequence Insert(float at, Tween tween)
    {
        tween.Parent = this;
        _items.Add((at, tween));
        var length = float.IsInfinity(tween.TotalDuration) ? tween.Delay + tween.Duration : tween.TotalDuration;
        _end = Math.Max(_end, at + length);
        Duration = Math.Max(Duration, _end);
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        _end += Math.Max(0, seconds);
        Duration = Math.Max(Duration, _end);
        return this;
    }

    public Sequence AppendCallback(Action action) => Append(new CallbackTween(action));

    protected override void Begin() { }

    protected override void OnPass(int pass)
    {
        if (pass == _pass)
            return;
        _pass = pass;
        foreach (var (at, tween) in _items)
        {
            tween.GoTo(Duration - at);
            tween.Rewind();
        }
    }

    protected override void Apply(float progress)
    {
        var time = progress * Duration;
        foreach (var (at, tween) in _items)
        {
            if (!tween.IsActive || time + Tolerance < at)
                continue;
            if (tween.TargetIsGone)
                tween.Kill();
            else
                tween.GoTo(Math.Max(0, time - at));
        }
    }
}
