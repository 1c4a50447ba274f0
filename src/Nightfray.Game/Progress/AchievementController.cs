using static Nightfray.Game.Progress.SteamStatsAndAchievements;

namespace Nightfray.Game.Progress;

/// <summary>Feeds game events to the achievement rules.</summary>
public sealed class AchievementController
{
    private AchievementController() { }

    public static AchievementController Instance { get; } = new();

    public void ProcessAchievement(EClientGameState id) => ProcessAchievement(id, 1);

    public void ProcessAchievement(EClientGameState id, int value) { }
}
