namespace Nightfray.Game.Progress;

public partial class SteamStatsAndAchievements
{
    public enum EClientGameState
    {
        CompleteGame = 15,
        LoseLevelWith1Alive = 16,
        CompleteLevelIn3Min = 21,
    }
}
