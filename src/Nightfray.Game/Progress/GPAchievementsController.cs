using Nightfray.Game.Core;
using Nightfray.Game.DevTools;
using Nightfray.Game.Platform;
using static Nightfray.Game.Progress.SteamStatsAndAchievements;

namespace Nightfray.Game.Progress;

/// <summary>
/// The achievement back-end of the phone game service that start-up uses: sign-in, progress reports and
/// incremental achievements. When the service holds every other achievement it raises the one for all of them.
/// </summary>
public sealed class GPAchievementsController : DeviceAchievements
{
    /// <summary>The service's achievement identifiers, one for each event that has a rule.</summary>
    public static readonly IReadOnlyDictionary<EClientGameState, string> Identifiers = new Dictionary<
        EClientGameState,
        string
    >
    {
        [EClientGameState.UseTrap] = "nf.trapper",
        [EClientGameState.Kill] = "nf.body_count",
        [EClientGameState.HideBody] = "nf.tidy_up",
        [EClientGameState.PassLevelWithoutTraps] = "nf.bare_hands",
        [EClientGameState.Kill5PeopleInRow] = "nf.streak_5",
        [EClientGameState.Kill10PeopleInRow] = "nf.streak_10",
        [EClientGameState.Kill15PeopleInRow] = "nf.streak_15",
        [EClientGameState.EscapeFromCop] = "nf.slippery",
        [EClientGameState.Die] = "nf.nine_lives",
        [EClientGameState.KillCallingCop] = "nf.hang_up",
        [EClientGameState.KillVegasThieves] = "nf.house_wins",
        [EClientGameState.CompleteGame] = "nf.last_call",
        [EClientGameState.LoseLevelWith1Alive] = "nf.so_close",
        [EClientGameState.CompleteAllAchievements] = "nf.completionist",
        [EClientGameState.GetAssKickingForDance] = "nf.two_left_feet",
        [EClientGameState.KillStuned] = "nf.lights_out",
        [EClientGameState.KillWithHorse] = "nf.stampede",
        [EClientGameState.CompleteLevelIn3Min] = "nf.express",
        [EClientGameState.Kill10PeopleWithCar] = "nf.road_rage",
        [EClientGameState.Poison] = "nf.bad_punch",
        [EClientGameState.CompleteLevelWithFBI] = "nf.men_in_black",
        [EClientGameState.KillWithoutAlarm] = "nf.silent_night",
        [EClientGameState.EscapeCop5Times] = "nf.vanishing_act",
        [EClientGameState.CompleteLevelWithoutAlarm] = "nf.ghost",
    };

    private bool _allRaised;

    /// <summary>The table is there from the start, so a back-end whose sign-in another start made still reports.</summary>
    public GPAchievementsController() => Fill();

    /// <summary>What the service offers, for a service that runs on this machine.</summary>
    public static IEnumerable<AchievementDefinition> Catalogue => CatalogueOf(Identifiers);

    public override void Init(Action? act)
    {
        Log.Info("[Google] Init");
        if (IsInit || !Service.IsReachable)
            return;
        Service.Activate();
        Service.SignIn(signedIn =>
        {
            if (!signedIn)
            {
                Log.Info("[Google] Authenticate FAILED REASON UNKNOWN");
                return;
            }
            Log.Info("[Google] Authenticate SUCCESS");
            InitPlayersDictionary();
            act?.Invoke();
        });
        InitDictionary();
        IsInit = true;
        EnterPointMainMenu.SetInitStatus(1);
        GlobalScreenDebugger.Log("[Google] SetInitStatus true");
    }

    public override void InitDictionary()
    {
        Log.Info("[Google] InitDictionary");
        Fill();
        InitPlayersDictionary();
    }

    public override void ProcessAchievement(EClientGameState type, double progress)
    {
        var id = GetAchievementId(type);
        if (!Service.IsSignedIn || id is null)
            return;
        Service.ReportProgress(id, progress, CheckAllCompleted);
    }

    public override void ProcessAchievementIncremental(EClientGameState type, int progress)
    {
        if (!Service.IsSignedIn)
            return;
        if (GetAchievementId(type) is null)
            InitDictionary();
        if (GetAchievementId(type) is { } id)
            Service.Increment(id, progress, CheckAllCompleted);
    }

    public override void LogOut(Action? act)
    {
        Log.Info("[Google] LogOut");
        Service.SignOut();
        act?.Invoke();
    }

    private void Fill()
    {
        foreach (var (type, id) in Identifiers)
            AchievementDictionary[type] = id;
    }

    /// <summary>After a report the service took: once it holds the other 23, the rule for all of them is fed.</summary>
    private void CheckAllCompleted(bool taken)
    {
        if (!taken || _allRaised)
            return;
        var all = GetAchievementId(EClientGameState.CompleteAllAchievements);
        Service.LoadAchievements(answer =>
        {
            var completed = answer.Where(a => a.Completed).Select(a => a.Id).ToHashSet();
            if (_allRaised || all is null || completed.Contains(all))
                return;
            if (!AchievementDictionary.Values.Where(id => id != all).All(completed.Contains))
                return;
            _allRaised = true;
            AchievementController.Instance.ProcessAchievement(EClientGameState.CompleteAllAchievements);
        });
    }
}
