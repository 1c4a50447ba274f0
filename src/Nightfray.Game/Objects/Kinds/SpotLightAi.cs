using Nightfray.Engine.Tweens;
using Nightfray.Game.Core;

namespace Nightfray.Game.Objects;

/// <summary>
/// A stage lamp that sweeps its beam to and fro for the whole level, a group of slow swings and then a group of
/// fast ones. The pool of light stays level on the ground and stretches as it moves away from the lamp.
/// </summary>
public abstract class SpotLightAi : UObjectBase
{
    private const int PoolRefreshSteps = 10;
    private const float SlowSwing = 3;
    private const float FastSwing = 1;
    private const float StretchPerUnit = 0.003f;
    private const float BaseStretch = 0.5f;

    private bool _reverse;
    private float _currentAngle;
    private GameObject? _spot;
    private float _scaleKoef;
    private float _speed = SlowSwing;
    private int _countRepeat;

    /// <summary>The first swing's turn, in degrees; the sign gives its way.</summary>
    protected abstract float Angle { get; }

    /// <summary>Swings in a group of one speed; even, so the lamp is at its start angle when the speed changes.</summary>
    protected abstract int SwingsPerSpeed { get; }

    public float CurrentAngle => _currentAngle;

    public float Speed => _speed;

    public float PoolStretch => _scaleKoef;

    public override void Init(GameObject clip)
    {
        base.Init(clip);
        _spot = GOManager.GetChildByName(Normal, "Spot");
        Swing();
        AddTimer(PoolRefreshSteps, PlacePool, false);
    }

    private void Swing()
    {
        if (!Normal.Exists())
            return;
        _currentAngle = _reverse ? -Angle : Angle;
        _reverse = !_reverse;
        var head = Normal.Transform;
        Tweens
            .To(
                () => head.LocalEulerAngles.Z,
                z => head.LocalEulerAngles = head.LocalEulerAngles with { Z = z },
                head.LocalEulerAngles.Z + _currentAngle,
                _speed,
                head
            )
            .SetEase(Ease.Linear)
            .OnComplete(Swing);
        if (++_countRepeat < SwingsPerSpeed)
            return;
        _countRepeat = 0;
        _speed = _speed > FastSwing ? FastSwing : SlowSwing;
    }

    public void PlacePool()
    {
        if (!_spot.Exists() || !Normal.Exists())
            return;
        _spot.Transform.EulerAngles = Vector3.Zero;
        _scaleKoef = MathF.Abs(Normal.Transform.Position.X - _spot.Transform.Position.X) * StretchPerUnit + BaseStretch;
        _spot.Transform.LocalScale = new Vector3(_scaleKoef, 1, 1);
    }
}
