using System.Numerics;
using Nightfray.Engine;
using Nightfray.Engine.Paths;
using Nightfray.Engine.Physics;
using Nightfray.Game.Level;
using Nightfray.Game.Npc;
using Nightfray.Game.Objects;
using Nightfray.Game.Player;

namespace Nightfray.Tools.Autoplay;

/// <summary>
/// A usable trap as a player sees it: where to stand, where it strikes and how far, whether it only takes the one
/// who stands beside the killer, and whether its strike spares him or he must keep out of its reach.
/// </summary>
public readonly record struct Trap(
    UObjectBase Object,
    Vector2 UsePoint,
    Vector2 StrikeCentre,
    float Reach,
    bool InRange,
    bool Beside = false,
    bool KeepClear = false
);

/// <summary>A place the killer uses from beside it, such as a wardrobe or a window: where to stand, and whether it is ready.</summary>
public readonly record struct Place(UObjectBase Object, Vector2 UsePoint, bool Ready, bool InRange);

/// <summary>
/// One character as a player sees him on the screen, with the way he has been walking lately (units a frame), which
/// a player reads from the motion.
/// </summary>
public readonly record struct Person(
    NpcBase Npc,
    Vector2 Position,
    bool Dead,
    bool Victim,
    bool Police,
    bool Alarmed,
    bool Asleep,
    Vector2 Velocity = default,
    bool Hidden = false,
    bool Reported = false,
    bool Calling = false,
    bool SawKiller = false,
    bool Talking = false,
    bool Calm = false,
    bool Guard = false
)
{
    /// <summary>Where he will be after some frames if he keeps walking as he does.</summary>
    public Vector2 Ahead(int frames) => Position + Velocity * frames;
}

/// <summary>
/// What the bots know of a level: the characters, the killer and how the level stands, read afresh each frame. It
/// only reads; nothing here changes the game.
/// </summary>
public sealed class World
{
    // The traps a player sets off from beside them and that strike whoever is near: their look says so.
    private static readonly HashSet<UObjectBase.ObjectAiTypeE> StrikeTraps =
    [
        UObjectBase.ObjectAiTypeE.GasTrap,
        UObjectBase.ObjectAiTypeE.BookshelfTrap,
        UObjectBase.ObjectAiTypeE.FireExTrap,
        UObjectBase.ObjectAiTypeE.ElectricBoxTrap,
        UObjectBase.ObjectAiTypeE.TreeTrap,
        UObjectBase.ObjectAiTypeE.Refrigerator,
    ];

    // What else a player recognises as a trap by what it does to whoever stands in its reach when he sets it off:
    // the devices that kill, drown, burn, electrocute or crush, but not the tank, whose gun strikes far away.
    private static readonly HashSet<Weapon.WeaponTypeE> KillingWeapons =
    [
        Weapon.WeaponTypeE.GasExplosion,
        Weapon.WeaponTypeE.Bookshelf,
        Weapon.WeaponTypeE.KillElectricWithWaterSpot,
        Weapon.WeaponTypeE.KillAndHideBody,
        Weapon.WeaponTypeE.FireBarrelExplosion,
        Weapon.WeaponTypeE.InflictDamage,
        Weapon.WeaponTypeE.KillAndHideBodyAfterFallAndCarriedBody,
        Weapon.WeaponTypeE.KillingHorse,
        Weapon.WeaponTypeE.InflictDamageAccidentReportedCovered,
    ];

    // Of those, the ones that spare whoever set them off; the rest also strike the killer if he stands in their reach.
    private static readonly HashSet<Weapon.WeaponTypeE> SparingWeapons =
    [
        Weapon.WeaponTypeE.KillElectricWithWaterSpot,
        Weapon.WeaponTypeE.KillAndHideBody,
        Weapon.WeaponTypeE.InflictDamage,
        Weapon.WeaponTypeE.KillAndHideBodyAfterFallAndCarriedBody,
        Weapon.WeaponTypeE.InflictDamageAccidentReportedCovered,
    ];

    private readonly List<Person> _people = [];
    private readonly List<Trap> _traps = [];
    private readonly List<Place> _hidingPlaces = [];
    private readonly List<Place> _windows = [];
    private readonly Dictionary<NpcBase, (Vector2 Position, Vector2 Velocity)> _motion = [];
    private readonly List<Vector2> _cars = [];

