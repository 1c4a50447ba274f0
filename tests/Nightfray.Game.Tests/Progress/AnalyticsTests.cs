/*
 * Checks what the game sends to analytics and how the recording switches are stored. EventsBody
 * puts a Recorder into PlatformServices.Analytics, raises events through GameAnalyticsController
 * and compares the flattened lines in order. ReplayBody reloads Preferences between steps, so it
 * sees stored values and not ones merely held in memory.
 */
using Nightfray.Engine.Storage;
using Nightfray.Game.Npc;
using Nightfray.Game.Platform;
using Nightfray.Game.Progress;

namespace Nightfray.Game.Tests.Progress;

public sealed class AnalyticsTests
{
    private sealed class Recorder : IAnalyticsService
    {
        public List<string> Events { get; } = [];

        /// <summary>
        /// Flattens an event to "name key=value,key=value", so one string comparison covers the
        /// name, the values and their order.
        /// </summary>
        public void Send(string eventName, IReadOnlyList<KeyValuePair<string, object>> data) =>
            Events.Add(eventName + " " + string.Join(",", data.Select(e => e.Key + "=" + e.Value)));
    }

    /// <summary>
    /// The share is cut, not rounded (1 of 3 gives 33), and a maximum of zero or less gives 0. The
    /// last row would overflow an int when multiplied by 100, so the result must stop at
    /// int.MaxValue.
    /// </summary>
    [Theory]
    [InlineData(7, 10, 70)]
    [InlineData(10, 10, 100)]
    [InlineData(1, 3, 33)]
    [InlineData(5, 0, 0)]
    [InlineData(5, -2, 0)]
    [InlineData(int.MaxValue, 1, int.MaxValue)]
    public void The_share_killed_is_whole_percent_of_the_level(int killed, int maxCount, int percent) =>
        Assert.Equal(percent, GameAnalyticsController.PercentComplete(killed, maxCount));

    [Fact]
    public void Events_carry_their_values_in_order_and_the_two_part_events_send_both() =>
        Isolated.Run(typeof(AnalyticsTests), nameof(EventsBody));

    private static void EventsBody()
    {
        var recorder = new Recorder();
        PlatformServices.Analytics = recorder;
        GameAnalyticsController.GameOverEvent(3, NpcStatusData.PlayerTypeE.Woodman, 95, 1200, "arest", 7, 10);
        GameAnalyticsController.OpenCharacterEvent(NpcStatusData.PlayerTypeE.Girl);
        GameAnalyticsController.CompleteAchievementEvent("ACH_COMPLETE_GAME");
        GameAnalyticsController.RestartGameEvent();
        // Sends nothing: the expected list ends with restartGame.
        GameAnalyticsController.PublishWorkshopLevelEvent();
        Assert.Equal(
            [
                "gameOver level=3,character=Woodman,time=95,points=1200,cause=arest,persentComplete=70,killed=7,maxCount=10",
                "openCharacter character=Girl",
                "openCharacter_Girl =",
                "completeAchievement achievement=ACH_COMPLETE_GAME",
                "completeAchievement_ACH_COMPLETE_GAME =",
                "restartGame =",
            ],
            recorder.Events
        );
    }

    [Fact]
    public void Recording_switches_start_on_and_are_stored() =>
        Isolated.Run(typeof(AnalyticsTests), nameof(ReplayBody));

    private static void ReplayBody()
    {
        using var world = new ServiceWorld();
        Assert.True(ReplayStatusController.GetStatus());
        Preferences.Reload();
        // The test wrote nothing itself, so reading the status must have stored the 1.
        Assert.Equal(1, Preferences.GetInt("replayStatus"));
        ReplayStatusController.SaveStatusMicro(0);
        Preferences.Reload();
        Assert.False(ReplayStatusController.GetStatusMicro());
    }
}
