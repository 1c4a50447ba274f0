/*
 * Turns game moments into named events for the analytics service. Each method that reports packs
 * its arguments into key and value pairs and passes them to Send, which hands them to the
 * platform's analytics service. No state is kept between calls, so the caller decides when an
 * event is due and how often it goes out. Opening a character and completing an achievement each
 * send two events, a general one and one named after the subject.
 */
using Nightfray.Game.Npc;
using Nightfray.Game.Platform;

namespace Nightfray.Game.Progress;

/// <summary>The game's custom analytics events, one operation an event, sent to the analytics service.</summary>
public partial class GameAnalyticsController : Component
{
    /// <summary>The payload of an event that carries no data.</summary>
    private static readonly KeyValuePair<string, object>[] Empty = [new("", "")];

    /// <summary>
    /// The percentage is worked out here from the two counts, which are sent as well: 3 killed of 8
    /// gives 300 / 8, cut to 37. Keys reach the service exactly as spelled, so renaming one changes
    /// the field it receives.
    /// </summary>
    public static void GameOverEvent(
        int levelNum,
        NpcStatusData.PlayerTypeE character,
        int time,
        int points,
        string cause,
        int killed,
        int maxCount
    ) =>
        Send(
            "gameOver",
            [
                new("level", levelNum),
                new("character", character.ToString()),
                new("time", time),
                new("points", points),
                new("cause", cause),
                new("persentComplete", PercentComplete(killed, maxCount)),
                new("killed", killed),
                new("maxCount", maxCount),
            ]
        );

    public static void WinLevelEvent(
        int levelNum,
        NpcStatusData.PlayerTypeE character,
        int time,
        int points,
        int maxCount
    ) =>
        Send(
            "winLevel",
            [
                new("level", levelNum),
                new("character", character.ToString()),
                new("time", time),
                new("points", points),
                new("maxCount", maxCount),
            ]
        );

    public static void StartLevelEvent(int levelNum, NpcStatusData.PlayerTypeE character, int maxCount) =>
        Send("startLevel", [new("level", levelNum), new("character", character.ToString()), new("maxCount", maxCount)]);

    public static void OpenCharacterEvent(NpcStatusData.PlayerTypeE character)
    {
        Send("openCharacter", [new("character", character.ToString())]);
        // The value becomes part of the event name, as in openCharacter_Common, so each character
        // has an event of its own that needs no data.
        Send("openCharacter_" + character, Empty);
    }

    public static void CompleteAchievementEvent(string id)
    {
        Send("completeAchievement", [new("achievement", id)]);
        // The id is appended unchanged, so nf.streak_5 would give completeAchievement_nf.streak_5.
        Send("completeAchievement_" + id, Empty);
    }

    public static void RestartGameEvent() => Send("restartGame", Empty);

    public static void PlayTutorialEvent(int step) => Send("playTutorial", [new("step", step)]);

    public static void CompleteTutorialEvent() => Send("completeTutorial", Empty);

    public static void StartTutorialEvent() => Send("startTutorial", Empty);

    public static void PublishWorkshopLevelEvent() { }

    public static void UpdateWorkshopLevelEvent() { }

    /// <summary>The share of the level's characters killed, in whole percent; 0 for a level that counted none.</summary>
    public static int PercentComplete(int killed, int maxCount) =>
        maxCount < 1 ? 0 : (int)Math.Clamp(killed * 100L / maxCount, int.MinValue, int.MaxValue);

    /// <summary>
    /// The events above all leave through here, which makes it the one place to change how they are
    /// sent.
    /// </summary>
    private static void Send(string name, IReadOnlyList<KeyValuePair<string, object>> data) =>
        PlatformServices.Analytics.Send(name, data);
}
