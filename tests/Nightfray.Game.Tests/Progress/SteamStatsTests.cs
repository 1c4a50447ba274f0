/*
 * Tests how SteamStatsAndAchievements counts game events, unlocks achievements and stores both
 * through the local stats service. Each fact only hands its private body to Isolated.Run, because
 * the services and controllers involved are shared by the whole process. A body opens a
 * ServiceWorld, adds the store component and has to run frames before it looks, since the answers
 * of the service arrive in later frames. Failures are set on the service's Faults before the call
 * they are meant to hit.
 */
using Nightfray.Game.Core;
using Nightfray.Game.Npc;
using Nightfray.Game.Platform;
using Nightfray.Game.Progress;
using static Nightfray.Game.Progress.SteamStatsAndAchievements;
using Achievement = Nightfray.Game.Progress.SteamStatsAndAchievements.Achievement;

namespace Nightfray.Game.Tests.Progress;

public sealed class SteamStatsTests
{
    /// <summary>
    /// Gives a component whose stats have arrived, for bodies that are not about the arrival
    /// itself. One frame is too few, as ArrivalBody shows, and events reported before the stats
    /// arrive are not counted.
    /// </summary>
    private static SteamStatsAndAchievements Store(ServiceWorld world)
    {
        var store = new GameObject("SteamController").AddComponent<SteamStatsAndAchievements>();
        world.RunFrames(3);
        Assert.True(store.StatsValid);
        return store;
    }

    /// <summary>
    /// The enum value is used as the index, so the Achievements array must stay in the order of the
    /// enum.
    /// </summary>
    private static bool Achieved(SteamStatsAndAchievements store, Achievement id) =>
        store.Achievements[(int)id].m_bAchieved;

    [Fact]
    public void Stats_arrive_a_frame_after_the_request_and_then_the_rules_may_count() =>
        Isolated.Run(typeof(SteamStatsTests), nameof(ArrivalBody));

    private static void ArrivalBody()
    {
        using var world = new ServiceWorld();
        var store = new GameObject("SteamController").AddComponent<SteamStatsAndAchievements>();
        // This event comes before the stats and is dropped, not kept for later: totalGames is
        // still 0 once they have arrived.
        store.OnGameStateChange(EClientGameState.PlayGame);
        world.RunFrames();
        Assert.False(AchievementController.Instance.IsInitAchievements());
        world.RunFrames(2);
        Assert.True(AchievementController.Instance.IsInitAchievements());
        Assert.Equal(0, store.totalGames);
        Assert.False(Achieved(store, Achievement.ACH_START_NIGHTFRAY));
        Assert.Equal("Party Crasher", store.Achievements[0].m_strName);

        // The same event now goes through the controller, which is initialised by this time, and
        // unlocks the achievement within the next frames.
        AchievementController.Instance.ProcessAchievement(EClientGameState.PlayGame);
        world.RunFrames(3);
        Assert.True(Achieved(store, Achievement.ACH_START_NIGHTFRAY));
        Assert.Equal(1, store.totalCompleteAllAchievements);
        Assert.Contains("Analytics event completeAchievement {achievement: ACH_START_NIGHTFRAY}", world.Lines);
        Assert.Contains("Achievement 'ACH_START_NIGHTFRAY' unlocked!", world.Lines);
        Assert.Contains(LocalStatsService.FileName, world.Files);
    }

    [Fact]
    public void Totals_unlock_at_their_thresholds_and_survive_a_restart() =>
        Isolated.Run(typeof(SteamStatsTests), nameof(ThresholdBody));

    private static void ThresholdBody()
    {
        using var world = new ServiceWorld();
        var store = Store(world);
        // The threshold is 50, whatever the 30 in the name suggests: 49 bodies leave the
        // achievement closed and the next one opens it.
        for (var i = 0; i < 49; i++)
            store.OnGameStateChange(EClientGameState.HideBody);
        world.RunFrames(2);
        Assert.False(Achieved(store, Achievement.ACH_HIDE_30_BODIES));
        store.OnGameStateChange(EClientGameState.HideBody);
        world.RunFrames(2);
        Assert.True(Achieved(store, Achievement.ACH_HIDE_30_BODIES));

        // Plays a restart. The old component must go first, because a second one beside a living
        // one is destroyed. The new service object then has only what was stored to give back, so
        // the 50 bodies prove that the totals were written.
        GameObject.DestroyImmediate(store.GameObject);
        PlatformServices.Stats = new LocalStatsService(PlatformServices.LocalGameId, StatNames, StoreCatalogue);
        var again = Store(world);
        Assert.Equal(50, again.Total(EClientGameState.HideBody));
        Assert.True(Achieved(again, Achievement.ACH_HIDE_30_BODIES));
        Assert.Equal(1, again.totalAchevements);
    }

