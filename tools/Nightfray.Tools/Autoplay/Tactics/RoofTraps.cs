using Nightfray.Game.Level;

namespace Nightfray.Tools.Autoplay;

/// <summary>
/// The pool party's roof leaves no corner where a knife goes unseen: its fans, breaches and edges are the night's
/// killers, worked by dancing a guest over to each, and a wait by one that runs out only means the dancers drifted
/// off for a moment. There he goes back to a trap as soon as guests stand in its reach again.
/// </summary>
public static class RoofTraps
{
    /// <summary>Whether a trap he waited by for long is still worth coming back to at once on this level.</summary>
    public static bool WorthWaitingAgain => LevelManager.Level == LevelManager.Levels.Lvl02Roof;
}
