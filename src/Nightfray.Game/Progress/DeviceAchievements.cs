using Nightfray.Engine.Storage;
using Nightfray.Game.Core;
using Nightfray.Game.Npc;
using Nightfray.Game.Platform;
using static Nightfray.Game.Progress.SteamStatsAndAchievements;

namespace Nightfray.Game.Progress;

/// <summary>
/// The base of the device achievement back-ends: each maps the event ids to its game service's achievement
/// identifiers. It also keeps the characters that achievements unlock, as preference flags that work signed out.
/// </summary>
public class DeviceAchievements
{
    /// <summary>The achievement that stands for each unlock.</summary>
    private static readonly Dictionary<NpcStatusData.PlayerTypeE, EClientGameState> UnlockEvents = new()
    {
        [NpcStatusData.PlayerTypeE.Policeman] = EClientGameState.CompleteGame,
        [NpcStatusData.PlayerTypeE.Ninja] = EClientGameState.CompleteLevelWithoutAlarm,
        [NpcStatusData.PlayerTypeE.Girl] = EClientGameState.EscapeCop5Times,
        [NpcStatusData.PlayerTypeE.Woodman] = EClientGameState.Kill15PeopleInRow,
    };

    /// <summary>Steps of the incremental achievements; every other one counts to 100.</summary>
    private static readonly Dictionary<EClientGameState, double> MaxCounts = new()
    {
        [EClientGameState.UseTrap] = 50,
        [EClientGameState.Kill] = 1000,
        [EClientGameState.HideBody] = 50,
        [EClientGameState.PassLevelWithoutTraps] = 3,
        [EClientGameState.Kill5PeopleInRow] = 100,
        [EClientGameState.Kill10PeopleInRow] = 100,
        [EClientGameState.Kill15PeopleInRow] = 100,
        [EClientGameState.EscapeFromCop] = 100,
        [EClientGameState.Die] = 100,
        [EClientGameState.KillCallingCop] = 20,
        [EClientGameState.KillStuned] = 50,
        [EClientGameState.KillWithHorse] = 50,
    };

    /// <summary>The achievements that the rules report one step at a time.</summary>
    protected static readonly EClientGameState[] IncrementalEvents =
    [
        EClientGameState.UseTrap,
        EClientGameState.Kill,
        EClientGameState.HideBody,
        EClientGameState.PassLevelWithoutTraps,
        EClientGameState.Die,
        EClientGameState.KillCallingCop,
        EClientGameState.KillStuned,
        EClientGameState.KillWithHorse,
        EClientGameState.Poison,
    ];

    /// <summary>The last answer of the service about each achievement, by identifier.</summary>
    private readonly Dictionary<string, GameAchievement> _known = [];

    public bool IsInit;

    protected readonly TaskExecutor _taskManager = new();

    public readonly Dictionary<EClientGameState, string> AchievementDictionary = [];

    /// <summary>The game service this back-end talks to.</summary>
    protected virtual IGameService Service => PlatformServices.PlayGames;

    public virtual void Init(Action? act) => InitPlayersDictionary();

    public virtual void InitDictionary() { }

    public virtual void ProcessAchievement(EClientGameState type, double progress) { }

    public virtual void ProcessAchievementIncremental(EClientGameState type, int progress) { }

    public virtual void LogOut(Action? act) { }

    public static void OpenCharacter(NpcStatusData.PlayerTypeE type)
    {
        Preferences.SetInt(type.ToString(), 1);
        Preferences.Save();
    }

    public static bool IsOpenCharacter(NpcStatusData.PlayerTypeE type) =>
        Preferences.TryGetInt(type.ToString(), out var flag) && flag == 1;

    /// <summary>Brings back the unlocks that the signed-in player earned, also on another device.</summary>
    public void InitPlayersDictionary()
    {
        var unlocked = new List<NpcStatusData.PlayerTypeE>();
        if (!Service.IsSignedIn)
            return;
        Log.Info("[Google] Init dictionary");
        var loaded = false;
        _taskManager.AddInstantTask(
            new TaskAction(() =>
                Service.LoadAchievements(answer =>
                {
                    foreach (var achievement in answer)
                    {
                        if (!achievement.Completed)
                            continue;
                        foreach (var (character, _) in UnlockEvents)
                            if (achievement.Id == GetAchievementIdByPlayer(character))
                                unlocked.Add(character);
                    }
                    loaded = true;
                })
            )
        );
        _taskManager.AddTask(new TaskFunction(() => loaded));
        _taskManager.AddInstantTask(
            new TaskAction(() =>
            {
                foreach (var character in unlocked)
                    OpenCharacter(character);
            })
        );
    }

    public string? GetAchievementId(EClientGameState type) => AchievementDictionary.GetValueOrDefault(type);

    public string? GetAchievementIdByPlayer(NpcStatusData.PlayerTypeE type) =>
        UnlockEvents.TryGetValue(type, out var id) ? GetAchievementId(id) : null;

    public static double GetAchievementMaxCount(EClientGameState type) => MaxCounts.GetValueOrDefault(type, 100);

    /// <summary>
    /// The completion percentage the service last reported for an achievement, 0 before any answer. Each call
    /// also asks again, so the figure follows the service a frame behind.
    /// </summary>
    public double GetAchievementProgress(string id) => Known(id)?.PercentCompleted ?? 0;

    public bool GetAchievementCompleted(string id) => Known(id)?.Completed ?? false;

    public bool IsOpenCharacterInit(NpcStatusData.PlayerTypeE type) =>
        Service.IsSignedIn && GetAchievementIdByPlayer(type) is { } id && GetAchievementCompleted(id);

    /// <summary>The service's achievements as this back-end describes them to a service that runs locally.</summary>
    protected static IEnumerable<AchievementDefinition> CatalogueOf(
        IReadOnlyDictionary<EClientGameState, string> ids
    ) =>
        ids.Select(e => new AchievementDefinition(
            e.Value,
            IncrementalEvents.Contains(e.Key) ? (int)GetAchievementMaxCount(e.Key) : 0
        ));

    private GameAchievement? Known(string id)
    {
        if (Service.IsSignedIn)
            Service.LoadAchievements(answer =>
            {
                foreach (var achievement in answer)
                    _known[achievement.Id] = achievement;
            });
        return _known.GetValueOrDefault(id);
    }
}
