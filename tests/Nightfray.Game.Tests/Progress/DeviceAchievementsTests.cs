/*
 * Tests the two platform achievement back ends, GPAchievementsController and
 * IOSAchievementsController, together with the character unlock flags kept in Preferences. Reports
 * go to a local game service that answers only as frames run, so the bodies alternate calls with
 * RunFrames. Unlocks can come back from the service at sign-in, and finishing the other
 * achievements raises CompleteAllAchievements through the device held by EnterPointMainMenu.
 * Bodies that touch this static state run through Isolated.Run in their own ServiceWorld.
 */
using Nightfray.Engine.Storage;
using Nightfray.Game.Core;
using Nightfray.Game.Npc;
using Nightfray.Game.Platform;
using Nightfray.Game.Progress;
using static Nightfray.Game.Progress.SteamStatsAndAchievements;

namespace Nightfray.Game.Tests.Progress;

public sealed class DeviceAchievementsTests
{
    [Fact]
    public void Identifiers_are_distinct_and_cover_every_rule_on_both_platforms()
    {
        // The rules are the enum members strictly between PlayGame and CompleteAchievement, so a
        // member placed in that range needs an identifier in both tables.
        var ruled = Enum.GetValues<EClientGameState>()
            .Where(e => e is > EClientGameState.PlayGame and < EClientGameState.CompleteAchievement)
            .ToArray();
        foreach (var table in new[] { GPAchievementsController.Identifiers, IOSAchievementsController.Identifiers })
        {
            Assert.Equal(ruled, table.Keys.Order());
            // Counting distinct values catches two rules that were given the same identifier.
            Assert.Equal(24, table.Values.Distinct().Count());
        }
        var device = new GPAchievementsController();
        Assert.Null(device.GetAchievementIdByPlayer(NpcStatusData.PlayerTypeE.Common));
        Assert.Null(device.GetAchievementIdByPlayer((NpcStatusData.PlayerTypeE)5));
        // A character has no identifier of its own: Girl uses that of the achievement that opens
        // her, and kinds without one give null.
        Assert.Equal(
            device.GetAchievementId(EClientGameState.EscapeCop5Times),
            device.GetAchievementIdByPlayer(NpcStatusData.PlayerTypeE.Girl)
        );
        // These counts set the size of one step: a kill is 1/1000 of its achievement, or 0.1
        // percent, and a poisoning is 1/100.
        Assert.Equal(1000, DeviceAchievements.GetAchievementMaxCount(EClientGameState.Kill));
        Assert.Equal(100, DeviceAchievements.GetAchievementMaxCount(EClientGameState.Poison));
    }

    [Fact]
    public void Unlock_flags_hold_only_the_value_one_and_reach_the_disk_at_once() =>
        Isolated.Run(typeof(DeviceAchievementsTests), nameof(FlagsBody));

    private static void FlagsBody()
    {
        using var world = new ServiceWorld();
        Assert.False(DeviceAchievements.IsOpenCharacter(NpcStatusData.PlayerTypeE.Girl));
        // The flag is stored under the character's name, and a value other than 1 does not open
        // the character.
        Preferences.SetInt("Girl", 2);
        Assert.False(DeviceAchievements.IsOpenCharacter(NpcStatusData.PlayerTypeE.Girl));
        DeviceAchievements.OpenCharacter(NpcStatusData.PlayerTypeE.Girl);
        // Reloading drops what is only in memory, so the flag survives only if OpenCharacter
        // stored it.
        Preferences.Reload();
        Assert.True(DeviceAchievements.IsOpenCharacter(NpcStatusData.PlayerTypeE.Girl));
        Assert.False(DeviceAchievements.IsOpenCharacter(NpcStatusData.PlayerTypeE.Ninja));
    }

    [Fact]
    public void Sign_in_starts_once_answers_later_and_brings_back_unlocks_from_the_service() =>
        Isolated.Run(typeof(DeviceAchievementsTests), nameof(SignInBody));

    private static void SignInBody()
    {
        using var world = new ServiceWorld();
        // Earned on another device: the service holds the finished story and a streak of 15.
        ServiceWorld.Games.Activate();
        ServiceWorld.Games.SignIn(_ => { });
        world.RunFrames();
        ServiceWorld.Games.ReportProgress(GPAchievementsController.Identifiers[EClientGameState.CompleteGame], 100);
        ServiceWorld.Games.ReportProgress(
            GPAchievementsController.Identifiers[EClientGameState.Kill15PeopleInRow],
            100
        );
        world.RunFrames();
        // Signing out keeps the two reports in the service but makes the device below start
        // without a player.
        ServiceWorld.Games.SignOut();

        var device = new GPAchievementsController();
        var signedIn = 0;
        device.Init(() => signedIn++);
        Assert.True(device.IsInit);
        Assert.True(EnterPointMainMenu.GetInitStatus());
        // The device already counts as initialised here, but the sign-in callback must wait for
        // frames to run.
        Assert.Equal(0, signedIn);
        // The second call is logged but builds no second dictionary. Its callback is not run
        // either, since signedIn ends at 1 and not 2.
        device.Init(() => signedIn++);
        Assert.Equal(2, world.Count("[Google] Init"));
        Assert.Equal(1, world.Count("[Google] InitDictionary"));

        world.RunFrames(6);
        Assert.Equal(1, signedIn);
        Assert.Contains("[Google] Authenticate SUCCESS", world.Lines);
        Assert.True(DeviceAchievements.IsOpenCharacter(NpcStatusData.PlayerTypeE.Policeman));
        Assert.True(DeviceAchievements.IsOpenCharacter(NpcStatusData.PlayerTypeE.Woodman));
        Assert.False(DeviceAchievements.IsOpenCharacter(NpcStatusData.PlayerTypeE.Ninja));
    }

