/*
 * Flies the donkey in and out with the base's FlyIn and FlyOut, adding a bobbing body, a shadow
 * and a ray. The ray is switched on in the callback given to FlyIn, which also starts a repeated
 * check that replays it while a passenger stands beneath.
 */
using Nightfray.Engine.Sprites;
using Nightfray.Engine.Tweens;
using Nightfray.Game.Core;

namespace Nightfray.Game.Objects;

/// <summary>The flying donkey: it flaps in, beams its passengers down and flaps away.</summary>
public sealed class NpcAssAi : NpcVehicleBaseAi
{
    private const float FlyInSeconds = 10;
    private const float FlyOutSeconds = 5;
    private const int BeamPeriod = 20;
    private const int UnloadSteps = 50;
    private const float UnderBeam = 10;

    public GameObject? _Ass;
    public GameObject? _rayGO;
    public SpriteAnimator? _rayAnim;
    public GameObject? _shadow;
    public GameObject? _spawnerContainer;

    private Action? _beamCheck;

    public override void Init(GameObject clip)
    {
        base.Init(clip);
        _Ass = GOManager.GetChildByName(clip, "Ass");
        _rayGO = GOManager.GetChildByName(clip, "Ray");
        _rayAnim = _rayGO?.GetComponent<SpriteAnimator>();
        _shadow = GOManager.GetChildByName(clip, "Shadow");
        _spawnerContainer = GOManager.GetChildByName(clip, "SpawnerContainer");
        CanRoadKill = false;
        GOManager.SetActive(_rayGO, false);
        AddShadowTimer(_Ass, 250, 0.7f, null, _shadow);
        StartBob(_Ass, 5, 0.8f);
    }

    public override void Reset()
    {
        base.Reset();
        // Registers the shadow again with Init's values once the base has reset.
        AddShadowTimer(_Ass, 250, 0.7f, null, _shadow);
    }

    public override void DriveIn() =>
        FlyIn(
            FlyInSeconds,
            UnloadSteps,
            () =>
            {
                GOManager.SetActive(_rayGO, true);
                _rayAnim?.Play();
                // Created once and kept, so DriveOut can hand FlyOut the same delegate that was
                // registered as a timer. Beam.Replay restarts a finished ray when the nearest
                // passenger is closer than 10 to the container.
                _beamCheck ??= () => Beam.Replay(this, _rayAnim, _spawnerContainer, UnderBeam);
                AddTimer(BeamPeriod, _beamCheck, false);
            }
        );

    public override void DriveOut() => FlyOut(FlyOutSeconds, _beamCheck);
}
