using Nightfray.Game.Level;

namespace Nightfray.Tools.Autoplay;

/// <summary>
/// Nights where the telephone stands where the party is, and whoever sees a kill runs to it, into the killer's reach,
/// one caller at a time: there he holds it all night and bears a few onlookers at each kill, since every one of them
/// only comes to him, and he waits a long while without a kill before he goes hunting elsewhere. On the pool roof the
/// walk from the lifts to the bar alone takes most of the usual wait. Where guests gather far from the telephone, or
/// crowds set on a killer in plain sight, he keeps the usual care.
/// </summary>
public static class TelephoneHold
{
    private static readonly HashSet<LevelManager.Levels> Levels =
    [
        LevelManager.Levels.Lvl01,
        LevelManager.Levels.Lvl02Roof,
        LevelManager.Levels.Lvl02NeonBonus,
        LevelManager.Levels.Lvl04SawmillBonus,
        LevelManager.Levels.DevLv011Campus,
        LevelManager.Levels.DevLv012Metro,
    ];

    private static bool Holds => Levels.Contains(LevelManager.Level);

    /// <summary>How many may see a kill while he holds the telephone; null where the usual care holds.</summary>
    public static int? Witnesses => Holds ? 4 : null;

    /// <summary>Frames by the telephone without a kill before he goes hunting elsewhere; null where the usual wait holds.</summary>
    public static int? Patience => Holds ? 60 * 60 : null;
}
