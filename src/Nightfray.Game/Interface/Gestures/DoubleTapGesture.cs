/*
 * Starts on a first touch of the target and counts touches until a second is released or the
 * Timeout routine cancels it.
 */
using System.Collections;

namespace Nightfray.Game.Interface;

/// <summary>Two taps on the target within <see cref="GestureSetting.DOUBLE_TAB_TIME"/> seconds of the first.</summary>
public sealed class DoubleTapGesture : SimpleGesture
{
    private int _tapCount;

    public DoubleTapGesture()
        : base(2) { }

    public override void StartTouch(int finger, int fingersCount, Vector3 position, GameObject? target)
    {
        base.StartTouch(finger, fingersCount, position, target);
        // The starting touch sets the count to 1, so the next one makes it 2 without restarting
        // the time limit.
        if (IsStarted)
        {
            _tapCount++;
            return;
        }
        if (!Concerns(target))
            return;
        _tapCount = 1;
        Start(new GestureEvent { Target = Target });
        Gestures.StartTimer(Timeout());
    }

    public override void FinishTouch(int finger, int fingersCount, Vector3 position, GameObject? target)
    {
        base.FinishTouch(finger, fingersCount, position, target);
        if (!IsStarted || _tapCount != 2)
            return;
        End(Concerns(target));
    }

    private IEnumerator Timeout()
    {
        // Unscaled time keeps the limit running while game time stands still; a gesture that ended
        // earlier leaves the loop and is not cancelled.
        while (IsStarted && Time.UnscaledTime - _timeBegin < GestureSetting.DOUBLE_TAB_TIME)
            yield return null;
        if (IsStarted)
            Cancel(new GestureEvent { Target = Target });
    }
}
