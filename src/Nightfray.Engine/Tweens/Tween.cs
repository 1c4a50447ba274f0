namespace Nightfray.Engine.Tweens;

/// <summary>
/// Something that changes over game time: a value, a path or a sequence of them. A tween reads its start value at
/// its first update (after its delay), steps in scaled game time unless told otherwise, and dies with its target.
/// Settings return the tween, so a tween is set up in one expression.
/// </summary>
public abstract class Tween
{
    internal const float Tolerance = 1e-4f;

    private Action? _onComplete;
    private Action? _onUpdate;
    private float _time;

    /// <summary>Length of one pass in seconds.</summary>
    public float Duration { get; protected set; }

    public float Delay { get; private set; }

    /// <summary>Passes to play: 0 and 1 play once, -1 plays for ever.</summary>
    public int Loops { get; private set; } = 1;

    public LoopType LoopType { get; private set; }

    public Ease Ease { get; private set; } = Ease.Linear;

    /// <summary>The object whose destruction ends the tween, and by which it can be killed.</summary>
    public object? Target { get; private set; }

    /// <summary>A caller's key for killing a group of tweens.</summary>
    public object? Id { get; private set; }

    /// <summary>Steps in real frame time, also while the game's time scale is 0.</summary>
    public bool Unscaled { get; private set; }

    protected bool IsRelative { get; private set; }

    protected bool IsFrom { get; private set; }

    /// <summary>The start value has been read.</summary>
    public bool HasBegun { get; private set; }

    public bool IsComplete { get; private set; }

    public bool IsKilled { get; private set; }

    /// <summary>Neither complete nor killed.</summary>
    public bool IsActive => !IsComplete && !IsKilled;

    /// <summary>Delay plus every pass; infinite for a tween that loops for ever.</summary>
    public float TotalDuration => Loops < 0 ? float.PositiveInfinity : Delay + Duration * Math.Max(1, Loops);

    internal Sequence? Parent { get; set; }

    internal bool TargetIsGone => Target is EngineObject o && o.IsDestroyed;

    public Tween SetDelay(float seconds)
    {
        Delay = Math.Max(0, seconds);
        return this;
    }

    public Tween SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    public Tween SetLoops(int loops, LoopType type = LoopType.Restart)
    {
        Loops = loops < 0 ? -1 : loops;
        LoopType = type;
        return this;
    }

    /// <summary>The end value is an offset from the start value.</summary>
    public Tween SetRelative(bool relative = true)
    {
        IsRelative = relative;
        return this;
    }

    /// <summary>Plays from the given value to the current one.</summary>
    public Tween From(bool from = true)
    {
        IsFrom = from;
        return this;
    }

    public Tween SetId(object? id)
    {
        Id = id;
        return this;
    }

    public Tween SetTarget(object? target)
    {
        Target = Tweens.Normalise(target);
        return this;
    }

    public Tween SetUnscaled(bool unscaled = true)
    {
        Unscaled = unscaled;
        return this;
    }

    /// <summary>Runs when the last pass ends, or when the tween is killed with completion.</summary>
    public Tween OnComplete(Action? action)
    {
        _onComplete = action;
        return this;
    }

    /// <summary>Runs after every update of the value.</summary>
    public Tween OnUpdate(Action? action)
    {
        _onUpdate = action;
        return this;
    }

    /// <summary>Ends the tween. With completion it first jumps to its end and runs its completion action.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive)
            return;
        if (complete)
        {
            if (!HasBegun)
            {
                HasBegun = true;
                Begin();
            }
            Finish(Loops < 0 ? 1 : EndProgress(Math.Max(1, Loops)));
        }
        IsKilled = true;
    }

    internal void Advance(float dt) => GoTo(_time + dt);

    /// <summary>Puts the tween at a time since its creation, reading its start at the first time past the delay.</summary>
    internal void GoTo(float time)
    {
        if (!IsActive)
            return;
        _time = time;
        if (time < Delay)
            return;
        if (!HasBegun)
        {
            HasBegun = true;
            Begin();
        }
        var local = time - Delay;
        var passes = Loops < 0 ? -1 : Math.Max(1, Loops);
        // Frame times add up with rounding, so a one-second tween must end on the sixtieth frame, not the one after.
        if (Duration <= 0 || passes > 0 && local >= Duration * passes - Tolerance)
        {
            Finish(EndProgress(passes));
            return;
        }
        var pass = (int)(local / Duration);
        var t = (local - pass * Duration) / Duration;
        if (LoopType == LoopType.Yoyo && (pass & 1) == 1)
            t = 1 - t;
        OnPass(pass);
        Apply(Easing.Evaluate(Ease, t));
        _onUpdate?.Invoke();
    }

    /// <summary>Makes a finished tween playable again from its start, keeping the start value it read.</summary>
    internal void Rewind()
    {
        _time = 0;
        IsComplete = false;
    }

    /// <summary>Reads the start value; called once, at the first update past the delay.</summary>
    protected abstract void Begin();

    /// <summary>Sets the target to the eased progress (0 at the start, 1 at the end; back eases overshoot).</summary>
    protected abstract void Apply(float progress);

    /// <summary>Told which pass is playing before each apply.</summary>
    protected virtual void OnPass(int pass) { }

    private float EndProgress(int passes) => LoopType == LoopType.Yoyo && passes % 2 == 0 ? 0 : 1;

    private void Finish(float progress)
    {
        Apply(progress);
        _onUpdate?.Invoke();
        IsComplete = true;
        _onComplete?.Invoke();
    }
}
