using Nightfray.Engine.Tweens;
using Nightfray.Game.Core;

namespace Nightfray.Game.Objects;

/// <summary>The flying police car: it hovers in, sets its officers down and darts away.</summary>
public sealed class NpcPoliceFlyingCarAi : NpcVehicleBaseAi
{
    private const float FlyInSeconds = 7;
    private const int UnloadSteps = 100;

    public GameObject? _car;
    public GameObject? _shadow;
    public Vector3 _scaleV3;

    public override void Init(GameObject clip)
    {
        base.Init(clip);
        _car = GOManager.GetChildByName(clip, "Car");
        _shadow = GOManager.GetChildByName(clip, "Shadow");
        // The sign is painted on the body, so that is the one to keep readable.
        ClipTitle = GOManager.GetChildByName(_car, "Title");
        UpdateFlip();
        CanRoadKill = false;
        AddShadowTimer(_car, 90, 0.8f, null, _shadow);
        StartBob(_car, 2, 0.5f);
    }

    public override void Reset()
    {
        base.Reset();
        AddShadowTimer(_car, 90, 0.8f, null, _shadow);
    }

    public override void DriveIn() => FlyIn(FlyInSeconds, UnloadSteps);

    public override void DriveOut()
    {
        if (!IsParked)
            return;
        CancelFlyUnload();
        DriveOutPlain(PlainDriveOutSeconds, showWheels: false);
    }
}
