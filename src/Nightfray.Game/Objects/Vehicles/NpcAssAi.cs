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
    private Action? _unload;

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
        AddShadowTimer(_Ass, 250, 0.7f, null, _shadow);
    }

    public override void DriveIn()
    {
        if (VehiclePhase != DrivePhaseE.Reseted)
            return;
        DriveInBase();
        MoveTo(
            GetArrivalPoint(),
            FlyInSeconds,
            Ease.OutSine,
            () =>
            {
                VehiclePhase = DrivePhaseE.DrivedIn;
                GOManager.SetActive(_rayGO, true);
                _rayAnim?.Play();
                _beamCheck ??= () => Beam.Replay(this, _rayAnim, _spawnerContainer, UnderBeam);
                _unload ??= GenerateNpc;
                AddTimer(BeamPeriod, _beamCheck, false);
                AddTimer(UnloadSteps, _unload, true);
            }
        );
    }

    public override void DriveOut()
    {
        if (!IsParked)
            return;
        if (_beamCheck is not null)
            RemoveFromTimer(_beamCheck);
        if (_unload is not null)
            RemoveFromTimer(_unload);
        VehiclePhase = DrivePhaseE.DrivingOut;
        MoveTo(GetLeavePoint(), FlyOutSeconds, Ease.InOutSine, Reset);
    }
}
