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

/// <summary>One character as a player sees him on the screen.</summary>
public readonly record struct Person(
    NpcBase Npc,
    Vector2 Position,
    bool Dead,
    bool Victim,
    bool Police,
    bool Alarmed,
    bool Asleep
);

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

    public IReadOnlyList<Trap> Traps => _traps;

    public IReadOnlyList<Person> People => _people;

    public NpcBase? Killer { get; private set; }

    public Vector2 KillerPosition { get; private set; }

    public bool KillerCarries { get; private set; }

    public bool Won { get; private set; }

    public bool Lost { get; private set; }

    /// <summary>The level stands and takes the killer's input.</summary>
    public bool Playable { get; private set; }

    public int Kills { get; private set; }

    /// <summary>The police are after the killer himself.</summary>
    public bool Hunted { get; private set; }

    public int VictimsLeft { get; private set; }

    public void Read()
    {
        _people.Clear();
        _traps.Clear();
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
        KillerPosition = Flat(Killer.GetReyCastPosition());
        KillerCarries = killerStatus?.IsBusyWithTask ?? false;
        foreach (var obj in UObjectsController.Instance.UObjectsList)
        {
            if (
                !StrikeTraps.Contains(obj.ObjectAiType)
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
            _people.Add(
                new Person(
                    npc,
                    Flat(npc.GetReyCastPosition()),
                    s.IsDead,
                    !s.IsDead && s.IsKillable && !police && !s.IsDoctor,
                    police && !s.IsDead,
                    s.IsAlerted || s.IsCallingCops || s.IsPanic,
                    s.IsDrunkSleep || s.IsStuned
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