    // How long the reach of a trap that has just gone off stays deadly: gas hangs, fire burns, a blade comes back.
    private const int HotFrames = 600;

    private readonly Dictionary<UObjectBase, int> _sprungAt = [];
    private readonly List<(Vector2 Centre, float Reach)> _hotZones = [];
    private int _frame;

    /// <summary>The reach of traps set off in the last seconds, which may still strike whoever walks in.</summary>
    public IReadOnlyList<(Vector2 Centre, float Reach)> HotZones => _hotZones;

    // How far the duck's eye looks for whom to burn, and the width of a body to spare.
    private const float DuckReach = 138;

    // The heights of the tracks a train runs along, too fast to dodge once it moves.
    private readonly List<float> _tracks = [];

    // How far from a track's line the train's sweep reaches, with a step to spare.
    private const float TrackReach = 35;

    // The floor that water covers now or is about to, such as a sinking ship's decks.
    private readonly List<Rect> _flooded = [];

    /// <summary>How many stretches of floor are flooded or about to be.</summary>
    public int FloodedCount => _flooded.Count;

    /// <summary>Whether a point lies on floor that is flooded or about to be, within a margin.</summary>
    public bool Flooded(Vector2 point, float margin = 0)
    {
        foreach (var r in _flooded)
            if (
                point.X > r.X - margin
                && point.X < r.XMax + margin
                && point.Y > r.Y - margin
                && point.Y < r.YMax + margin
            )
                return true;
        return false;
    }

    /// <summary>Whether a point lies where a trap that went off, or a train, may strike, or where water rises.</summary>
    public bool InHazard(Vector2 point, float margin = 6)
    {
        if (Flooded(point, margin))
            return true;
        foreach (var (centre, reach) in _hotZones)
            if (Vector2.Distance(centre, point) < reach + margin)
                return true;
        foreach (var track in _tracks)
            if (MathF.Abs(point.Y - track) < TrackReach + margin)
                return true;
        return false;
    }

    /// <summary>The way out of the hazard he stands in: off the flooding deck, away from the trap, or off the track.</summary>
    public Vector2 AwayFromHazard(Vector2 point)
    {
        foreach (var r in _flooded)
        {
            var edge = Vector2.Clamp(point, r.Min, r.Max);
            if (Vector2.Distance(edge, point) < 6)
                return point == edge ? Vector2.Normalize(point - r.Center) : Vector2.Normalize(point - edge);
        }
        foreach (var (centre, reach) in _hotZones)
            if (Vector2.Distance(centre, point) < reach + 6)
                return point == centre ? Vector2.UnitY : Vector2.Normalize(point - centre);
        foreach (var track in _tracks)
            if (MathF.Abs(point.Y - track) < TrackReach + 6)
                return new Vector2(0, point.Y >= track ? 1 : -1);
        return Vector2.Zero;
    }

    /// <summary>Where the cars are that are driving in or out: nobody stands in their lane.</summary>
    public IReadOnlyList<Vector2> MovingCars => _cars;

    public IReadOnlyList<Trap> Traps => _traps;

    /// <summary>Wardrobes and the like, where a carried body disappears.</summary>
    public IReadOnlyList<Place> HidingPlaces => _hidingPlaces;

    /// <summary>Windows the killer squeezes through to the other side.</summary>
    public IReadOnlyList<Place> Windows => _windows;

    public IReadOnlyList<Person> People => _people;

    /// <summary>Where the telephone stands, which every guest who calls the police runs to; null in a level without one.</summary>
    public Vector2? Telephone { get; private set; }

    public NpcBase? Killer { get; private set; }

    public Vector2 KillerPosition { get; private set; }

    public bool KillerCarries { get; private set; }

    /// <summary>Knocked down by a punch and lying there for a while.</summary>
    public bool KillerStunned { get; private set; }

    public bool Won { get; private set; }

    public bool Lost { get; private set; }

    /// <summary>The level stands and takes the killer's input.</summary>
    public bool Playable { get; private set; }

    public int Kills { get; private set; }

    /// <summary>The police are after the killer himself.</summary>
    public bool Hunted { get; private set; }

    public int VictimsLeft { get; private set; }

    /// <summary>A police car is in the street, coming, waiting or leaving: its lights show on the screen.</summary>
    public bool PoliceCar { get; private set; }

    /// <summary>Where the police's vehicle stops to let them out; null in a level they do not drive to.</summary>
    public Vector2? PoliceStop { get; private set; }

