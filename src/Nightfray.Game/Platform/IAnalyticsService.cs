namespace Nightfray.Game.Platform;

/// <summary>Takes named custom events with their values; sending is fire-and-forget.</summary>
public interface IAnalyticsService
{
    void Send(string eventName, IReadOnlyList<KeyValuePair<string, object>> data);
}
