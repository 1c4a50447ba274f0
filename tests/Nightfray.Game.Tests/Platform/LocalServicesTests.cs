using Nightfray.Game.Platform;
using Nightfray.Game.Tests.Progress;

namespace Nightfray.Game.Tests.Platform;

public sealed class LocalServicesTests
{
    /// <summary>
    /// The number is the count of steps: "kills" takes 3, while "win" has none and so cannot be
    /// incremented.
    /// </summary>
    private static readonly AchievementDefinition[] Catalogue = [new("win", 0), new("kills", 3)];

    [Fact]
    public void The_game_service_answers_a_frame_later_and_keeps_achievements_on_disk() =>
        Isolated.Run(typeof(LocalServicesTests), nameof(GameServiceBody));

    private static void GameServiceBody()
    {
        using var world = new ServiceWorld();
        var service = new LocalGameService("test-achievements.json", Catalogue);
        var answers = new List<string>();
        service.SignIn(ok => answers.Add("signed " + ok));
        // Even a call that could be answered at once must not call back before the next frame.
        Assert.Empty(answers);
        world.RunFrames();
        service.Increment("kills", 2, ok => answers.Add("inc " + ok));
        service.Increment("win", 1, ok => answers.Add("inc win " + ok));
        service.ReportProgress("nothing", 100, ok => answers.Add("unknown " + ok));
        world.RunFrames();
        // Adds 5 to the 2 already counted; 7 of 3 steps is capped at 100 percent and unlocks. The
        // callback may be left out.
        service.Increment("kills", 5);
        service.ReportProgress("win", 40);
        world.RunFrames();
        Assert.Equal(["signed True", "inc True", "inc win False", "unknown False"], answers);

        // A second service on the same file name shares no memory with the first, so what it lists
        // must have come from disk.
        var again = new LocalGameService("test-achievements.json", Catalogue);
        again.SignIn(_ => { });
        world.RunFrames();
        IReadOnlyList<GameAchievement> listed = [];
        again.LoadAchievements(list => listed = list);
        world.RunFrames();
        Assert.Equal([new("win", 40, false), new("kills", 100, true)], listed);
    }

    [Theory]
    [InlineData(GameServiceCall.SignIn)]
    [InlineData(GameServiceCall.Report)]
    [InlineData(GameServiceCall.Increment)]
    [InlineData(GameServiceCall.Load)]
    public void Any_game_service_call_can_be_made_to_fail(GameServiceCall call) =>
        Isolated.Run(typeof(LocalServicesTests), nameof(FailingCallBody), call);

    private static void FailingCallBody(GameServiceCall call)
    {
        using var world = new ServiceWorld();
        var service = new LocalGameService("test-achievements.json", Catalogue);
        service.Faults.Fail(call);
        // The results are gathered in the order sign in, report, increment, load. This must stay
        // the numeric order of GameServiceCall, which is used as the index below.
        var results = new List<bool>();
        service.SignIn(results.Add);
        world.RunFrames();
        service.ReportProgress("win", 100, results.Add);
        service.Increment("kills", 3, results.Add);
        // A failed load still calls back, but with a list that does not hold the 2 achievements of
        // the catalogue.
        service.LoadAchievements(list => results.Add(list.Count == 2));
        world.RunFrames();
        var expected = new[] { true, true, true, true };
        expected[(int)call] = false;
        // Without a sign-in the other three calls are refused too, so one fault fails all four.
        if (call == GameServiceCall.SignIn)
            expected = [false, false, false, false];
        Assert.Equal(expected, results);
    }

    [Fact]
    public void The_cloud_keeps_one_file_a_slot_and_refuses_names_that_are_not_plain() =>
        Isolated.Run(typeof(LocalServicesTests), nameof(CloudBody));

    private static void CloudBody()
    {
        using var world = new ServiceWorld();
        var cloud = new LocalCloudSaveService();
        var log = new List<string>();
        cloud.Open("../outside", (status, slot) => log.Add($"open {status} {slot is null}"));
        // The commit is only started from the answer to the open, so two frames are run to let
        // both answers arrive.
        cloud.Open("slot_1", (_, slot) => cloud.Commit(slot!, [1, 2, 3], (status, _) => log.Add("commit " + status)));
        world.RunFrames(2);
        cloud.Open(
            "slot_1",
            (_, slot) => cloud.Read(slot!, (status, bytes) => log.Add($"read {status} {bytes.Length}"))
        );
        world.RunFrames(2);
        Assert.Equal(["open InvalidParameter True", "commit Success", "read Success 3"], log);
        // Opening the slot twice leaves one file, and the refused name left none.
        Assert.Equal(["cloud-slot_1.slot"], world.Files);
    }

    [Fact]
    public void The_stats_store_refuses_a_stat_that_goes_down_and_keeps_the_stored_value() =>
        Isolated.Run(typeof(LocalServicesTests), nameof(StatsBody));

    private static void StatsBody()
    {
        using var world = new ServiceWorld();
        var stats = new LocalStatsService(9, ["kills"], [new StoreAchievement("ACH", "A", "B")]);
        var answers = new List<ServiceStatus>();
        stats.UserStatsReceived += a => answers.Add(a.Result);
        stats.UserStatsStored += a => answers.Add(a.Result);
        // No value can be read before the stats have been requested and received.
        Assert.False(stats.GetStat("kills", out _));
        Assert.True(stats.RequestCurrentStats());
        // Refused while the first request is still waiting for its answer.
        Assert.False(stats.RequestCurrentStats());
        world.RunFrames();
        Assert.True(stats.SetStat("kills", 5));
        Assert.False(stats.SetStat("deaths", 1));
        Assert.False(stats.GetAchievement("ACH_UNKNOWN", out _));
        Assert.True(stats.SetAchievement("ACH"));
        Assert.True(stats.StoreStats());
        world.RunFrames();
        // Lower than the stored 5. The refusal arrives as InvalidParameter in the answer to the
        // store, and the local value goes back to 5.
        stats.SetStat("kills", 2);
        stats.StoreStats();
        world.RunFrames();
        Assert.True(stats.GetStat("kills", out var kills));
        Assert.Equal(5, kills);
        // One answer for the request, then one for each of the two stores.
        Assert.Equal([ServiceStatus.Success, ServiceStatus.Success, ServiceStatus.InvalidParameter], answers);
        Assert.Equal("B", stats.GetAchievementDisplayAttribute("ACH", "desc"));
    }
}
