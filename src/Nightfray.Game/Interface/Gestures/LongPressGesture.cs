/*
 * Starts on a touch of the target and lets the Hold routine, stepped once a frame, raise
 * OnActivate when the time is up; releasing the touch ends the gesture separately.
 */
using System.Collections;

namespace Nightfray.Game.Interface;

/// <summary>A touch held on the target: it activates after <see cref="GestureSetting.LONG_PRESS_TIME"/> seconds.</summary>
public sealed class LongPressGesture : SimpleGesture
{
    public Action<GestureEvent>? OnActivate;

    public LongPressGesture()
        : base(3) { }

    public override void StartTouch(int finger, int fingersCount, Vector3 position, GameObject? target)
    {
        base.StartTouch(finger, fingersCount, position, target);
        if (!IsIdle || !Concerns(target))
            return;
        Start(new GestureEvent { Target = Target });
        Gestures.StartTimer(Hold());
    }

    public override void FinishTouch(int finger, int fingersCount, Vector3 position, GameObject? target)
    {
        base.FinishTouch(finger, fingersCount, position, target);
        if (!IsStarted)
            return;
        // Activation does not end the gesture, so this also runs on release after a full hold.
        End(Concerns(target));
    }

    public override void Destruct()
    {
        base.Destruct();
        OnActivate = null;
    }

    private IEnumerator Hold()
    {
        // Runs on unscaled time, so a paused game does not stop it. If the touch is released after
        // 0.5 seconds, the loop ends with the elapsed time below 2.0 and nothing is activated.
        while (IsStarted && Time.UnscaledTime - _timeBegin < GestureSetting.LONG_PRESS_TIME)
            yield return null;
        if (Time.UnscaledTime - _timeBegin >= GestureSetting.LONG_PRESS_TIME)
            OnActivate?.Invoke(
                new GestureEvent
                {
                    Status = GestureStatus.Activate,
                    Target = Target,
                    Position = _startPosition,
                    FingersCount = _fingersCount,
                }
            );
    }
}
