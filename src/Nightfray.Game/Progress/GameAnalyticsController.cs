using Nightfray.Engine;
using Nightfray.Engine.Scenes;
using Nightfray.Game.Npc;

namespace Nightfray.Game.Progress;

/// <summary>The game's custom analytics events. Nothing is sent anywhere: events go to the log.</summary>
public partial class GameAnalyticsController : Component
{
    public static void OpenCharacterEvent(NpcStatusData.PlayerTypeE character)
    {
        Send("openCharacter", [new("character", character.ToString())]);
        Send("openCharacter_" + character, [new("", "")]);
    }

    private static void Send(string name, IReadOnlyList<KeyValuePair<string, object>> data) =>
        Log.Info("Analytics event " + name + " {" + string.Join(", ", data.Select(e => e.Key + ": " + e.Value)) + "}");
}
