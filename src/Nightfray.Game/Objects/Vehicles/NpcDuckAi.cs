/*
 * Brings passengers in by water and attacks guests while parked. DriveIn shows the painted
 * passengers and passes Attack to the plain drive-in; Attack picks a random guest in sight, fires
 * at him and registers itself again. Shoot sends out a copy of the eye carrying a DuckBeam, whose
 * callback deals the damage once the beam has faded. The weapon's KilledCount ties these together:
 * it stops the attacks, disarms late beams and is zeroed on departure.
 */
using Nightfray.Engine.Physics;
using Nightfray.Engine.Sprites;
using Nightfray.Engine.Tweens;
using Nightfray.Game.Core;
using Nightfray.Game.Effects;
using Nightfray.Game.Npc;
using Nightfray.Game.Player;

namespace Nightfray.Game.Objects;

/// <summary>
/// The giant duck on the water: it brings its passengers in disguise and, while it is there, shoots laser beams from
/// its eye at guests, three of them at most each visit. Police, SWAT and doctors are never its targets.
/// </summary>
public sealed class NpcDuckAi : NpcVehicleBaseAi
{
    public const int VICTUM = 3;
    private const float SailInSeconds = 2;
    private const float SailOutSeconds = 1;
    private const float BobSeconds = 0.7f;
    private const float SightRadius = 130;
    private const int AttackPause = 30;
    private const int BeamFadeSteps = 20;

    public GameObject? _fakePolice;
    public GameObject? _fakeDoctors;
    public GameObject? _fakeSwats;
    public GameObject? _duck;
    public GameObject? _eye;
    public GameObject? _container;
    public float _shift = -1;
    public Weapon _weapon = new(Weapon.WeaponTypeE.KillingHorse);

    private Action? _attack;

    /// <summary>The visit's kills are used up: a beam already under way then harms nobody.</summary>
    public bool IsSated => _weapon.KilledCount >= VICTUM;

    public override void Init(GameObject clip)
    {
        base.Init(clip);
        (_fakePolice, _fakeDoctors, _fakeSwats) = PaintedPassengers.Find(clip);
        _duck = GOManager.GetChildByName(clip, "Duck");
        _eye = GOManager.GetChildByName(clip, "Eye");
        _container = GOManager.GetChildByName(clip, "Container");
        // The duck's own eye stays hidden and serves as the point the beams start from.
        GOManager.SetActive(_eye, false);
        CanRoadKill = false;
        // The sign flips before the bob starts, so the first Init turns the field's -1 into 1.
        _shift = -_shift;
        StartBob(_duck, _shift, BobSeconds);
        _weapon = new Weapon(Weapon.WeaponTypeE.KillingHorse) { Radius = 30 };
    }

    public override void DriveIn()
    {
        if (VehiclePhase != DrivePhaseE.Reseted)
            return;
        PaintedPassengers.Show(SpawmNpcTypesList, _fakePolice, _fakeDoctors, _fakeSwats);
        DriveInPlain(SailInSeconds, Attack);
        LoopEngineSound(AudioController.Instance.S_MOTOR_BOAT);
    }

    public override void DriveOut()
    {
        if (!IsParked)
            return;
        VehiclePhase = DrivePhaseE.DrivingOut;
        // Zeroed on leaving, so the next visit starts with its full three kills.
        _weapon.KilledCount = 0;
        MoveTo(
            GetLeavePoint(),
            SailOutSeconds,
            Ease.Linear,
            () =>
            {
                Reset();
                AudioController.Instance.StopAudio(AudioController.Instance.S_MOTOR_BOAT);
            }
        );
    }

    private void Attack()
    {
        // With three kills the method returns before registering its timer again, which ends the
        // attacks for this visit.
        if (_weapon.KilledCount > VICTUM - 1)
            return;
        var candidates = new List<NpcBase>();
        // The hits are released at the end of this block, before any shot is fired; the candidates
        // outlive them in their own list.
        using (var hits = Physics.OverlapSphere(Transform.Position, SightRadius, CharactersMask))
            foreach (var hit in hits)
                if (
                    !GOManager.Equals(hit.HitObject, Clip)
                    && NpcController.GetNpcFromObject(hit.HitObject) is { } npc
                    && npc.StatusData
                        is { IsKillable: true, IsDead: false, IsCop: false, IsSWAT: false, IsDoctor: false }
                )
                    candidates.Add(npc);
        // An empty list skips only the shot. The timer below is still registered, so the duck
        // keeps looking for guests who walk into sight later.
        if (candidates.Count > 0)
            Shoot(candidates[Rng.Range(0, candidates.Count)]);
        // One delegate is kept and reused for each round instead of a new one being made every
        // time.
        _attack ??= Attack;
        AddTimer(AttackPause, _attack, true);
    }

    private void Shoot(NpcBase victim)
    {
        if (!_eye.Exists())
            return;
        // Without a copy there is no beam and no damage this round, and Attack carries on with its
        // timer.
        if (CopyEye() is not { } beam)
            return;
        beam.Transform.Position = _eye.Transform.Position;
        var start = beam.Transform.Position;
        var target = victim.GetReyCastPosition();
        beam.Transform.Rotation = GOManager.FaceObject(new(start.X, start.Y), new(target.X, target.Y), 90);
        beam.SetActive(true);
        GOManager.SetParent(_container, beam, changePosition: false);
        var audio = AudioController.Instance;
        audio.PlayAudio(audio.S_LASER_BEAM, AudioController.ChannelTypeE.Weapons);
        audio.SetSoundProps(audio.S_LASER_BEAM, Transform.Position, 100, 50, Clip);
        var ray = beam.AddComponent<DuckBeam>();
        // Length and angle are taken from where the victim stands now. The beam does not follow
        // him, yet the strike goes to this same guest wherever he has moved by then.
        ray.Fire(
            Vector3.Distance(start, target),
            BeamFadeSteps,
            () =>
            {
                // The visit's kills may have run out while this beam was on its way.
                if (!IsSated)
                    DamageController.Instance.AddDamageToNpc(victim, _weapon);
                // The copy belongs to this shot and is destroyed whether or not it did damage, so
                // beams do not pile up in the container.
                GOManager.Destroy(beam);
            }
        );
    }

    // A beam is a fresh copy of the eye as the vehicle's template draws it.
    private GameObject? CopyEye()
    {
        var template = GOManager.Load("Objects/" + VehicleData.ObjPath);
        // Gives null when the template does not load or has no "Eye" child; Shoot then gives up
        // the shot.
        return template?.Root.Child("Eye") is { } node
            ? Instantiator.Instantiate(node, null, "Eye", template.Path)
            : null;
    }
}
