using System.Collections;

namespace Nightfray.Engine.Scenes;

/// <summary>Something a routine can yield to wait on. Yielding null waits one frame.</summary>
public abstract class RoutineWait
{
    /// <summary>True once the routine may go on; called once a frame.</summary>
    public abstract bool Done();
}

/// <summary>Waits a number of game seconds, which stand still while the time scale is 0.</summary>
public sealed class WaitForSeconds(float seconds) : RoutineWait
{
    private readonly float _until = Time.TimeSinceStart + seconds;

    public override bool Done() => Time.TimeSinceStart >= _until - 1e-5f;
}

/// <summary>
/// A sequence of steps spread over frames, run after the per-frame updates. A step may yield a wait, another
/// enumerator (run to its end first) or null for one frame.
/// </summary>
public sealed class Routine
{
    private static readonly List<Routine> Running = [];
    private static readonly List<Routine> Buffer = [];
    private readonly Stack<IEnumerator> _stack = new();
    private readonly Component _owner;
    private RoutineWait? _wait;

    private Routine(Component owner, IEnumerator body)
    {
        _owner = owner;
        _stack.Push(body);
    }

    public bool IsRunning { get; private set; } = true;

    internal static Routine Start(Component owner, IEnumerator body)
    {
        var r = new Routine(owner, body);
        (owner.Routines ??= []).Add(r);
        Running.Add(r);
        // The first step runs at once, as a caller expects of a routine it has just started.
        r.Step();
        return r;
    }

    public void Stop()
    {
        if (!IsRunning)
            return;
        IsRunning = false;
        _owner.Routines?.Remove(this);
    }

    internal static void RunAll()
    {
        Buffer.Clear();
        Buffer.AddRange(Running);
        foreach (var r in Buffer)
        {
            if (!r.IsRunning)
                continue;
            if (!r._owner.IsActiveAndEnabled)
            {
                r.Stop();
                continue;
            }
            if (r._wait is not null && !r._wait.Done())
                continue;
            r._wait = null;
            r.Step();
        }
        Running.RemoveAll(r => !r.IsRunning);
    }

    internal static void Reset() => Running.Clear();

    private void Step()
    {
        while (IsRunning && _stack.Count > 0)
        {
            var top = _stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                Log.Exception(e, $"Routine on {_owner}: {e.Message}");
                Stop();
                return;
            }
            if (!moved)
            {
                _stack.Pop();
                continue;
            }
            switch (top.Current)
            {
                case IEnumerator nested:
                    _stack.Push(nested);
                    continue;
                case RoutineWait w:
                    _wait = w.Done() ? null : w;
                    return;
                default:
                    return;
            }
        }
        if (_stack.Count == 0)
            Stop();
    }
}
