using System.Numerics;
using Nightfray.Game.Level;

namespace Nightfray.Tools.Autoplay;

/// <summary>
/// The careful player's tactics at the casino. Its telephone stands in the lounge, a room with no way out but back
/// through the gaming floor, so a chase that starts there ends in its corner; the pool on the terrace is the only
/// place the policeman cannot follow him, and the way to it runs ahead of him, since the police come in by the front
/// door and follow behind.
/// </summary>
public static class VegasTactics
{
    /// <summary>Whether the casino's night is being played.</summary>
    public static bool Casino => LevelManager.Level == LevelManager.Levels.Lvl05Vegas;

    /// <summary>
    /// The share of the policeman's walk to the pool within which the killer must get there to run for it; null where
    /// the common margin holds. At the casino the policeman comes in behind him, so anything short of a dead heat
    /// at the ladder is worth it, and once on his way he keeps going with the policeman at his heels: the lounge's
    /// corner, or the terrace's, is a certain arrest.
    /// </summary>
    public static float? PoolLead(bool underway) => Casino ? (underway ? 1.6f : 1.1f) : null;

    /// <summary>
    /// Whether his wait by a trap starts only once he stands by it. At the wedding the chandelier is chosen from the
    /// far end of the chapel, and the walk over alone takes the whole wait.
    /// </summary>
    public static bool WaitFromArrival => LevelManager.Level == LevelManager.Levels.Lvl05VegasBonus;
}

public sealed partial class CarefulBot
{
    /// <summary>
    /// What a step costs on the run to the casino's pool: only a policeman who stands between him and the ladder,
    /// and what is going off. Named already, he has nothing more to fear from the bodies by the telephone, and going
    /// round them sends him out by the showroom, the long way; and the policeman at his heels he can only outrun,
    /// since every step aside lets him close in.
    /// </summary>
    private static float ChaseDanger(World world, Vector2 point, Vector2 here, Vector2 goal)
    {
        var cost = 0f;
        var people = world.People;
        var mine = Distance(here, goal);
        for (var i = 0; i < people.Count; i++)
        {
            var p = people[i];
            if (p.Police && Distance(p.Position, goal) < mine && Distance(p.Position, point) is var d && d < 140)
                cost += (140 - d) / 4;
        }
        return world.InHazard(point, 10) ? cost + 200 : cost;
    }
}

public sealed partial class CarefulBot
{
    // His hand finds what lies within this of where he stands, measured to the nearest edge of the object; the first
    // object it finds answers, whatever else is in reach.
    private const float HandReach = 15;

    // Farther than this from where a trap is worked he is still on his way to it.
    private const float WalkingToTrap = 30;

    // The telephone's footprint, either side of its point and up from it.
    private static readonly Vector2 PhoneHalf = new(6, 3);

    // How far from a trap's use point he may stand and still work it: beyond the game's near reach, the thing it is
    // fixed to hides it from his hand.
    private const float UseNear = 9.5f;

    /// <summary>
    /// Whether a press of the use key would set this trap going: another object in reach, such as a telephone
    /// beside it, may answer first, and then the press makes a call instead.
    /// </summary>
    private static bool Answers(World world, Trap trap) =>
        world.AtHand is null || ReferenceEquals(world.AtHand, trap.Object);

    /// <summary>
    /// Where to stand to work a trap whose use point lies by the telephone, as the wedding's chandelier cleat does on
    /// the gaming floor: at its use point his hand finds the telephone first, so he stands in front of the cleat on
    /// its far side from the telephone. Null where no telephone stands that near, or no floor in front of the trap is
    /// out of its reach.
    /// </summary>
    private Vector2? AsideFromTelephone(World world, Trap trap)
    {
        if (world.Telephone is not { } phone || Distance(phone, trap.UsePoint) > HandReach + UseNear + PhoneHalf.X)
            return null;
        var box = phone + new Vector2(0, PhoneHalf.Y);
        float FromPhone(Vector2 at) => Vector2.Max(Vector2.Zero, Vector2.Abs(at - box) - PhoneHalf).Length();
        if (FromPhone(trap.UsePoint) > HandReach + 2)
            return null;
        Vector2? best = null;
        var bestScore = float.MinValue;
        // Only in front of it, on the room's side: from behind, the thing it is fixed to stands between.
        for (var dx = -UseNear; dx <= UseNear; dx += 0.5f)
        for (var dy = -UseNear; dy <= 0; dy += 0.5f)
        {
            var at = trap.UsePoint + new Vector2(dx, dy);
            if (Distance(at, trap.UsePoint) > UseNear || FromPhone(at) < HandReach + 3 || !Navigator.Walkable(at))
                continue;
            var score = -Distance(at, trap.UsePoint);
            if (score > bestScore)
                (best, bestScore) = (at, score);
        }
        return best;
    }

    /// <summary>
    /// The last steps to a stand beside the telephone go straight to it: a route ends a few steps short, and there the
    /// telephone is still at his hand.
    /// </summary>
    private void StepAsideFromTelephone(World world, Trap trap, Intent intent)
    {
        if (trap.Beside || AsideFromTelephone(world, trap) is not { } aside)
            return;
        var off = aside - world.KillerPosition;
        if (off.Length() is > 1 and < 10)
            intent.Walk = Vector2.Normalize(off);
    }
}
