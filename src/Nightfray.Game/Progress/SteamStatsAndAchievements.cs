using Nightfray.Game.Platform;

namespace Nightfray.Game.Progress;

/// <summary>
/// The achievement back-end of the store: running totals kept as the store's stats, store achievements unlocked
/// when a total reaches its threshold, and the four unlockable characters opened in the progress record. Once the
/// player's stats have arrived it tells the achievement rules that they may count. One lives across scene loads.
/// </summary>
public sealed partial class SteamStatsAndAchievements : Component
{
    /// <summary>What each achievement counts and from which total on it unlocks; a threshold of 0 means "any".</summary>
    private static readonly (Achievement Id, EClientGameState Total, Func<int> Threshold)[] Conditions =
    [
        (Achievement.ACH_START_NIGHTFRAY, EClientGameState.PlayGame, () => 0),
        (Achievement.ACH_PLAY_100_TIMES, EClientGameState.PlayGame, () => R_ACH_PLAY_100_TIMES),
        (Achievement.ACH_KILL_1K_PEOPLE, EClientGameState.Kill, () => R_ACH_KILL_1K_PEOPLE),
        (Achievement.ACH_USE_TRAPS_50_TIMES, EClientGameState.UseTrap, () => R_ACH_USE_TRAPS_50_TIMES),
        (Achievement.ACH_HIDE_30_BODIES, EClientGameState.HideBody, () => R_ACH_HIDE_BODY_30_TIMES),
        (
            Achievement.ACH_PASS_LEVEL_WITHOUT_TRAPS,
            EClientGameState.PassLevelWithoutTraps,
            () => R_ACH_PASS_LEVEL_WITHOUT_TRAPS
        ),
        (Achievement.ACH_KILL_5_PEOPLE_IN_ROW, EClientGameState.Kill5PeopleInRow, () => R_ACH_KILL_5_PEOPLE_IN_ROW),
        (Achievement.ACH_KILL_10_PEOPLE_IN_ROW, EClientGameState.Kill10PeopleInRow, () => R_ACH_KILL_10_PEOPLE_IN_ROW),
        (Achievement.ACH_KILL_15_PEOPLE_IN_ROW, EClientGameState.Kill15PeopleInRow, () => R_ACH_KILL_15_PEOPLE_IN_ROW),
        (Achievement.ACH_ESCAPE_FROM_COP, EClientGameState.EscapeFromCop, () => R_ACH_ESCAPE_FROM_COP),
        (Achievement.ACH_DIE_100_TIMES, EClientGameState.Die, () => R_ACH_DIE_100_TIMES),
        (Achievement.ACH_KILL_CALLING_COP, EClientGameState.KillCallingCop, () => R_ACH_KILL_CALLING_COP),
        (Achievement.ACH_KILL_VEGAS_THIEVES, EClientGameState.KillVegasThieves, () => R_ACH_KILL_VEGAS_THIEVES),
        (Achievement.ACH_COMPLETE_GAME, EClientGameState.CompleteGame, () => R_ACH_COMPLETE_GAME),
        (Achievement.ACH_LOSE_LEVEL_1_ALIVE, EClientGameState.LoseLevelWith1Alive, () => R_ACH_LOSE_LEVEL_1_ALIVE),
        (
            Achievement.ACH_COMPLETE_ALL_ACHIEVEMENTS,
            EClientGameState.CompleteAllAchievements,
            () => R_ACH_COMPLETE_ALL_ACHIEVEMENTS
        ),
        (
            Achievement.ACH_GET_ASS_KICKING_FOR_DANCE,
            EClientGameState.GetAssKickingForDance,
            () => R_ACH_GET_ASS_KICKING_FOR_DANCE
        ),
        (Achievement.ACH_KILL_30_STUNNED, EClientGameState.KillStuned, () => R_ACH_KILL_30_STUNNED),
        (Achievement.ACH_KILL_50_WITH_HORSE, EClientGameState.KillWithHorse, () => R_ACH_KILL_50_WITH_HORSE),
        (
            Achievement.ACH_COMPLETE_LEVEL_IN_3_MIN,
            EClientGameState.CompleteLevelIn3Min,
            () => R_ACH_COMPLETE_LEVEL_IN_3_MIN
        ),
        (
            Achievement.ACH_KILL_10_PEOPLE_WITH_CAR,
            EClientGameState.Kill10PeopleWithCar,
            () => R_ACH_KILL_10_PEOPLE_WITH_CAR
        ),
        (Achievement.ACH_POISON_100_PEOPLE, EClientGameState.Poison, () => R_ACH_POISON_100_PEOPLE),
        (
            Achievement.ACH_COMPLETE_LEVEL_WITH_FBI,
            EClientGameState.CompleteLevelWithFBI,
            () => R_ACH_COMPLETE_LEVEL_WITH_FBI
        ),
        (
            Achievement.ACH_KILL_20_PEOPLE_WITHOUT_ALARM,
            EClientGameState.KillWithoutAlarm,
            () => R_ACH_KILL_20_PEOPLE_WITHOUT_ALARM
        ),
        (
            Achievement.ACH_COMPLETE_LEVEL_WITHOUT_FOUND_BODY,
            EClientGameState.CompleteLevelWithoutAlarm,
            () => R_ACH_COMPLETE_LEVEL_WITHOUT_FOUND_BODY
        ),
        (Achievement.ACH_ESCAPE_COP_5_TIMES, EClientGameState.EscapeCop5Times, () => R_ACH_ESCAPE_COP_5_TIMES),
    ];

