namespace Nightfray.Game.Platform;

/// <summary>Analytics that go to the game's log as one line an event, and nowhere else.</summary>
public sealed class LogAnalytics : IAnalyticsService
{
    public const string Prefix = "Analytics event ";

    public void Send(string eventName, IReadOnlyList<KeyValuePair<string, object>> data) =>
        Log.Info(Prefix + eventName + " {" + string.Join(", ", data.Select(e => e.Key + ": " + e.Value)) + "}");
}
