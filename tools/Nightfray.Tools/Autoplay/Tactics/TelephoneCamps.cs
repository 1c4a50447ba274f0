using Nightfray.Game.Level;

namespace Nightfray.Tools.Autoplay;

/// <summary>
/// How long and how boldly the careful player holds the telephone, level by level. On an ordinary night he strikes
/// by it only unseen and goes hunting after fifteen idle seconds. Where the telephone stands at the end of a room
/// that whoever sees a kill must cross to reach it, every onlooker runs to it, into his reach, one caller at a
/// time: there he bears a few onlookers at each kill and waits long for the next one, since they all come to him.
/// </summary>
public static class TelephoneCamps
{
    /// <summary>How many may see a kill while he holds the telephone, and frames there without a kill before he hunts.</summary>
    private readonly record struct Camp(int Witnesses, int Patience);

    private static readonly Dictionary<LevelManager.Levels, Camp> ByLevel = new()
    {
        // The pool party's bar: the walk from the lifts to it alone takes most of the usual wait.
        [LevelManager.Levels.Lvl02Roof] = new(4, 60 * 60),
        // The casino's lounge, with no way out but back through the gaming floor, and the wedding's gaming floor,
        // where the telephone stands by the slot machines.
        [LevelManager.Levels.Lvl05Vegas] = new(4, 60 * 60),
        [LevelManager.Levels.Lvl05VegasBonus] = new(4, 60 * 60),
    };

    /// <summary>How many may see a kill while he holds the telephone; null where the usual care holds.</summary>
    public static int? Witnesses => ByLevel.TryGetValue(LevelManager.Level, out var c) ? c.Witnesses : null;

    /// <summary>Frames by the telephone without a kill before he goes hunting elsewhere; null where the usual wait holds.</summary>
    public static int? Patience => ByLevel.TryGetValue(LevelManager.Level, out var c) ? c.Patience : null;
}
