/*
 * Tracks two touches and turns the distance between them into a scale relative to where they
 * began. The second finger starts the gesture, a large enough change of distance activates it, and
 * it ends when fewer than two fingers remain. Derived classes can change the threshold, the finger
 * order and the reported event through the virtual methods.
 */
namespace Nightfray.Game.Interface;

/// <summary>Two fingers moving apart or together; once past the threshold each move reports the scale.</summary>
public class PinchGesture : SimpleGesture
{
    public Action<GestureEvent>? OnMove;

    protected Vector3 _finger1;
    protected Vector3 _finger2;
    protected float _startDistance;
    protected bool _activated;

    public PinchGesture()
        : this(4) { }

    protected PinchGesture(int depth)
        : base(depth) { }

    protected virtual int Threshold => GestureSetting.PINCH_MIN_POSITION * Gestures.DisplayMultiple();

    public override void StartTouch(int finger, int fingersCount, Vector3 position, GameObject? target)
    {
        base.StartTouch(finger, fingersCount, position, target);
        if (finger == 0)
        {
            _finger1 = position;
            return;
        }
        // Only the second finger's target is checked; the first may have landed anywhere.
        if (finger != 1 || !IsIdle || !Concerns(target))
            return;
        _finger2 = position;
        OrderFingers();
        _startDistance = Vector3.Distance(_finger1, _finger2);
        _activated = false;
        BeginTwoFingers();
        Start(new GestureEvent { Target = Target });
    }

    public override void MoveTouch(int finger, int fingersCount, Vector3 position, GameObject? target)
    {
        base.MoveTouch(finger, fingersCount, position, target);
        // Stored even before the gesture starts, so the first finger's position is current when
        // the second one lands.
        SetFinger(finger, position);
        if (!IsStarted || _countFingers <= 1)
            return;
        var distance = Vector3.Distance(_finger1, _finger2);
        // The move that crosses the threshold only activates. From 100 pixels apart with a
        // threshold of 10, a move to 112 reports nothing and the next one, to 120, reports a scale
        // of 1.2.
        if (_activated)
            RaiseMove(distance);
        else if (MathF.Abs(distance - _startDistance) >= Threshold)
            _activated = true;
    }

    public override void FinishTouch(int finger, int fingersCount, Vector3 position, GameObject? target)
    {
        base.FinishTouch(finger, fingersCount, position, target);
        if (!IsStarted || _countFingers > 1)
            return;
        End(_activated);
    }

    public override void Destruct()
    {
        base.Destruct();
        OnMove = null;
    }

    protected virtual void OrderFingers() { }

    protected virtual void BeginTwoFingers() { }

    protected virtual void SetFinger(int finger, Vector3 position)
    {
        if (finger == 0)
            _finger1 = position;
        else if (finger == 1)
            _finger2 = position;
    }

    /// <summary>
    /// Fingers that began at the same point give no ratio, so the scale stays 1.
    /// </summary>
    protected virtual void RaiseMove(float distance) =>
        OnMove?.Invoke(
            new GestureEvent
            {
                Status = GestureStatus.Move,
                Target = Target,
                Scale = _startDistance > 0 ? distance / _startDistance : 1,
                FingersCount = _fingersCount,
            }
        );
}