    [Fact]
    public void Reports_need_a_signed_in_player_but_not_an_Init_of_this_back_end() =>
        Isolated.Run(typeof(DeviceAchievementsTests), nameof(ReportBody));

    private static void ReportBody()
    {
        using var world = new ServiceWorld();
        var device = new GPAchievementsController();
        var kill = GPAchievementsController.Identifiers[EClientGameState.Kill];
        var ghost = GPAchievementsController.Identifiers[EClientGameState.CompleteLevelWithoutAlarm];
        // Both reports are made while signed out and are lost. If this kill had been kept, the
        // progress at the end would be 0.4 and not 0.3.
        device.ProcessAchievement(EClientGameState.CompleteLevelWithoutAlarm, 100);
        device.ProcessAchievementIncremental(EClientGameState.Kill, 1);
        world.RunFrames(2);
        world.SignIn();
        Assert.False(device.GetAchievementCompleted(ghost));

        device.ProcessAchievement(EClientGameState.CompleteLevelWithoutAlarm, 100);
        for (var i = 0; i < 3; i++)
            device.ProcessAchievementIncremental(EClientGameState.Kill, 1);
        world.RunFrames(2);
        // Asks for the progress and drops the result, because the answer comes with the next
        // frame. The second call then reads 3 kills of 1000, which is 0.3 percent.
        device.GetAchievementProgress(kill);
        world.RunFrames();
        Assert.True(device.GetAchievementCompleted(ghost));
        Assert.Equal(0.3, device.GetAchievementProgress(kill), 6);
    }

    [Fact]
    public void An_incremental_achievement_completes_at_its_count_and_the_last_of_23_raises_the_one_for_all() =>
        Isolated.Run(typeof(DeviceAchievementsTests), nameof(AllBody));

    private static void AllBody()
    {
        using var world = new ServiceWorld();
        // Two devices take part: gp sends the reports to the service, while the recorder sits
        // where AchievementController looks, so the achievement for all shows up there.
        var device = new RecordingDevice();
        var gp = new GPAchievementsController();
        EnterPointMainMenu.DeviceAchievementController = device;
        SaveGameController.Instance.GetSaveGameData().PlayedLevelNum = 1;
        AchievementController.Instance.Init();
        world.SignIn();

        var others = GPAchievementsController.Identifiers.Keys.Where(k =>
            k != EClientGameState.CompleteAllAchievements
        );
        // Completes 22 of the 23. Poison then stands at 99 of 100, so nothing may be raised yet.
        foreach (var type in others.Where(t => t != EClientGameState.Poison))
            gp.ProcessAchievement(type, 100);
        gp.ProcessAchievementIncremental(EClientGameState.Poison, 99);
        world.RunFrames(3);
        Assert.Empty(device.Reports);

        // The hundredth step completes Poison, the last of the 23, with no direct report of
        // CompleteAllAchievements by the test.
        gp.ProcessAchievementIncremental(EClientGameState.Poison, 1);
        world.RunFrames(3);
        Assert.Equal(["CompleteAllAchievements 100%"], device.Reports);
    }

    [Fact]
    public void The_social_back_end_adds_an_increment_to_the_last_known_progress_and_caps_it() =>
        Isolated.Run(typeof(DeviceAchievementsTests), nameof(SocialBody));

    private static void SocialBody()
    {
        using var world = new ServiceWorld();
        var service = (LocalGameService)PlatformServices.GameCenter;
        var device = new IOSAchievementsController();
        device.Init(null);
        world.RunFrames(4);
        Assert.True(service.IsSignedIn);
        var id = device.GetAchievementId(EClientGameState.Kill)!;
        // One kill adds 0.1, which would make 100.05, so the expected 100 proves the cap.
        service.ReportProgress(id, 99.95);
        world.RunFrames();
        // The increment is added to the last progress this back end has seen, so the 99.95 must be
        // fetched, and a frame run, before the kill is reported.
        device.GetAchievementProgress(id);
        world.RunFrames();

        device.ProcessAchievementIncremental(EClientGameState.Kill, 1);
        world.RunFrames();
        device.GetAchievementProgress(id);
        world.RunFrames();
        Assert.Equal(100, device.GetAchievementProgress(id));
        Assert.True(device.GetAchievementCompleted(id));
    }
}
