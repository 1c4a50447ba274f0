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

    private static bool InTheOpen => Open.Contains(LevelManager.Level);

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
