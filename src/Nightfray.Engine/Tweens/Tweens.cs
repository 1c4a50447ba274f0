using System.Numerics;
using Nightfray.Engine.Hosting;
using Nightfray.Engine.Scenes;

namespace Nightfray.Engine.Tweens;

/// <summary>
/// Makes tweens and keeps the running ones. They step once per rendered frame, after the components' updates,
/// through <see cref="TweenSystem"/>; a tween whose target has been destroyed is dropped before it steps.
/// </summary>
public static class Tweens
{
    private static readonly List<Tween> Running = [];
    private static readonly TweenSystem System = new();
    private static bool _registered;

    /// <summary>Tweens that are still stepping on their own (members of sequences are not counted).</summary>
    public static int RunningCount
    {
        get
        {
            var n = 0;
            foreach (var t in Running)
                if (t.IsActive && t.Parent is null)
                    n++;
            return n;
        }
    }

    public static Tweener<T> To<T>(Func<T> getter, Action<T> setter, T endValue, float duration, object? target = null)
        where T : struct
    {
        var tween = new Tweener<T>(getter, setter, endValue, duration);
        tween.SetTarget(target);
        return Add(tween);
    }

    public static Sequence Sequence() => Add(new Sequence());

    /// <summary>Moves a transform along points; see <see cref="PathTween"/>.</summary>
    public static PathTween Path(
        Transform transform,
        IReadOnlyList<Vector3> points,
        float duration,
        bool closed = false,
        bool local = false,
        bool orient = false
    )
    {
        var tween = new PathTween(transform, points, duration, closed, local, orient);
        tween.SetTarget(transform.GameObject);
        return Add(tween);
    }

    /// <summary>Ends every tween of a target (an object, its transform or a component); returns how many.</summary>
    public static int Kill(object target, bool complete = false) =>
        KillWhere(static (t, key) => Equals(t.Target, key), Normalise(target)!, complete);

    /// <summary>Ends every tween with an id; returns how many.</summary>
    public static int KillById(object id, bool complete = false) =>
        KillWhere(static (t, key) => Equals(t.Id, key), id, complete);

    public static void KillAll(bool complete = false)
    {
        for (var i = 0; i < Running.Count; i++)
            Running[i].Kill(complete);
        Running.Clear();
    }

    public static bool IsTweening(object target)
    {
        target = Normalise(target)!;
        foreach (var t in Running)
            if (t.IsActive && t.Parent is null && Equals(t.Target, target))
                return true;
        return false;
    }

    /// <summary>Steps every running tween by the frame's time. Tweens made while stepping start next frame.</summary>
    internal static void Step()
    {
        var count = Running.Count;
        // A callback may clear the whole list while it is walked.
        for (var i = 0; i < count && i < Running.Count; i++)
        {
            var t = Running[i];
            if (!t.IsActive || t.Parent is not null)
                continue;
            if (t.TargetIsGone)
            {
                t.Kill();
                continue;
            }
            var dt = t.Unscaled ? Time.UnscaledDeltaTime : Time.DeltaTime;
            if (dt > 0 || !t.HasBegun)
                t.Advance(dt);
        }
        Running.RemoveAll(static t => !t.IsActive || t.Parent is not null);
    }

    private static int KillWhere(Func<Tween, object, bool> match, object key, bool complete)
    {
        var n = 0;
        for (var i = 0; i < Running.Count; i++)
        {
            var t = Running[i];
            if (t.IsActive && t.Parent is null && match(t, key))
            {
                t.Kill(complete);
                n++;
            }
        }
        return n;
    }

    internal static object? Normalise(object? target) =>
        target switch
        {
            Transform t => t.GameObject,
            _ => target,
        };

    private static T Add<T>(T tween)
        where T : Tween
    {
        if (!_registered)
        {
            GameLoop.AddSystem(System);
            _registered = true;
        }
        Running.Add(tween);
        return tween;
    }
}