    /// <summary>
    /// Where the police vehicle now on its way in stops, car or boat: where they will get out; null while none comes.
    /// </summary>
    public Vector2? PoliceLanding { get; private set; }

    public void Read()
    {
        _people.Clear();
        _traps.Clear();
        _hidingPlaces.Clear();
        _windows.Clear();
        _cars.Clear();
        _hotZones.Clear();
        _frame++;
        Telephone = null;
        PoliceCar = false;
        PoliceStop = null;
        PoliceLanding = null;
        var game = GameController.Instance;
        Killer = NpcController.GetPlayer();
        Won = game.IsWinGame;
        var killerStatus = Killer?.StatusData;
        Lost = game.IsLoosedGame || killerStatus is { IsDead: true } || killerStatus is { IsArrested: true };
        Playable = Killer is not null && game.LevelIsPlayable && !game.Paused;
        Kills = game.KilledCount;
        Hunted = game.PoliceArrestNpc?.StatusData is { IsPlayer: true };
        VictimsLeft = NpcController.GetLiveKillableNpcCount();
        if (Killer is null)
            return;
        AbroadTactics.ReadFlood(_flooded);
        _tracks.Clear();
        foreach (var train in NpcVehicleController.Instance.Vehicles.Values)
            if (train.VehicleType == NpcVehicleBaseAi.VehicleAiTypeE.Train)
                foreach (var route in train.VehicleData.VehicleWaypointList)
                    if (route.StartPoint is { } start)
                        _tracks.Add(start.Transform.Position.Y + 10);
        var boatComing = false;
        foreach (var car in NpcVehicleController.Instance.Vehicles.Values)
        {
            if (car.Serves(NpcVehicleBaseAi.VehicleAiSubTypeE.Police))
                PoliceStop ??= car.VehicleData.VehicleWaypointList is [{ ArrivalPoint: { } stop }, ..]
                    ? Flat(stop.Transform.Position)
                    : null;
            boatComing |= car is NpcVehicleBoatCarAi && car.VehiclePhase != NpcVehicleBaseAi.DrivePhaseE.Reseted;
            if (
                car.Serves(NpcVehicleBaseAi.VehicleAiSubTypeE.Police)
                && car.VehiclePhase != NpcVehicleBaseAi.DrivePhaseE.Reseted
            )
            {
                PoliceCar = true;
                PoliceLanding ??= car.VehicleData.VehicleWaypointList is [{ ArrivalPoint: { } landing }, ..]
                    ? Flat(landing.Transform.Position)
                    : null;
            }
            if (
                car.VehiclePhase is NpcVehicleBaseAi.DrivePhaseE.DrivingIn or NpcVehicleBaseAi.DrivePhaseE.DrivingOut
                && car.Clip is { ActiveInHierarchy: true } body
            )
                _cars.Add(Flat(body.Transform.Position));
            // The giant duck's eye burns whoever stands within its reach of the water, him too, from its arrival
            // until it has sailed off again.
            if (
                car is NpcDuckAi
                && car.VehiclePhase != NpcVehicleBaseAi.DrivePhaseE.Reseted
                && car.Clip is { ActiveInHierarchy: true }
            )
                _hotZones.Add((Flat(car.Transform.Position), DuckReach));
        }
        KillerPosition = Flat(Killer.GetReyCastPosition());
        KillerCarries = killerStatus?.CarriedBody is not null;
        KillerStunned = killerStatus is { IsStuned: true };
        // From the hungry eye's threat until it is fed, its tentacles lash out of their holes in turn, at whoever
        // stands by them, him too.
        var rampage = UObjectsController.Instance.UObjectsList.Any(o => o is UObjEyeAi { IsRampaging: true });
        foreach (var obj in UObjectsController.Instance.UObjectsList)
        {
            if (rampage && obj.ObjectAiType == UObjectBase.ObjectAiTypeE.Tentacle)
                _hotZones.Add((Flat(obj.GetRaycastPosition()), obj.Weapon.Radius));
            // The joust's mounts charge down their lanes like cars, and run over whoever stands there, him too.
            if (obj is UObjKnightAi { _isRun: true } joust)
                foreach (var mount in new[] { joust._instSheep, joust._instHorse })
                    if (mount is { ActiveInHierarchy: true })
                        _cars.Add(Flat(mount.Transform.Position));
            if (obj.ObjectAiType == UObjectBase.ObjectAiTypeE.Telephone)
                Telephone ??= Flat(obj.GetReyCastPosition());
            // A boat coming in rams the wharf half a second after it sets out, and the watch-tower comes down on
            // whoever stands by it: while the police may come by water he keeps clear of it.
            if ((boatComing || Hunted) && obj.ObjectAiType == UObjectBase.ObjectAiTypeE.TowerTrap)
                _hotZones.Add((Flat(obj.GetRaycastPosition()), obj.Weapon.Radius));
            if (obj.ObjectAiType is UObjectBase.ObjectAiTypeE.HideBody && !KillerTraits.Carries(killerStatus))
                continue;
            if (obj.ObjectAiType is UObjectBase.ObjectAiTypeE.HideBody or UObjectBase.ObjectAiTypeE.Window)
            {
                var place = new Place(obj, Flat(obj.GetReyCastPosition()), obj.CanBeUsed(), obj.IsPlayerInRange);
                (obj.ObjectAiType == UObjectBase.ObjectAiTypeE.Window ? _windows : _hidingPlaces).Add(place);
                continue;
            }
            // A bear trap laid open snaps on whoever steps in, him too, for as long as its jaws stand open.
            if (obj.ObjectAiType == UObjectBase.ObjectAiTypeE.TrapActive && obj.IsUsed)
                _hotZones.Add((Flat(obj.GetRaycastPosition()), obj.ActivationRadius + 4));
            var (levelUses, beside, keepClear) = LevelTactics.Use(obj.ObjectAiType);
            var trap =
                StrikeTraps.Contains(obj.ObjectAiType) || KillingWeapons.Contains(obj.Weapon.WeaponType) || levelUses;
            // Only what strikes the killer as well is a danger to him once it has gone off; the water that an
            // electrified box leaves kills whoever steps in it, the killer too, and what he must keep clear of
            // strikes him when it comes down, a moment after he sets it off.
            if (
                trap
                && obj.IsUsed
                && (
                    !SparingWeapons.Contains(obj.Weapon.WeaponType)
                    || keepClear
                    || OutdoorTactics.StrikesLate(obj.ObjectAiType)
                    || obj.Weapon.WeaponType == Weapon.WeaponTypeE.KillElectricWithWaterSpot
                )
            )
            {
                if (!_sprungAt.TryGetValue(obj, out var sprung))
                    _sprungAt[obj] = sprung = _frame;
                if (_frame - sprung < HotFrames)
                    _hotZones.Add((Flat(obj.GetRaycastPosition()), obj.Weapon.Radius > 0 ? obj.Weapon.Radius : 25));
            }
            else if (trap)
                _sprungAt.Remove(obj);
            if (
                !trap
                || !KillerTraits.UsesTraps(killerStatus)
                || obj.IsUsed
                || obj.IsLocked
                || obj.RequiredItem
                || obj.IsDestroyed
                || LevelTactics.Shunned(obj.ObjectAiType)
            )
                continue;
            var reach = obj.Weapon.Radius > 0 ? obj.Weapon.Radius : 25;
            var usePoint = Flat(obj.GetReyCastPosition());
            if (Flooded(usePoint, 10))
                continue;
            var strikeCentre = Flat(obj.GetRaycastPosition());
            // The eye's tentacles lash out round it, and a device that strikes where he stands is no use to him.
            if (
                !StrikeTraps.Contains(obj.ObjectAiType)
                && !LevelTactics.SparesKiller(obj.ObjectAiType)
                && (
                    obj.ObjectAiType == UObjectBase.ObjectAiTypeE.Eye
                    || (
                        !SparingWeapons.Contains(obj.Weapon.WeaponType)
                        && Vector2.Distance(usePoint, strikeCentre) < reach + 8
                    )
                )
            )
                continue;
            // A device that strikes away from where it is used also strikes him if he presses from its reach.
            var inRange =
                obj.IsPlayerInRange
                && (
                    Vector2.Distance(usePoint, strikeCentre) < reach
                    || Vector2.Distance(KillerPosition, strikeCentre) > reach + 4
                );
            _traps.Add(
                new Trap(obj, usePoint, strikeCentre, reach, beside ? obj.IsPlayerInRange : inRange, beside, keepClear)
            );
        }
        // Where the level has only an old telephone on a table and no working one, the callers still run to it.
        if (
            Telephone is null
            && LevelTactics.OldTelephone
            && TargetController.Instance.GetTargetListByLabel("Phone")?[0] is { } phonePoint
        )
            Telephone = Flat(phonePoint.Transform.Position);
        foreach (var npc in NpcController.GetNpcList())
        {
            if (ReferenceEquals(npc, Killer) || npc.StatusData is not { } s || !npc.IsInit())
                continue;
            var clip = npc.GetNpcCompsData().Clip;
            if (clip is null || !clip.ActiveInHierarchy)
                continue;
            // A guard only knocks down whoever he sees carrying a body; he arrests nobody.
            var guard = s.NpcAiType == NpcAiController.NpcAiTypeE.Security;
            // Nor does the workman who comes to board up a window: he seals it and goes.
            var police = (s.IsCop || s.IsSWAT || s.IsSpecial) && !guard && !s.IsMario;
            var at = Flat(npc.GetReyCastPosition());
            var velocity = Vector2.Zero;
            if (_motion.TryGetValue(npc, out var seen))
                velocity = Vector2.Lerp(seen.Velocity, at - seen.Position, 0.2f);
            _motion[npc] = (at, velocity);
            var anim = npc.GetNpcCompsData().AnimatorComp;
            var talking = s.IsCallingCops && anim is { IsPlaying: true } && anim.CurrentClip?.Name == "Talk";
            _people.Add(
                new Person(
                    npc,
                    at,
                    s.IsDead,
                    // Beasts count for nothing, and the one that picks fights would pick one with him.
                    !s.IsDead && s.IsKillable && !police && !s.IsDoctor && !s.IsCreature && s.CarryingNpc is null,
                    police && !s.IsDead,
                    s.IsAlerted || s.IsCallingCops || s.IsPanic,
                    s.IsDrunkSleep || s.IsStuned,
                    velocity,
                    // A body in a wardrobe or under a cover is out of everyone's sight.
                    s.IsDead && (s.IsCovered || s.Invisible || npc.Face is not { GameObject.ActiveInHierarchy: true }),
                    // A guest who finds a body the police know of only runs; the police still look round it.
                    s.IsDead && s.IsReportedToCops,
                    // The one running to the telephone says so aloud.
                    !s.IsDead && s.IsCallingCops,
                    // A witness points at the killer with a ray that everyone can see.
                    !s.IsDead && ReferenceEquals(s.SpotedKiller, Killer),
                    // A caller who stands talking into the receiver is seconds from getting through.
                    !s.IsDead && talking,
                    // Bystanders who are not yet scared or busy join in when someone shouts at the killer.
                    !s.IsDead && !s.IsAlerted && !s.IsCallingCops && !s.IsStatic && !s.IsPanic,
                    guard && !s.IsDead
                )
            );
        }
    }

