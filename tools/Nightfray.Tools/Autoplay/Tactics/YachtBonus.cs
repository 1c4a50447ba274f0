using Nightfray.Game.Level;

namespace Nightfray.Tools.Autoplay;

/// <summary>
/// The marina yacht's last night in port: it sails three minutes in, and two dozen guests must be dead by then, a
/// kill every seven seconds. Every caller runs past the gangway to the telephone on the quay, so the telephone is
/// still where he waits, but not for long: he ranges over the ship soon and far, kills where a couple may see (each
/// of them a caller who runs to him), hides no body and walks away from none, and comes back to the telephone after
/// a short round. He runs only once the police are actually after him.
/// </summary>
public static class MarinaRush
{
    /// <summary>Whether the night is the yacht's three-minute one, its timer running.</summary>
    public static bool On =>
        LevelManager.Level == LevelManager.Levels.DevLvl06YachtBonus && LevelTimerController.Instance is not null;

    /// <summary>How many onlookers he bears at a kill on the ship.</summary>
    public const int WitnessesBorne = 2;

    /// <summary>Frames by the telephone with nobody coming to it before he goes hunting on the ship.</summary>
    public const int CampPatience = 240;

    /// <summary>Frames he hunts on the ship before he goes back to the telephone.</summary>
    public const int CampRest = 600;

    /// <summary>How much faster than on other nights his reach from the telephone grows while nobody comes.</summary>
    public const int CampRange = 8;

    /// <summary>How many may see a kill near the telephone: each runs to it, to him, and dies there.</summary>
    public const int CampWitnesses = 2;

    /// <summary>
    /// Whether he must run: only when the police hunt him. A call that will name him, or police arriving while a
    /// witness lives, cost a minute of hiding on other nights; here that minute is a third of the night, and the
    /// police who come to look round the bodies are kept clear of rather than hidden from.
    /// </summary>
    public static bool MustRun(World world) => world.Hunted;
}
