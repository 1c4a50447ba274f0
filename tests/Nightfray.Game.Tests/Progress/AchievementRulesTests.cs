/*
 * Feeds game events to AchievementController and compares, in exact order, the lines a
 * RecordingDevice collects in place of a platform back end. Start installs the recorder, marks a
 * slot as played and initialises the controller; Feed then repeats one event. Counts and the save
 * record live in singletons, so each body goes through Isolated.Run and opens its own ServiceWorld
 * before calling Start. The bodies cover counted rules, rules judged at a win, slots that do not
 * count, and a second initialisation.
 */
using Nightfray.Game.Core;
using Nightfray.Game.Npc;
using Nightfray.Game.Progress;
using static Nightfray.Game.Progress.SteamStatsAndAchievements;

namespace Nightfray.Game.Tests.Progress;

public sealed class AchievementRulesTests
{
    /// <summary>
    /// The played slot decides whether events count at all: 1 does, while SlotBody shows that 0, 7
    /// and 13 do not.
    /// </summary>
    private static RecordingDevice Start(int playedSlot = 1)
    {
        EnterPointMainMenu.DeviceAchievementController = new RecordingDevice();
        SaveGameController.Instance.GetSaveGameData().PlayedLevelNum = playedSlot;
        AchievementController.Instance.Init();
        return (RecordingDevice)EnterPointMainMenu.DeviceAchievementController;
    }

    /// <summary>
    /// Sends separate events, each carrying the value, so three events of 1 and one event of 3 are
    /// different inputs.
    /// </summary>
    private static void Feed(EClientGameState id, int times, int value = 1)
    {
        for (var i = 0; i < times; i++)
            AchievementController.Instance.ProcessAchievement(id, value);
    }

    [Fact]
    public void Rules_fire_at_their_need_and_only_those_that_reset_fire_again() =>
        Isolated.Run(typeof(AchievementRulesTests), nameof(FiringBody));

    private static void FiringBody()
    {
        using var world = new ServiceWorld();
        var device = Start();
        Feed(EClientGameState.EscapeCop5Times, 4);
        Assert.Empty(device.Reports);
        Assert.False(DeviceAchievements.IsOpenCharacter(NpcStatusData.PlayerTypeE.Girl));
        // With the 4 before, this makes 10 events and two reports, at the 5th and the 10th, so the
        // count must restart after firing.
        Feed(EClientGameState.EscapeCop5Times, 6);
        Feed(EClientGameState.Kill5PeopleInRow, 2);
        // One event worth 3 gives a single +1 report, and the last check of this body finds the
        // count back at 0.
        Feed(EClientGameState.KillWithHorse, 1, value: 3);
        Feed(EClientGameState.Kill, 2);
        // The need is 30: 29 events stay silent and the next one fires.
        Feed(EClientGameState.KillWithoutAlarm, 29);
        Assert.DoesNotContain("KillWithoutAlarm 100%", device.Reports);
        Feed(EClientGameState.KillWithoutAlarm, 1);
        // PlayGame adds no line to the list below.
        Feed(EClientGameState.PlayGame, 3);
        Assert.Equal(
            [
                "EscapeCop5Times 100%",
                "EscapeCop5Times 100%",
                "Kill5PeopleInRow 100%",
                "KillWithHorse +1",
                "Kill +1",
                "Kill +1",
                "KillWithoutAlarm 100%",
            ],
            device.Reports
        );
        Assert.True(DeviceAchievements.IsOpenCharacter(NpcStatusData.PlayerTypeE.Girl));
        Assert.Equal(
            0,
            AchievementController.Instance.Rules.Single(r => r.id == EClientGameState.KillWithHorse).curCount
        );
    }

    [Fact]
    public void Level_rules_judge_each_level_afresh_and_fire_only_at_a_win() =>
        Isolated.Run(typeof(AchievementRulesTests), nameof(LevelRulesBody));

    private static void LevelRulesBody()
    {
        using var world = new ServiceWorld();
        var device = Start();
        var rules = AchievementController.Instance;

        // A trap used and a body found spoil this level only.
        Feed(EClientGameState.PassLevelWithoutTraps, 1, value: -1);
        Feed(EClientGameState.CompleteLevelWithoutAlarm, 1, value: -1);
        // This rule works the other way round from the two above: it needs an event to be met,
        // while they hold unless a -1 spoils them.
        Feed(EClientGameState.CompleteLevelWithFBI, 1);
        Assert.Empty(device.Reports);
        rules.ProcessAchievementFinishLevel();
        Assert.Equal(["CompleteLevelWithFBI 100%"], device.Reports);

        // After the reset the two spoiled rules are met again without any event, but the FBI rule
        // needs a new one. Its line below is left from the first win, as Reports has not been
        // cleared.
        rules.ResetLevelAchievements();
        rules.ProcessAchievementFinishLevel();
        Assert.Equal(
            ["CompleteLevelWithFBI 100%", "PassLevelWithoutTraps +1", "CompleteLevelWithoutAlarm 100%"],
            device.Reports
        );
        Assert.True(DeviceAchievements.IsOpenCharacter(NpcStatusData.PlayerTypeE.Ninja));

        // A special agent called in a lost attempt does not count for the next level.
        Feed(EClientGameState.CompleteLevelWithFBI, 1);
        rules.ResetLevelAchievements();
        device.Reports.Clear();
        rules.ProcessAchievementFinishLevel();
        Assert.DoesNotContain("CompleteLevelWithFBI 100%", device.Reports);
    }

    [Fact]
    public void Slots_that_never_count_ignore_events_but_not_resets() =>
        Isolated.Run(typeof(AchievementRulesTests), nameof(SlotBody));

    private static void SlotBody()
    {
        using var world = new ServiceWorld();
        var device = Start();
        var rules = AchievementController.Instance;
        var record = SaveGameController.Instance.GetSaveGameData();
        foreach (var slot in new[] { 0, 7, 13 })
        {
            // Ten events are counted in a slot that counts, so the 25 below would pass the need of
            // 30 if the slot let them through.
            record.PlayedLevelNum = 1;
            Feed(EClientGameState.KillWithoutAlarm, 10);
            record.PlayedLevelNum = slot;
            Feed(EClientGameState.Kill, 3);
            Feed(EClientGameState.KillWithoutAlarm, 25);
            Feed(EClientGameState.CompleteLevelWithFBI, 1);
            rules.ProcessAchievementFinishLevel();
            Assert.Empty(device.Reports);
            // The reset must work while the ignored slot is still current. It also keeps the
            // passes apart, since three lots of 10 would otherwise reach 30 and fire.
            rules.ResetAchievement(EClientGameState.KillWithoutAlarm);
            Assert.Equal(0, rules.Rules.Single(r => r.id == EClientGameState.KillWithoutAlarm).curCount);
        }
    }

    [Fact]
    public void A_later_start_up_keeps_the_counts_of_the_run() =>
        Isolated.Run(typeof(AchievementRulesTests), nameof(InitTwiceBody));

    private static void InitTwiceBody()
    {
        using var world = new ServiceWorld();
        var device = Start();
        Feed(EClientGameState.EscapeCop5Times, 3);
        AchievementController.Instance.Init();
        // Only 3 + 2 reaches the need of 5, so a report proves the second Init kept the count. The
        // rule total then shows that the list was not filled twice.
        Feed(EClientGameState.EscapeCop5Times, 2);
        Assert.Equal(["EscapeCop5Times 100%"], device.Reports);
        Assert.Equal(24, AchievementController.Instance.Rules.Count);
    }
}