    /// <summary>The one component that lives across scene loads.</summary>
    private static SteamStatsAndAchievements? _kept;

    private readonly List<Achievement_t> m_Achievements = Enum.GetValues<Achievement>()
        .Select(a => new Achievement_t(a, BuiltInTexts[(int)a].Name, BuiltInTexts[(int)a].Description))
        .ToList();

    /// <summary>The running totals, by the event they count.</summary>
    private readonly int[] _totals = new int[(int)EClientGameState.CompleteAchievement + 1];

    private IStatsService? _stats;
    private bool _duplicate;
    private bool m_bRequestedStats;
    private bool m_bStatsValid;
    private bool m_bStoreStats;
    private ulong m_GameID;
    private float m_flGameFeetTraveled;

    /// <summary>Achievements found achieved when the stats arrived.</summary>
    public int totalAchevements;

    public IReadOnlyList<Achievement_t> Achievements => m_Achievements;

    public bool StatsValid => m_bStatsValid;

    public int totalGames => _totals[(int)EClientGameState.PlayGame];

    public int totalKills => _totals[(int)EClientGameState.Kill];

    public int totalCompleteAllAchievements => _totals[(int)EClientGameState.CompleteAllAchievements];

    /// <summary>The running total that an event adds to.</summary>
    public int Total(EClientGameState state) => _totals[(int)state];

    protected override void Awake()
    {
        if (_kept.Exists() && _kept != this)
        {
            _duplicate = true;
            GameObject.DestroyImmediate(GameObject);
            return;
        }
        _kept = this;
        if (Transform.Parent is null)
            GameObject.DontDestroyOnLoad(GameObject);
    }

    protected override void OnEnable()
    {
        if (_duplicate)
            return;
        _stats = PlatformServices.Stats;
        m_GameID = _stats.GameId;
        _stats.UserStatsReceived += OnUserStatsReceived;
        _stats.UserStatsStored += OnUserStatsStored;
        _stats.UserAchievementStored += OnAchievementStored;
        AchievementController.Instance.steamStatsAndAchievements = this;
    }

    protected override void OnDisable()
    {
        if (_stats is null)
            return;
        _stats.UserStatsReceived -= OnUserStatsReceived;
        _stats.UserStatsStored -= OnUserStatsStored;
        _stats.UserAchievementStored -= OnAchievementStored;
        _stats = null;
    }

    protected override void OnDestroy()
    {
        if (_kept == this)
            _kept = null;
    }

    protected override void Update()
    {
        var stats = _stats;
        if (stats is null || !stats.IsInitialised)
            return;
        if (!m_bRequestedStats)
            m_bRequestedStats = stats.RequestCurrentStats();
        if (!m_bStatsValid)
            return;
        foreach (var (id, total, threshold) in Conditions)
        {
            var record = m_Achievements[(int)id];
            if (record.m_bAchieved || !Reached(Total(total), threshold()))
                continue;
            UnlockAchievement(record);
            if (Unlocks.TryGetValue(id, out var character))
                SaveGameController.Instance.GetSaveGameData().OpenCharacter(character);
        }
        if (!m_bStoreStats)
            return;
        foreach (var (name, state) in StatTable)
            stats.SetStat(name, Total(state));
        m_bStoreStats = !stats.StoreStats();
    }

