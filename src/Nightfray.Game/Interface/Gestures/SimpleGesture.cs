/*
 * Tracks one gesture as a small state machine that goes from idle to started and back to idle
 * through finish or cancel. A subclass such as TapGesture overrides the touch methods, calls the
 * base first so that positions and finger counts are current, then decides when to call Start,
 * Finish, Cancel or End. Those helpers set the status, complete the event and raise the matching
 * callback.
 */
namespace Nightfray.Game.Interface;

/// <summary>
/// The base of the interface's gestures. It keeps the touches it has seen and raises start, finish and cancel; a
/// gesture with a <see cref="Target"/> reacts only to touches on that object.
/// </summary>
public abstract class SimpleGesture
{
    public GameObject? Target;
    public GestureType Type = GestureType.Undefined;
    public GestureDirection Direction = GestureDirection.All;
    public Action<GestureEvent>? OnStart;
    public Action<GestureEvent>? OnFinish;
    public Action<GestureEvent>? OnCancel;

    /// <summary>
    /// Finish doubles as the idle state, so a new gesture can start at once.
    /// </summary>
    protected GestureStatus _status = GestureStatus.Finish;
    protected int _countFingers;
    protected Vector3 _startPosition;
    protected int _fingersCount;
    protected Vector3 _endPosition;
    protected readonly int _depth;
    protected float _timeBegin;

    protected SimpleGesture(int depth) => _depth = depth;

    public GestureStatus Status => _status;

    public virtual void StartTouch(int finger, int fingersCount, Vector3 position, GameObject? target)
    {
        _startPosition = position;
        _fingersCount = fingersCount;
        // Counted before any target check, so each start needs its matching FinishTouch to bring
        // the count back down.
        _countFingers++;
    }

    public virtual void MoveTouch(int finger, int fingersCount, Vector3 position, GameObject? target) =>
        _fingersCount = fingersCount;

    public virtual void FinishTouch(int finger, int fingersCount, Vector3 position, GameObject? target)
    {
        _endPosition = position;
        _fingersCount = fingersCount;
        _countFingers--;
    }

    public virtual void StationarTouch(int finger, Vector3 position, GameObject? target) { }

    public virtual void Destruct()
    {
        OnStart = null;
        OnFinish = null;
        OnCancel = null;
    }

    public int Depth() => _depth;

    protected bool IsIdle => _status == GestureStatus.Finish;

    protected bool IsStarted => _status == GestureStatus.Start;

    /// <summary>Whether a touch on <paramref name="target"/> concerns this gesture.</summary>
    protected bool Concerns(GameObject? target) =>
        Target is null || (target is not null && ReferenceEquals(target, Target));

    protected void Start(GestureEvent e)
    {
        // The status changes before the handler runs, so a handler reading Status already sees the
        // gesture as started.
        _status = GestureStatus.Start;
        _timeBegin = Time.UnscaledTime;
        e.Status = GestureStatus.Start;
        e.Position = _startPosition;
        e.FingersCount = _fingersCount;
        OnStart?.Invoke(e);
    }

    protected void Finish(GestureEvent e)
    {
        _status = GestureStatus.Finish;
        e.Status = GestureStatus.Finish;
        e.Position = _endPosition;
        e.FingersCount = _fingersCount;
        OnFinish?.Invoke(e);
    }

    protected void Cancel(GestureEvent e)
    {
        // A cancelled gesture is idle again, just like a finished one; only the event tells them
        // apart, and its position and finger count stay as the caller set them.
        _status = GestureStatus.Finish;
        e.Status = GestureStatus.Cancel;
        OnCancel?.Invoke(e);
    }

    /// <summary>Ends the gesture on its target: finished when <paramref name="completed"/>, else cancelled.</summary>
    protected void End(bool completed)
    {
        if (completed)
            Finish(new GestureEvent { Target = Target });
        else
            Cancel(new GestureEvent { Target = Target });
    }
}
