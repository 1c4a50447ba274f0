using System.Numerics;
using Nightfray.Game.Level;

namespace Nightfray.Tools.Autoplay;

/// <summary>
/// The floors of a level where the party is thickest: a kill there, even by a trap, sends a caller running through
/// a crowd that sets on the killer as soon as he follows. While they stay crowded he kills elsewhere.
/// </summary>
public static class CrowdedFloors
{
    // The casino's gaming floor and the slot machines beside it.
    private static readonly Dictionary<LevelManager.Levels, (Vector2 Min, Vector2 Max)[]> ByLevel = new()
    {
        [LevelManager.Levels.Lvl05Vegas] = [(new(120, 80), new(340, 220)), (new(20, 80), new(120, 200))],
    };

    // With this many guests on those floors together they count as crowded: whoever runs to the telephone from
    // one of them crosses the others.
    private const int Crowd = 10;

    /// <summary>Whether a point lies on the floors of this level that are crowded now.</summary>
    public static bool Crowded(World world, Vector2 at)
    {
        if (!ByLevel.TryGetValue(LevelManager.Level, out var floors) || !floors.Any(f => Inside(at, f.Min, f.Max)))
            return false;
        return world.People.Count(p => !p.Dead && !p.Police && floors.Any(f => Inside(p.Position, f.Min, f.Max)))
            >= Crowd;
    }

    private static bool Inside(Vector2 p, Vector2 min, Vector2 max) =>
        p.X >= min.X && p.X <= max.X && p.Y >= min.Y && p.Y <= max.Y;
}
