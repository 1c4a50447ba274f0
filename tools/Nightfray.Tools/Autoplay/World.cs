using System.Numerics;
using Nightfray.Engine.Paths;
using Nightfray.Engine.Physics;
using Nightfray.Game.Level;
using Nightfray.Game.Npc;
using Nightfray.Game.Objects;

namespace Nightfray.Tools.Autoplay;

/// <summary>A usable trap as a player sees it: where to stand, where it strikes and how far.</summary>
public readonly record struct Trap(
    UObjectBase Object,
    Vector2 UsePoint,
    Vector2 StrikeCentre,
    float Reach,
    bool InRange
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
    bool Calm = false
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

    private readonly List<Person> _people = [];
    private readonly List<Trap> _traps = [];
    private readonly List<Place> _hidingPlaces = [];
    private readonly List<Place> _windows = [];
    private readonly Dictionary<NpcBase, (Vector2 Position, Vector2 Velocity)> _motion = [];
    private readonly List<Vector2> _cars = [];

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

    public void Read()
    {
        _people.Clear();
        _traps.Clear();
        _hidingPlaces.Clear();
        _windows.Clear();
        _cars.Clear();
        Telephone = null;
        PoliceCar = false;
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
        foreach (var car in NpcVehicleController.Instance.Vehicles.Values)
        {
            if (
                car.Serves(NpcVehicleBaseAi.VehicleAiSubTypeE.Police)
                && car.VehiclePhase != NpcVehicleBaseAi.DrivePhaseE.Reseted
            )
                PoliceCar = true;
            if (
                car.VehiclePhase is NpcVehicleBaseAi.DrivePhaseE.DrivingIn or NpcVehicleBaseAi.DrivePhaseE.DrivingOut
                && car.Clip is { ActiveInHierarchy: true } body
            )
                _cars.Add(Flat(body.Transform.Position));
        }
        KillerPosition = Flat(Killer.GetReyCastPosition());
        KillerCarries = killerStatus?.CarriedBody is not null;
        KillerStunned = killerStatus is { IsStuned: true };
        foreach (var obj in UObjectsController.Instance.UObjectsList)
        {
            if (obj.ObjectAiType == UObjectBase.ObjectAiTypeE.Telephone)
                Telephone ??= Flat(obj.GetReyCastPosition());
            if (obj.ObjectAiType is UObjectBase.ObjectAiTypeE.HideBody && !KillerTraits.Carries(killerStatus))
                continue;
            if (obj.ObjectAiType is UObjectBase.ObjectAiTypeE.HideBody or UObjectBase.ObjectAiTypeE.Window)
            {
                var place = new Place(obj, Flat(obj.GetReyCastPosition()), obj.CanBeUsed(), obj.IsPlayerInRange);
                (obj.ObjectAiType == UObjectBase.ObjectAiTypeE.Window ? _windows : _hidingPlaces).Add(place);
                continue;
            }
            if (
                !StrikeTraps.Contains(obj.ObjectAiType)
                || !KillerTraits.UsesTraps(killerStatus)
                || obj.IsUsed
                || obj.IsLocked
                || obj.RequiredItem
                || obj.IsDestroyed
            )
                continue;
            var reach = obj.Weapon.Radius > 0 ? obj.Weapon.Radius : 25;
            _traps.Add(
                new Trap(
                    obj,
                    Flat(obj.GetReyCastPosition()),
                    Flat(obj.GetRaycastPosition()),
                    reach,
                    obj.IsPlayerInRange
                )
            );
        }
        foreach (var npc in NpcController.GetNpcList())
        {
            if (ReferenceEquals(npc, Killer) || npc.StatusData is not { } s || !npc.IsInit())
                continue;
            var clip = npc.GetNpcCompsData().Clip;
            if (clip is null || !clip.ActiveInHierarchy)
                continue;
            var police = s.IsCop || s.IsSWAT || s.IsSpecial;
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
                    !s.IsDead && s.IsKillable && !police && !s.IsDoctor && s.CarryingNpc is null,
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
                    !s.IsDead && !s.IsAlerted && !s.IsCallingCops && !s.IsStatic && !s.IsPanic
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
