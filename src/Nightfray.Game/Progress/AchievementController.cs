using Nightfray.Game.Core;
using Nightfray.Game.Npc;
using static Nightfray.Game.Progress.SteamStatsAndAchievements;

namespace Nightfray.Game.Progress;

/// <summary>
/// The 24 achievement rules. Game events are reported here by id with a signed amount; a rule that fires reports
/// to the device back-end, counts on the store's back-end, and for four rules unlocks a playable character.
/// Rules live in memory for the whole run.
/// </summary>
public sealed class AchievementController
{
    /// <summary>The tutorial slot and slots 7 and 13 count for no achievement.</summary>
    private static readonly int[] SlotsThatNeverCount = [0, 7, 13];

    /// <summary>The rules that judge one level; each level starts them afresh.</summary>
    private static readonly EClientGameState[] LevelRules =
    [
        EClientGameState.PassLevelWithoutTraps,
        EClientGameState.CompleteLevelWithoutAlarm,
        EClientGameState.CompleteLevelWithFBI,
    ];

    private enum Report
    {
        Increment,
        Complete,
    }

    private readonly List<Achievement> achievementList = [];
    private bool isCreated;
    private bool isInitAchievements;

    /// <summary>The store's back-end, once its component is running.</summary>
    internal SteamStatsAndAchievements? steamStatsAndAchievements;

    private AchievementController() { }

    public static AchievementController Instance { get; } = new();

    public IReadOnlyList<Achievement> Rules => achievementList;

    /// <summary>Builds the rules the first time; later start-ups keep the counts of this run.</summary>
    public void Init()
    {
        if (!isCreated)
            CreateAchievementList();
    }

    public void CreateAchievementList()
    {
        achievementList.Clear();
        Add(EClientGameState.UseTrap, Report.Increment);
        Add(EClientGameState.Kill, Report.Increment);
        Add(EClientGameState.HideBody, Report.Increment);
        Add(EClientGameState.PassLevelWithoutTraps, Report.Increment, Achievement.TypeE.FinishLevel, startCount: 1);
        Add(
            EClientGameState.CompleteLevelWithoutAlarm,
            Report.Complete,
            Achievement.TypeE.FinishLevel,
            startCount: 1,
            unlock: NpcStatusData.PlayerTypeE.Ninja
        );
        Add(EClientGameState.Kill5PeopleInRow, Report.Complete, reset: false);
        Add(EClientGameState.Kill10PeopleInRow, Report.Complete, reset: false);
        Add(
            EClientGameState.Kill15PeopleInRow,
            Report.Complete,
            reset: false,
            unlock: NpcStatusData.PlayerTypeE.Woodman
        );
        Add(EClientGameState.EscapeFromCop, Report.Complete);
        Add(EClientGameState.EscapeCop5Times, Report.Complete, needCount: 5, unlock: NpcStatusData.PlayerTypeE.Girl);
        Add(EClientGameState.Die, Report.Increment);
        Add(EClientGameState.KillCallingCop, Report.Increment);
        Add(EClientGameState.KillVegasThieves, Report.Complete, reset: false, needCount: 5);
        Add(EClientGameState.CompleteGame, Report.Complete, reset: false, unlock: NpcStatusData.PlayerTypeE.Policeman);
        Add(EClientGameState.LoseLevelWith1Alive, Report.Complete, reset: false);
        Add(EClientGameState.CompleteAllAchievements, Report.Complete, reset: false);
        Add(EClientGameState.GetAssKickingForDance, Report.Complete, reset: false);
        Add(EClientGameState.KillStuned, Report.Increment);
        Add(EClientGameState.KillWithHorse, Report.Increment);
        Add(EClientGameState.CompleteLevelIn3Min, Report.Complete);
        Add(EClientGameState.Kill10PeopleWithCar, Report.Complete, reset: false);
        Add(EClientGameState.Poison, Report.Increment);
        Add(EClientGameState.CompleteLevelWithFBI, Report.Complete, Achievement.TypeE.FinishLevel);
        Add(EClientGameState.KillWithoutAlarm, Report.Complete, reset: false, needCount: 30);
        isCreated = true;
    }

    /// <summary>Whether the slot being played counts for achievements.</summary>
    public bool CanProgressAchievements() =>
        !SlotsThatNeverCount.Contains(SaveGameController.Instance.GetSaveGameData().PlayedLevelNum);

    public void ProcessAchievement(EClientGameState id) => ProcessAchievement(id, 1);

    public void ProcessAchievement(EClientGameState id, int value)
    {
        // A played game has no rule; the store counts it, whatever slot is current.
        if (id == EClientGameState.PlayGame)
            Store()?.OnGameStateChange(id);
        if (!CanProgressAchievements())
            return;
        foreach (var rule in achievementList.ToArray())
            rule.ProcessAchievement(id, value);
    }

    public void ResetAchievement(EClientGameState id)
    {
        foreach (var rule in achievementList)
            rule.ResetAchievement(id);
    }

    /// <summary>Starts the rules that judge one level afresh; the level start calls it.</summary>
    public void ResetLevelAchievements()
    {
        foreach (var id in LevelRules)
            ResetAchievement(id);
    }

    public void ProcessAchievementFinishLevel()
    {
        if (!CanProgressAchievements())
            return;
        foreach (var rule in achievementList.ToArray())
            rule.ProcessAchievementFinishLevel();
    }

    public bool SetInitAchievements
    {
        set => isInitAchievements = value;
    }

    public bool IsInitAchievements() => isInitAchievements;

    private void Add(
        EClientGameState id,
        Report report,
        Achievement.TypeE type = Achievement.TypeE.Instant,
        bool reset = true,
        int startCount = 0,
        int needCount = 1,
        NpcStatusData.PlayerTypeE? unlock = null
    ) => achievementList.Add(new Achievement(id, type, () => Fire(id, report, unlock), reset, startCount, needCount));

    private void Fire(EClientGameState id, Report report, NpcStatusData.PlayerTypeE? unlock)
    {
        var device = EnterPointMainMenu.DeviceAchievementController;
        if (unlock is { } character)
            DeviceAchievements.OpenCharacter(character);
        if (report == Report.Increment)
            device?.ProcessAchievementIncremental(id, 1);
        else
            device?.ProcessAchievement(id, 100.0);
        // The store counts completed achievements by itself.
        if (id != EClientGameState.CompleteAllAchievements)
            Store()?.OnGameStateChange(id);
    }

    private SteamStatsAndAchievements? Store() => steamStatsAndAchievements.Exists() ? steamStatsAndAchievements : null;
}
