using Nightfray.Game.Core;
using Nightfray.Game.Effects;

namespace Nightfray.Game.Objects;

/// <summary>The tank: a slow plain drive, a hull that shakes on its tracks and exhaust smoke that follows the route.</summary>
public sealed class NpcVehicleTankAi : NpcVehicleBaseAi
{
    private const float DriveSeconds = 5;
    private const int ShakePeriod = 3;

    public GameObject? _tank;
    public float _shift = -0.5f;
    public OxbrinEmitter? _smoke;
    private Action? _shake;

    public override void Init(GameObject clip)
    {
        base.Init(clip);
        _tank = GOManager.GetChildByName(clip, "Tank");
        _smoke = GOManager.GetChildByName(clip, "Smoke")?.GetComponent<OxbrinEmitter>();
        wheels = null;
        AddShake();
        if (RouteFlips)
            _smoke?.FlipParams();
    }

    public override void Reset()
    {
        base.Reset();
        AddShake();
    }

    public override void DriveIn()
    {
        Log.Info("DriveIn: " + VehiclePhase);
        if (VehiclePhase == DrivePhaseE.Reseted)
            DriveInPlain(DriveSeconds);
    }

    public override void DriveOut()
    {
        if (IsParked)
            DriveOutPlain(DriveSeconds, showWheels: false);
    }

    // The shake lives in the vehicle's timers, which every reset empties, so each reset arms it again.
    private void AddShake()
    {
        if (!_tank.Exists())
            return;
        _shake ??= Shake;
        AddTimer(ShakePeriod, _shake, false);
    }

    private void Shake()
    {
        if (!_tank.Exists())
            return;
        _tank.Transform.Position += new Vector3(0, _shift, 0);
        _shift = -_shift;
    }
}
