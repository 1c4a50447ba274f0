/*
 * Flies a hovering ship in and out through the shared FlyIn and FlyOut, with a spotlight and a
 * light shadow switched on at arrival and off at departure. Init looks up the parts, starts the
 * bob and arms the shadow timer; DriveIn and DriveOut hand ShowLanding over as a callback. FlyOut
 * finishes in Reset, which arms the shadow timer again.
 */
using Nightfray.Engine.Tweens;
using Nightfray.Game.Core;
using Nightfray.Game.Effects;

namespace Nightfray.Game.Objects;

/// <summary>The flying ship: it hovers in on its jets and lights its landing spot while the crew comes down.</summary>
public sealed class NpcFlyingShipAi : NpcVehicleBaseAi
{
    private const float FlyInSeconds = 10;
    private const float FlyOutSeconds = 5;
    private const int UnloadSteps = 100;

    public GameObject? _ship;
    public GameObject? _shadow;
    public GameObject? _lightShadow;
    public GameObject? _spotLight;
    public OxbrinEmitter? _fireEm;
    public Vector3 _scaleV3;

    public override void Init(GameObject clip)
    {
        base.Init(clip);
        _ship = GOManager.GetChildByName(clip, "Ship");
        _shadow = GOManager.GetChildByName(clip, "Shadow");
        _lightShadow = GOManager.GetChildByName(clip, "LightShadow");
        _spotLight = GOManager.GetChildByName(_ship, "SpotLight");
        _fireEm = GOManager.GetChildByName(_ship, "FireEm")?.GetComponent<OxbrinEmitter>();
        CanRoadKill = false;
        if (RouteFlips)
            _fireEm?.FlipParams();
        // Each shadow is scaled to distance / 90 + 0.8, so a ship 45 units away from it gives 0.5
        // + 0.8 = 1.3.
        AddShadowTimer(_ship, 90, 0.8f, null, _shadow, _lightShadow);
        StartBob(_ship, 5, 0.8f);
        ShowLanding(false);
    }

    public override void Reset()
    {
        base.Reset();
        AddShadowTimer(_ship, 90, 0.8f, null, _shadow, _lightShadow);
    }

    public override void DriveIn() => FlyIn(FlyInSeconds, UnloadSteps, () => ShowLanding(true));

    public override void DriveOut() => FlyOut(FlyOutSeconds, leaving: () => ShowLanding(false));

    private void ShowLanding(bool on)
    {
        GOManager.SetActive(_spotLight, on);
        GOManager.SetActive(_lightShadow, on);
    }
}
