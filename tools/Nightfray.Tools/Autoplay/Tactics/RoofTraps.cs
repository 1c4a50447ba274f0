using Nightfray.Game.Level;

namespace Nightfray.Tools.Autoplay;

/// <summary>
/// The pool party's roof leaves no corner where a knife goes unseen. Its telephone stands at the end of the bar, and
/// whoever sees a kill there runs to it, into the killer's reach, one caller at a time: he holds it all night and
/// bears a few onlookers at each kill, since every one of them only comes to him. Away from it the fans, breaches
/// and edges are the killers, worked by dancing a guest over to each, and a wait by one that runs out only means the
/// dancers drifted off for a moment: there he goes back to a trap as soon as guests stand in its reach again.
/// </summary>
public static class RoofTraps
{
    private static bool OnRoof => LevelManager.Level == LevelManager.Levels.Lvl02Roof;

    /// <summary>Whether a trap he waited by for long is still worth coming back to at once on this level.</summary>
    public static bool WorthWaitingAgain => OnRoof;

    /// <summary>How many may see a kill while he holds the telephone; null where the usual care holds.</summary>
    public static int? CampWitnesses => OnRoof ? 4 : null;

    /// <summary>
    /// Frames by the telephone without a kill before he goes hunting elsewhere; null where the usual wait holds. The
    /// walk from the lifts to the bar alone takes most of the usual wait, and the callers come to him sooner or later.
    /// </summary>
    public static int? CampPatience => OnRoof ? 60 * 60 : null;
}
