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
