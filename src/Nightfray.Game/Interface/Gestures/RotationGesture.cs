namespace Nightfray.Game.Interface;

/// <summary>Two fingers turning about each other; once moved each step reports the angle turned, in degrees.</summary>
public sealed class RotationGesture : PinchGesture
{
    private bool _swapped;
    private float _startAngle;

    public RotationGesture()
        : base(5) { }

    protected override int Threshold => GestureSetting.ROTATION_MIN_POSITION * Gestures.DisplayMultiple();

    // Finger 1 is the left one: when the second touch lands left of the first, the two trade places for good.
    protected override void OrderFingers()
    {
        _swapped = _finger2.X < _finger1.X;
        if (_swapped)
            (_finger1, _finger2) = (_finger2, _finger1);
    }

    protected override void BeginTwoFingers() => _startAngle = AngleToUp(_finger2 - _finger1);

    protected override void SetFinger(int finger, Vector3 position) =>
        base.SetFinger(_swapped && finger is 0 or 1 ? 1 - finger : finger, position);

    protected override void RaiseMove(float distance)
    {
        var turned = _startAngle - AngleToUp(_finger2 - _finger1);
        OnMove?.Invoke(
            new GestureEvent
            {
                Status = GestureStatus.Move,
                Target = Target,
                Angle = _finger2.X > _finger1.X ? turned : -turned,
                FingersCount = _fingersCount,
            }
        );
    }

    private static float AngleToUp(Vector3 v)
    {
        var length = v.Length();
        if (length == 0)
            return 0;
        var cos = Math.Clamp(Vector3.Dot(v / length, Vector3.UnitY), -1, 1);
        return MathF.Acos(cos) * 180 / MathF.PI;
    }
}