    public void UnlockAchievement(Achievement_t record)
    {
        var name = record.m_eAchievementID.ToString();
        Log.Info("UnlockAchievement " + name);
        record.m_bAchieved = true;
        _stats?.SetAchievement(name);
        OnGameStateChange(EClientGameState.CompleteAllAchievements);
        GameAnalyticsController.CompleteAchievementEvent(name);
        m_bStoreStats = true;
    }

    /// <summary>Counts one event in its running total. Nothing counts before the player's stats have arrived.</summary>
    public void OnGameStateChange(EClientGameState state)
    {
        Log.Info("OnGameStateChange valid=" + (m_bStatsValid ? "True" : "False") + " eNewState=" + state);
        if (!m_bStatsValid)
            return;
        if (state is >= EClientGameState.PlayGame and <= EClientGameState.CompleteLevelWithoutAlarm)
            _totals[(int)state]++;
        m_bStoreStats = true;
    }

    public void CheckOpenCharacterAndCompleteAchievement(Achievement_t record)
    {
        if (
            record.m_bAchieved
            && Unlocks.TryGetValue(record.m_eAchievementID, out var character)
            && SaveGameController.Instance.SaveGameDataExists()
        )
        {
            var progress = SaveGameController.Instance.GetSaveGameData();
            if (!progress.IsOpenCharacter(character))
                progress.OpenCharacter(character);
        }
    }

    public void AddDistanceTraveled(float distance) => m_flGameFeetTraveled += distance;

    /// <summary>Whether the component has registered with the store's client.</summary>
    public bool IsInit() => _stats is not null;

    /// <summary>The status line of the developer overlay: a warning while the store client is not running.</summary>
    public string Render() => _stats is { IsInitialised: true } ? "" : "Store statistics not initialised";

    private static bool Reached(int total, int threshold) => threshold == 0 ? total != 0 : total >= threshold;

    private void OnUserStatsReceived(StatsAnswer answer)
    {
        var stats = _stats;
        Log.Info("OnUserStatsReceived" + (stats is { IsInitialised: true } ? "True" : "False"));
        if (stats is not { IsInitialised: true } || answer.GameId != m_GameID)
            return;
        if (answer.Result != ServiceStatus.Success)
        {
            Log.Info("RequestStats - failed, " + answer.Result);
            return;
        }
        m_bStatsValid = true;
        totalAchevements = 0;
        foreach (var record in m_Achievements)
        {
            var name = record.m_eAchievementID.ToString();
            if (!stats.GetAchievement(name, out record.m_bAchieved))
            {
                Log.Warning(
                    "SteamUserStats.GetAchievement failed for Achievement "
                        + name
                        + "\nIs it registered in the Steam Partner site?"
                );
                continue;
            }
            record.m_strName = stats.GetAchievementDisplayAttribute(name, "name");
            record.m_strDescription = stats.GetAchievementDisplayAttribute(name, "desc");
            if (record.m_bAchieved)
                totalAchevements++;
            CheckOpenCharacterAndCompleteAchievement(record);
        }
        foreach (var (name, state) in StatTable)
            if (stats.GetStat(name, out var value))
                _totals[(int)state] = value;
        if (totalCompleteAllAchievements < totalAchevements)
        {
            _totals[(int)EClientGameState.CompleteAllAchievements] = totalAchevements;
            m_bStoreStats = true;
        }
        AchievementController.Instance.SetInitAchievements = true;
    }

    private void OnUserStatsStored(StatsAnswer answer)
    {
        if (answer.GameId == m_GameID && answer.Result == ServiceStatus.InvalidParameter)
            OnUserStatsReceived(answer with { Result = ServiceStatus.Success });
    }

    private void OnAchievementStored(AchievementStoredAnswer answer)
    {
        if (answer.GameId != m_GameID)
            return;
        Log.Info(
            answer.MaxProgress == 0
                ? "Achievement '" + answer.Name + "' unlocked!"
                : $"Achievement '{answer.Name}' progress callback, ({answer.CurrentProgress},{answer.MaxProgress})"
        );
    }
}
