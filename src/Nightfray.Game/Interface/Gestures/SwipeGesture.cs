/*
 * Follows finger 0 from touch to release and turns its path into move events limited to the
 * allowed direction. StartTouch records the origin and the touched object, MoveTouch filters each
 * position and stays silent until the distance threshold is reached, and FinishTouch finishes if
 * it was reached or cancels if not. The previous position links the moves: it is both the base of
 * each offset and the mark that one-way directions must pass.
 */
namespace Nightfray.Game.Interface;

/// <summary>
/// The first finger dragged along <see cref="SimpleGesture.Direction"/>; once it has gone far enough each accepted
/// move reports its position and its offset from the one before.
/// </summary>
public sealed class SwipeGesture : SimpleGesture
{
    public Action<GestureEvent>? OnMove;

    private Vector3 _previous;
    private bool _activated;
    private GameObject? _touched;

    public SwipeGesture()
        : base(6) { }

    public override void StartTouch(int finger, int fingersCount, Vector3 position, GameObject? target)
    {
        if (finger != 0)
            return;
        base.StartTouch(finger, fingersCount, position, target);
        if (!IsIdle || !Concerns(target))
            return;
        _previous = position;
        _activated = false;
        // Kept because the release may happen over another object; finish and cancel report the
        // one where the touch began.
        _touched = target;
        Start(new GestureEvent { Target = target });
    }

    public override void MoveTouch(int finger, int fingersCount, Vector3 position, GameObject? target)
    {
        if (finger != 0)
            return;
        base.MoveTouch(finger, fingersCount, position, target);
        // With Direction Right and a start at (100, 50), a move to (130, 70) is filtered to (130,
        // 50); if that is reported, a later move to x 120 is dropped and one to x 140 has an
        // offset of 10.
        if (!IsStarted || Filter(position) is not { } filtered)
            return;
        // Once reached, the threshold is not tested again in this gesture, so sliding back towards
        // the start does not silence it.
        if (
            !_activated
            && Vector3.Distance(filtered, _startPosition)
                >= GestureSetting.SWIPE_MIN_POSITION * Gestures.DisplayMultiple()
        )
            _activated = true;
        if (!_activated)
            return;
        OnMove?.Invoke(
            new GestureEvent
            {
                Status = GestureStatus.Move,
                Target = Target,
                Position = filtered,
                Offset = filtered - _previous,
                FingersCount = _fingersCount,
            }
        );
        // Updated only after a reported move, so the first offset covers the whole way from the
        // start.
        _previous = filtered;
    }

    public override void FinishTouch(int finger, int fingersCount, Vector3 position, GameObject? target)
    {
        if (finger != 0)
            return;
        base.FinishTouch(finger, fingersCount, position, target);
        if (!IsStarted)
            return;
        if (_activated)
            Finish(new GestureEvent { Target = _touched });
        else
            Cancel(new GestureEvent { Target = _touched });
    }

    public override void Destruct()
    {
        base.Destruct();
        OnMove = null;
    }

    /// <summary>The move as the direction allows it, or none when it does not go further that way.</summary>
    private Vector3? Filter(Vector3 p) =>
        Direction switch
        {
            GestureDirection.Horizontal => _startPosition with { X = p.X },
            GestureDirection.Vertical => _startPosition with { Y = p.Y },
            GestureDirection.Left => p.X < _previous.X ? _startPosition with { X = p.X } : null,
            GestureDirection.Right => p.X > _previous.X ? _startPosition with { X = p.X } : null,
            GestureDirection.Up => p.Y > _previous.Y ? _startPosition with { Y = p.Y } : null,
            GestureDirection.Down => p.Y < _previous.Y ? _startPosition with { Y = p.Y } : null,
            _ => p,
        };
}