    /// <summary>
    /// Whether a character would notice the killer: nothing solid between them, and, while he stands or walks, the
    /// killer on the side he faces, as a player reads it from the screen.
    /// </summary>
    public static bool CanSee(Person watcher, NpcBase? killer)
    {
        var clip = killer?.GetNpcCompsData().Clip;
        if (clip is null)
            return false;
        var from = watcher.Npc.GetReyCastPosition();
        var to = killer!.GetReyCastPosition();
        if (!Physics.LineOfSight(from, to, clip.Transform, NpcController.SightMask))
            return false;
        if (Vector2.Distance(new Vector2(from.X, from.Y), new Vector2(to.X, to.Y)) < 15)
            return true;
        var anim = watcher.Npc.GetNpcCompsData().AnimatorComp;
        var pose = anim is { IsPlaying: true } ? anim.CurrentClip?.Name : null;
        return pose is not ("Stand" or "Walk") || NpcController.PropperDirection(watcher.Npc, new Vector2(to.X, to.Y));
    }

    // The walls and screens that stop sight; characters are left out, since a crowd moves.
    private const int WallsMask = (1 << Layers.BlocksMovementAndSight) | (1 << Layers.BlocksSight);

    /// <summary>Whether a wall stands between two points of the floor.</summary>
    public static bool WallBetween(Vector2 a, Vector2 b) =>
        Vector2.Distance(a, b) > 0.5f && Physics.Raycast(a, b - a, out _, Vector2.Distance(a, b), WallsMask);

    /// <summary>The walkable grid of the level, as the characters' own paths see it.</summary>
    public static PathGrid? Grid => PathGrid.Active;

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
