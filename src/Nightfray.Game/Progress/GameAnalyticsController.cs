using Nightfray.Engine;
using Nightfray.Engine.Scenes;
using Nightfray.Game.Npc;

namespace Nightfray.Game.Progress;

/// <summary>The game's custom analytics events. Nothing is sent anywhere: events go to the log.</summary>
public partial class GameAnalyticsController : Component
{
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

    public static void PlayTutorialEvent(int step) => Send("playTutorial", [new("step", step)]);

    public static void CompleteTutorialEvent() => Send("completeTutorial", [new("", "")]);

    public static void StartTutorialEvent() => Send("startTutorial", [new("", "")]);

    public static void OpenCharacterEvent(NpcStatusData.PlayerTypeE character)
    {
        Send("openCharacter", [new("character", character.ToString())]);
        Send("openCharacter_" + character, [new("", "")]);
    }

    private static void Send(string name, IReadOnlyList<KeyValuePair<string, object>> data) =>
        Log.Info("Analytics event " + name + " {" + string.Join(", ", data.Select(e => e.Key + ": " + e.Value)) + "}");
}
