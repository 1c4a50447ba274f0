namespace Nightfray.Game.Level;

public sealed partial class LevelManager
{
    /// <summary>Rules that depend on the campaign number of a level.</summary>
    public enum LevelStatusE
    {
        CanBePlayer = 0,
        ShowCredits = 1,
        ZoomFactor2x = 2,
        TwitchIntegration = 3,
        CanBeCompletedIn3Min = 4,
        CanProcessFinishLevelAchievements = 5,
        TutorialLevel = 6,
    }

    // Bit n set: campaign number n allows chat votes and the three-minute achievement (not 0, 7 and 13).
    private const int VoteAndQuickFinishMask = 0x1F7E;
    private const int NoFinishAchievementMask = 0x2081;

    /// <summary>Whether a level of this campaign number follows the rule.</summary>
    public static bool CompareToStatus(int levelNum, LevelStatusE status) =>
        status switch
        {
            LevelStatusE.CanBePlayer => true,
            LevelStatusE.ShowCredits => levelNum == 13,
            LevelStatusE.ZoomFactor2x => levelNum == 7,
            LevelStatusE.TwitchIntegration or LevelStatusE.CanBeCompletedIn3Min => levelNum is < 0 or > 13
                || (VoteAndQuickFinishMask & (1 << levelNum)) != 0,
            LevelStatusE.CanProcessFinishLevelAchievements => levelNum is < 0 or > 13
                ? levelNum < 600
                : (NoFinishAchievementMask & (1 << levelNum)) == 0,
            LevelStatusE.TutorialLevel => levelNum == 0,
            _ => false,
        };
}
