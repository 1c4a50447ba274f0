using Nightfray.Game.Level;
using Kind = Nightfray.Game.Objects.UObjectBase.ObjectAiTypeE;

namespace Nightfray.Tools.Autoplay;

/// <summary>
/// The careful player's tactics for the neon roof party. The police come up by the stairs in the far corner and
/// look round for half a minute or more; the roof is wide and its traps kill by accident, so he does not wait out
/// every visit in a corner: a night with a call every two minutes has no minute to spare each time.
/// </summary>
public static class NeonTactics
{
    /// <summary>Frames he waits out the police here before he hunts where they are not; null elsewhere.</summary>
    public static int? PolicePatience => LevelManager.Level == LevelManager.Levels.Lvl02Neon ? 20 * 60 : null;

    /// <summary>
    /// The roof's fan, which he leaves alone here: it is worked from the strip by the parapet, where the dancers
    /// never stand beside him, and every wait by it runs out.
    /// </summary>
    public static bool Shunned(Kind kind) =>
        LevelManager.Level == LevelManager.Levels.Lvl02Neon && kind == Kind.RoofFan;
}
