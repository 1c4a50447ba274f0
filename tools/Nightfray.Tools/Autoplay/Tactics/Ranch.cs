using Nightfray.Game.Level;

namespace Nightfray.Tools.Autoplay;

/// <summary>The careful player's tactics for the barn dance on the ranch.</summary>
public static class RanchTactics
{
    // Within this walk of the telephone a witness who runs to it is already within the killer's reach.
    private const float Beside = 40;

    private static bool Here => LevelManager.Level == LevelManager.Levels.Lvl03Rancho;

    /// <summary>
    /// How many more may see a kill close by the ranch's telephone: the parlour is never empty, and whoever sees one
    /// there runs to the telephone at the killer's elbow, to die in turn.
    /// </summary>
    public static int ByTheTelephone(float fromCamp) => Here && fromCamp < Beside ? 1 : 0;
}
