using Nightfray.Engine.Tweens;

namespace Nightfray.Game.Npc;

/// <summary>
/// The moving target points of a level: it collects their tween components and starts all of one kind at once,
/// each member a little later than the one before, so that they spread along their loop.
/// </summary>
public sealed partial class TargetTweenController
{
    public enum TargetTweenTypeE
    {
        No = 0,
        RoofKonga = 1,
        RoofDance2 = 2,
    }

    public readonly List<TargetTweenTypeE> runningTweens = [];
    public readonly List<ITargetTween> TargetTweenList = [];

    private TargetTweenController() { }

    public static TargetTweenController Instance { get; } = new();

    public void RegisterTween(ITargetTween tween) => TargetTweenList.Add(tween);

    /// <summary>Starts one kind, once per level.</summary>
    public void StartTweenByType(TargetTweenTypeE type)
    {
        if (type == TargetTweenTypeE.No || runningTweens.Contains(type))
            return;
        runningTweens.Add(type);
        StartTween(type);
    }

    public void StartTween(TargetTweenTypeE type)
    {
        if (type == TargetTweenTypeE.RoofKonga)
            RoofKongaTween.Init();
        else if (type == TargetTweenTypeE.RoofDance2)
            RoofDance2Tween.Init();
        foreach (var tween in TargetTweenList.ToArray())
            tween.StartTweenByType(type);
    }

    public void ResetTargetTweenController() => Destruct();

    public void Destruct()
    {
        foreach (var tween in TargetTweenList.ToArray())
            tween.Destruct();
        runningTweens.Clear();
        TargetTweenList.Clear();
    }
}

/// <summary>A tween component that moves a target point along its loop.</summary>
public interface ITargetTween
{
    void StartTween();

    void StartTweenByType(TargetTweenController.TargetTweenTypeE type);

    void Destruct();

    TargetTweenController.TargetTweenTypeE GetCurrentTweenType();
}

/// <summary>The shared part of the loop tweens: registration, and one endless pass along the object's path.</summary>
public abstract class TargetLoopTween : Component, ITargetTween
{
    private bool _registered;
    protected TargetTweenController.TargetTweenTypeE currentTweenType;

    protected abstract TargetTweenController.TargetTweenTypeE Kind { get; }

    protected abstract float LoopDuration { get; }

    /// <summary>Takes the start delay of this member and moves the kind's delay on for the next.</summary>
    protected abstract float TakeDelay();

    /// <summary>The members of a line set off this far apart, in seconds.</summary>
    private const float DelayStep = 0.4f;

    /// <summary>Gives a kind's delay for this member and moves it on by one step for the next.</summary>
    protected static float Stagger(ref float delay)
    {
        var d = delay;
        delay = d + DelayStep;
        return d;
    }

    /// <summary>The last tween started, for the developer aids.</summary>
    public Tween? Running { get; private set; }

    protected override void OnEnable()
    {
        if (_registered)
            return;
        _registered = true;
        currentTweenType = Kind;
        TargetTweenController.Instance.RegisterTween(this);
    }

    public void StartTweenByType(TargetTweenController.TargetTweenTypeE type)
    {
        if (type == currentTweenType)
            StartTween();
    }

    public void StartTween()
    {
        var d = TakeDelay();
        var path = GetComponent<TweenPath>();
        if (path is null)
            return;
        Running = path.Follow(LoopDuration, orient: true)
            .SetEase(Ease.Linear)
            .SetLoops(-1, LoopType.Restart)
            .SetDelay(d);
    }

    public void Destruct() { }

    public TargetTweenController.TargetTweenTypeE GetCurrentTweenType() => currentTweenType;
}

/// <summary>A member of the roof's conga line.</summary>
public sealed class RoofKongaTween : TargetLoopTween
{
    private const float defaultDelay = 1;
    public static float delay = defaultDelay;

    public static void Init() => delay = defaultDelay;

    protected override TargetTweenController.TargetTweenTypeE Kind => TargetTweenController.TargetTweenTypeE.RoofKonga;

    protected override float LoopDuration => 42;

    protected override float TakeDelay() => Stagger(ref delay);
}

/// <summary>A member of the roof's second dance line.</summary>
public sealed class RoofDance2Tween : TargetLoopTween
{
    private const float defaultDelay = 0.5f;
    public static float delay = defaultDelay;

    public static void Init() => delay = defaultDelay;

    protected override TargetTweenController.TargetTweenTypeE Kind => TargetTweenController.TargetTweenTypeE.RoofDance2;

    protected override float LoopDuration => 15;

    protected override float TakeDelay() => Stagger(ref delay);
}
