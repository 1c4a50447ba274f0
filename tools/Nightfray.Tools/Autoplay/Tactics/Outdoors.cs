using System.Numerics;
using Nightfray.Game.Level;
using Nightfray.Game.Npc;
using Nightfray.Game.Objects;
using Kind = Nightfray.Game.Objects.UObjectBase.ObjectAiTypeE;

namespace Nightfray.Tools.Autoplay;

/// <summary>
/// The careful player's tactics for the nights in the open: the lumber camp, the neon roof's second night and the
/// festival by the swamp.
/// </summary>
public static class OutdoorTactics
{
    /// <summary>The camp and the festival have a road along one edge, where the called cars drive fast.</summary>
    public static readonly IReadOnlySet<LevelManager.Levels> Streets = new HashSet<LevelManager.Levels>
    {
        LevelManager.Levels.Lvl04SawmillP,
        LevelManager.Levels.Lvl04SawmillBonus,
    };

    // The nights in the open, where the guests spread over a wide ground and a policeman sees only his corner of it.
    private static readonly HashSet<LevelManager.Levels> Open =
    [
        LevelManager.Levels.Lvl04SawmillP,
        LevelManager.Levels.Lvl02NeonBonus,
        LevelManager.Levels.Lvl04SawmillBonus,
    ];

    public static bool InTheOpen => Open.Contains(LevelManager.Level);

    // With this few left, the last of the party stand together in the crowd by the fire or the stage.
    private const int FewLeft = 6;

    /// <summary>
    /// The last few guests keep together by the fire, the stage or the banquet, and none drifts off alone any
    /// more: he kills among them, by bodies and before onlookers, rather than wait out the night.
    /// </summary>
    public static bool EndOfNight => InTheOpen && NpcController.GetLiveKillableNpcCount() <= FewLeft;

    /// <summary>How many onlookers he accepts at a kill in the open: the few left, at the end of the night.</summary>
    public static int WitnessesBorne => EndOfNight ? FewLeft : 0;

    /// <summary>
    /// Frames he waits out the police in the open before he hunts where they are not: the ground is wide, and the
    /// policeman looking round one body leaves the far side of it to him.
    /// </summary>
    public static int? PolicePatience => InTheOpen ? 20 * 60 : null;

    /// <summary>
    /// The neon roof's second night: its breach into the building site throws the guest beside him down the shaft,
    /// and the rope, the bungalow and the floor strike by themselves. Its fan is worked only from the strip by the
    /// parapet, where no guest stands beside him, and its edge takes only the one who leans over it.
    /// </summary>
    public static readonly LevelTactics.Tactics NeonRoof = new(
        new HashSet<Kind> { Kind.RoofBungalow, Kind.RoofBreakRope, Kind.NeonFloor },
        new HashSet<Kind> { Kind.RoofBreach }
    );

    /// <summary>
    /// Traps of this night that he leaves alone, since no guest ever stands where they take him: the neon roof's fan
    /// and edge.
    /// </summary>
    public static bool Shunned(Kind kind) =>
        LevelManager.Level == LevelManager.Levels.Lvl02NeonBonus
        && kind is Kind.RoofFan or Kind.KillAndHideBodyAfterFall;

    /// <summary>
    /// Frames he hunts away from the telephone once nobody has come to it for a while. On the neon roof the
    /// telephone stands in the bar, far from the garden where the guests keep together, and few ever run to it.
    /// </summary>
    public static int? CampRest => LevelManager.Level == LevelManager.Levels.Lvl02NeonBonus ? 120 * 60 : null;

    /// <summary>
    /// Traps that come down a few seconds after he sets them going, on whoever stands below them then, him too:
    /// the camp's hoist. Their reach is no place to linger once they are going.
    /// </summary>
    public static bool StrikesLate(Kind kind) => kind == Kind.InflictDamageTimer;

    /// <summary>
    /// How far outside a blow's reach he stands to set off a trap that would take him too, where the trap's own
    /// shape asks for other than the usual margin; null for the usual. The watch-tower's foot is reached only from
    /// close by, and the log pile is pushed from its end, a little outside the roll of its logs.
    /// </summary>
    public static float? ClearMargin(Kind kind) =>
        kind switch
        {
            Kind.TowerTrap => 5,
            Kind.LogsTrap => 10,
            _ => null,
        };
}

