namespace Nightfray.Game.Progress;

public sealed partial class SteamStatsAndAchievements
{
    /// <summary>Game events that count for achievements; the same ids key the device back-ends' identifier tables.</summary>
    public enum EClientGameState
    {
        k_EClientGameActive = 0,
        k_EClientGameWinner = 1,
        k_EClientGameLoser = 2,
        PlayGame = 3,
        UseTrap = 4,
        Kill = 5,
        HideBody = 6,
        PassLevelWithoutTraps = 7,
        Kill5PeopleInRow = 8,
        Kill10PeopleInRow = 9,
        Kill15PeopleInRow = 10,
        EscapeFromCop = 11,
        Die = 12,
        KillCallingCop = 13,
        KillVegasThieves = 14,
        CompleteGame = 15,
        LoseLevelWith1Alive = 16,
        CompleteAllAchievements = 17,
        GetAssKickingForDance = 18,
        KillStuned = 19,
        KillWithHorse = 20,
        CompleteLevelIn3Min = 21,
        Kill10PeopleWithCar = 22,
        Poison = 23,
        CompleteLevelWithFBI = 24,
        KillWithoutAlarm = 25,
        EscapeCop5Times = 26,
        CompleteLevelWithoutAlarm = 27,
        CompleteAchievement = 28,
    }
}
