using Nightfray.Game.Level;

namespace Nightfray.Tools.Autoplay;

/// <summary>
/// The marina yacht sails in three minutes with whoever is still aboard, and the night is lost when it does. There
/// is no time to wait for a guest to drift off alone: the careful player strikes where one or two others may see,
/// and leaves the telephone's room to the camp that silences whoever runs to it.
/// </summary>
public static class YachtBonusTactics
{
    /// <summary>How many onlookers he accepts at a kill: none on an ordinary night.</summary>
    public static int WitnessesBorne =>
        LevelManager.Level == LevelManager.Levels.DevLvl06YachtBonus && LevelTimerController.Instance is not null
            ? 2
            : 0;
}
