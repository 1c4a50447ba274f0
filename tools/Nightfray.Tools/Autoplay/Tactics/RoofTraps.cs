using Nightfray.Game.Level;

namespace Nightfray.Tools.Autoplay;

/// <summary>
/// The pool party's roof leaves no corner where a knife goes unseen. Away from its telephone (see
/// <see cref="TelephoneHold"/>) the fans, breaches and edges are the killers, worked by dancing a guest over to each,
/// and a wait by one that runs out only means the dancers drifted off for a moment: there he goes back to a trap as
/// soon as guests stand in its reach again.
/// </summary>
public static class RoofTraps
{
    private static bool OnRoof => LevelManager.Level == LevelManager.Levels.Lvl02Roof;

    /// <summary>Whether a trap he waited by for long is still worth coming back to at once on this level.</summary>
    public static bool WorthWaitingAgain => OnRoof;
}