public sealed partial class CarefulBot
{
    /// <summary>
    /// In the open, where the guests keep together and nobody drifts off alone, the dance that draws one over is
    /// danced at a trap that throws the guest beside him, not at some quiet spot near it: those who come to watch
    /// stand within its reach. Gives false where the night has no such trap ready.
    /// </summary>
    private bool LureToThrow(World world, Intent intent)
    {
        if (!OutdoorTactics.InTheOpen)
            return false;
        var here = world.KillerPosition;
        var throws = world
            .Traps.Where(t => t.Beside && t.Object.CanBeUsed())
            .Where(t => !world.People.Any(c => c.Police && Distance(c.Position, t.UsePoint) < PoliceFear))
            .OrderBy(t => Distance(t.UsePoint, here))
            .ToList();
        if (throws.Count == 0)
            return false;
        var trap = throws[0];
        if (WorkBesideTrap(world, intent, trap))
        {
            (_body, _bodyAt) = (null, trap.StrikeCentre);
            Switch(Mode.Leave);
        }
        return true;
    }

    /// <summary>
    /// With one counted guest left in the open, his death ends the night at once, whoever sees it and whoever
    /// is after the killer: he goes for that guest rather than run from the police into a corner of the ground.
    /// Gives false while more than one is left, or while he carries a body.
    /// </summary>
    private bool FinishTheNight(World world, Intent intent)
    {
        if (!OutdoorTactics.InTheOpen || world.KillerCarries || NpcController.GetLiveKillableNpcCount() != 1)
            return false;
        // Others may still be about who count for nothing, such as the pizza man: only a counted guest will do.
        var last = world.People.Where(p => p.Victim && p.Npc.ParamsData.GetAffectedOnCounter()).ToList();
        if (last.Count != 1)
            return false;
        var here = world.KillerPosition;
        var guest = last[0];
        _victim = guest.Npc;
        if (Distance(guest.Position, here) <= StrikeReach)
        {
            StrikeAt(world, intent, guest.Position);
            return true;
        }
        intent.Sprint = true;
        if (Distance(guest.Position, here) < 30 && StraightWayClear(here, guest.Position))
            intent.Walk = Vector2.Normalize(guest.Position - here);
        else
            WalkTo(world, guest.Ahead(10), intent, p => Danger(world, p));
        return true;
    }

    /// <summary>
    /// In the open the police come by road or by water: before they are out, he runs from where their car or boat
    /// will stop, not from the road he came in by. Null elsewhere, and while nobody comes.
    /// </summary>
    private static Vector2? Landing(World world) => OutdoorTactics.InTheOpen ? world.PoliceLanding : null;

    // How far he looks for walls round a place he might run to, and what a place walled on three sides costs.
    private const float ShutReach = 150;
    private const float ShutCost = 200;

    /// <summary>
    /// What a place to run to costs for being shut in: in the open a hut with one door is a trap of its own, where
    /// the policeman who follows him in has him in a corner, while the open ground always leaves a way round. A place
    /// with walls close by on three sides or more is shut in; nothing elsewhere.
    /// </summary>
    private static float Shut(Vector2 at)
    {
        if (!OutdoorTactics.InTheOpen)
            return 0;
        var walls = 0;
        foreach (var side in (ReadOnlySpan<Vector2>)[new(0, 1), new(0, -1), new(1, 0), new(-1, 0)])
            if (World.WallBetween(at, at + side * ShutReach))
                walls++;
        return walls >= 3 ? ShutCost : 0;
    }

    // Traps that he found out of reach from the floor on their striking side: he works them from their front.
    private readonly HashSet<UObjectBase> _fromTheFront = [];
    private int _leanFrames;

    // Frames he leans into a trap from one side before he tries the other.
    private const int LeanPatience = 90;

    /// <summary>
    /// The first floor out from a trap's use point in one direction, with no wall between it and where the trap
    /// strikes, as behind a breach set in a wall; null where there is none within the trap's reach.
    /// </summary>
    private Vector2? FloorBefore(Trap trap, Vector2 direction)
    {
        for (var step = 2f; step <= trap.Reach; step += 2)
        {
            var at = trap.UsePoint + direction * step;
            if (Navigator.Walkable(at) && !World.WallBetween(at, trap.StrikeCentre))
                return at;
        }
        return null;
    }

    /// <summary>
    /// Walks straight at a trap whose use point lies off the walkable floor, as into the side of a tent, until it
    /// is in reach; when it stays out of reach from this side, as a roof's fan does from behind, he tries the other.
    /// </summary>
    private void LeanInto(Intent intent, Trap trap, Vector2 here)
    {
        if (++_leanFrames > LeanPatience)
        {
            _leanFrames = 0;
            if (!_fromTheFront.Add(trap.Object))
                _fromTheFront.Remove(trap.Object);
        }
        if (Distance(trap.UsePoint, here) < 0.5f)
            return;
        intent.Walk = Vector2.Normalize(trap.UsePoint - here);
        ForgetRoute();
    }
}