    [Fact]
    public void Each_unlock_counts_towards_the_one_for_all_which_follows_at_25() =>
        Isolated.Run(typeof(SteamStatsTests), nameof(AllBody));

    private static void AllBody()
    {
        using var world = new ServiceWorld();
        var store = Store(world);
        var last = store.Achievements[(int)Achievement.ACH_ESCAPE_COP_5_TIMES];
        var all = store.Achievements[(int)Achievement.ACH_COMPLETE_ALL_ACHIEVEMENTS];
        // Leaves out two, so 24 achievements are unlocked here and each adds one to the total.
        foreach (var record in store.Achievements.Except([last, all]))
            store.UnlockAchievement(record);
        world.RunFrames();
        Assert.Equal(24, store.totalCompleteAllAchievements);
        Assert.False(Achieved(store, Achievement.ACH_COMPLETE_ALL_ACHIEVEMENTS));
        store.UnlockAchievement(last);
        world.RunFrames();
        Assert.True(Achieved(store, Achievement.ACH_COMPLETE_ALL_ACHIEVEMENTS));
        // The 25th unlock brings the one for all with it, and that unlock is counted too, which
        // makes 26.
        Assert.Equal(26, store.totalCompleteAllAchievements);
    }

    [Fact]
    public void Finishing_the_story_opens_the_policeman_in_the_record_and_saves() =>
        Isolated.Run(typeof(SteamStatsTests), nameof(PolicemanBody));

    private static void PolicemanBody()
    {
        using var world = new ServiceWorld();
        var store = Store(world);
        EnterPointMainMenu.DeviceAchievementController = new RecordingDevice();
        SaveGameController.Instance.GetSaveGameData().PlayedLevelNum = 12;
        AchievementController.Instance.Init();
        AchievementController.Instance.ProcessAchievement(EClientGameState.CompleteGame);
        // The character is open as soon as the event is processed, while the achievement below
        // needs frames to arrive.
        Assert.True(DeviceAchievements.IsOpenCharacter(NpcStatusData.PlayerTypeE.Policeman));
        world.RunFrames(2);
        Assert.True(Achieved(store, Achievement.ACH_COMPLETE_GAME));
        // Looks at the last record handed to the save folder, which shows that the unlock was
        // saved and not only set in memory.
        Assert.True(world.Folder.Written.Last().IsOpenCharacter(NpcStatusData.PlayerTypeE.Policeman));
        Assert.Contains("Analytics event openCharacter {character: Policeman}", world.Lines);
    }

    [Fact]
    public void A_refused_store_is_read_again_and_a_failed_answer_leaves_stats_invalid() =>
        Isolated.Run(typeof(SteamStatsTests), nameof(FailureBody));

    private static void FailureBody()
    {
        using var world = new ServiceWorld();
        // Must come before the component exists, since its request for the stats starts without a
        // further call from here.
        ServiceWorld.Stats.Faults.Fail(StatsCall.Received);
        var store = new GameObject("SteamController").AddComponent<SteamStatsAndAchievements>();
        world.RunFrames(3);
        Assert.False(store.StatsValid);
        Assert.Contains("RequestStats - failed, Failure", world.Lines);
        Assert.False(AchievementController.Instance.IsInitAchievements());
        GameObject.DestroyImmediate(store.GameObject);

        // Store asserts that the stats are valid, so the fault has to be lifted first.
        ServiceWorld.Stats.Faults.Heal(StatsCall.Received);
        var fresh = Store(world);
        ServiceWorld.Stats.Faults.Fail(StatsCall.Stored, ServiceStatus.InvalidParameter);
        fresh.OnGameStateChange(EClientGameState.Die);
        world.RunFrames(2);
        // The store kept its value, so the totals are read again from it.
        Assert.Equal(3, world.Count("OnUserStatsReceivedTrue"));
        // The death counted before the refusal is gone again, because reading back replaced it
        // with the stored 0.
        Assert.Equal(0, fresh.Total(EClientGameState.Die));
    }

    [Fact]
    public void One_store_component_lives_across_scene_loads() =>
        Isolated.Run(typeof(SteamStatsTests), nameof(KeptBody));

    private static void KeptBody()
    {
        using var world = new ServiceWorld();
        var first = Store(world);
        SceneManager.LoadScene("Next");
        world.RunFrames();
        var second = new GameObject("SteamController").AddComponent<SteamStatsAndAchievements>();
        world.RunFrames();
        Assert.True(second.IsDestroyed);
        Assert.True(first.Exists());
        // The first component must still be working after the scene change, not merely exist, so
        // it is made to count a kill.
        first.OnGameStateChange(EClientGameState.Kill);
        Assert.Equal(1, first.totalKills);
    }
}
