using static Nightfray.Game.Progress.SteamStatsAndAchievements;

namespace Nightfray.Game.Progress;

/// <summary>The achievement rules; game events are reported here by id.</summary>
public sealed class AchievementController
{
    private AchievementController() { }

    public static AchievementController Instance { get; } = new();

    public void ProcessAchievement(EClientGameState id) => ProcessAchievement(id, 1);

    public void ProcessAchievement(EClientGameState id, int value) { }

    public void ProcessAchievementFinishLevel() { }
}
