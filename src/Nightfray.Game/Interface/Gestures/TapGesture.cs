namespace Nightfray.Game.Interface;

/// <summary>A tap: a touch that begins and ends on the target. Sliding off and back between the two is allowed.</summary>
public sealed class TapGesture : SimpleGesture
{
    public TapGesture()
        : base(1) { }

    public override void StartTouch(int finger, int fingersCount, Vector3 position, GameObject? target)
    {
        base.StartTouch(finger, fingersCount, position, target);
        if (IsIdle && Concerns(target))
            Start(new GestureEvent { Target = Target });
    }

    public override void FinishTouch(int finger, int fingersCount, Vector3 position, GameObject? target)
    {
        base.FinishTouch(finger, fingersCount, position, target);
        if (!IsStarted)
            return;
        End(Concerns(target));
    }
}
