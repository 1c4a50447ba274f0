using Nightfray.Game.Npc;
using Nightfray.Game.Platform;

namespace Nightfray.Game.Progress;

public sealed partial class SteamStatsAndAchievements
{
    /// <summary>Game events that count for achievements; the same ids key the device back-ends' identifier tables.</summary>
    public enum EClientGameState
    {
        k_EClientGameActive = 0,
        k_EClientGameWinner = 1,
        k_EClientGameLoser = 2,
        PlayGame = 3,
        UseTrap = 4,
        Kill = 5,
        HideBody = 6,
        PassLevelWithoutTraps = 7,
        Kill5PeopleInRow = 8,
        Kill10PeopleInRow = 9,
        Kill15PeopleInRow = 10,
        EscapeFromCop = 11,
        Die = 12,
        KillCallingCop = 13,
        KillVegasThieves = 14,
        CompleteGame = 15,
        LoseLevelWith1Alive = 16,
        CompleteAllAchievements = 17,
        GetAssKickingForDance = 18,
        KillStuned = 19,
        KillWithHorse = 20,
        CompleteLevelIn3Min = 21,
        Kill10PeopleWithCar = 22,
        Poison = 23,
        CompleteLevelWithFBI = 24,
        KillWithoutAlarm = 25,
        EscapeCop5Times = 26,
        CompleteLevelWithoutAlarm = 27,
        CompleteAchievement = 28,
    }

    /// <summary>The store's achievements; a member's name is its name in the store.</summary>
    public enum Achievement
    {
        ACH_START_NIGHTFRAY,
        ACH_PLAY_100_TIMES,
        ACH_KILL_1K_PEOPLE,
        ACH_USE_TRAPS_50_TIMES,
        ACH_HIDE_30_BODIES,
        ACH_PASS_LEVEL_WITHOUT_TRAPS,
        ACH_KILL_5_PEOPLE_IN_ROW,
        ACH_KILL_10_PEOPLE_IN_ROW,
        ACH_KILL_15_PEOPLE_IN_ROW,
        ACH_ESCAPE_FROM_COP,
        ACH_DIE_100_TIMES,
        ACH_KILL_CALLING_COP,
        ACH_KILL_VEGAS_THIEVES,
        ACH_COMPLETE_GAME,
        ACH_LOSE_LEVEL_1_ALIVE,
        ACH_COMPLETE_ALL_ACHIEVEMENTS,
        ACH_GET_ASS_KICKING_FOR_DANCE,
        ACH_KILL_30_STUNNED,
        ACH_KILL_50_WITH_HORSE,
        ACH_COMPLETE_LEVEL_IN_3_MIN,
        ACH_KILL_10_PEOPLE_WITH_CAR,
        ACH_POISON_100_PEOPLE,
        ACH_COMPLETE_LEVEL_WITH_FBI,
        ACH_KILL_20_PEOPLE_WITHOUT_ALARM,
        ACH_COMPLETE_LEVEL_WITHOUT_FOUND_BODY,
        ACH_ESCAPE_COP_5_TIMES,
    }

    /// <summary>One store achievement with its display texts and whether the player has it.</summary>
    public sealed class Achievement_t(Achievement id, string name, string description)
    {
        public Achievement m_eAchievementID = id;
        public string m_strName = name;
        public string m_strDescription = description;
        public bool m_bAchieved;
    }

    public static readonly int R_ACH_START_NIGHTFRAY = 1;
    public static readonly int R_ACH_PLAY_100_TIMES = 100;
    public static readonly int R_ACH_KILL_1K_PEOPLE = 1000;
    public static readonly int R_ACH_KILL_10_PEOPLE = 10;
    public static readonly int R_ACH_KILL_15_PEOPLE = 15;
    public static readonly int R_ACH_USE_TRAPS_50_TIMES = 50;
    public static readonly int R_ACH_HIDE_BODY_30_TIMES = 50;
    public static readonly int R_ACH_PASS_LEVEL_WITHOUT_TRAPS = 3;
    public static readonly int R_ACH_KILL_5_PEOPLE_IN_ROW = 1;
    public static readonly int R_ACH_KILL_10_PEOPLE_IN_ROW = 1;
    public static readonly int R_ACH_KILL_15_PEOPLE_IN_ROW = 1;
    public static readonly int R_ACH_ESCAPE_FROM_COP = 1;
    public static readonly int R_ACH_DIE_100_TIMES = 100;
    public static readonly int R_ACH_KILL_CALLING_COP = 15;
    public static readonly int R_ACH_KILL_VEGAS_THIEVES = 1;
    public static readonly int R_ACH_COMPLETE_GAME = 1;
    public static readonly int R_ACH_LOSE_LEVEL_1_ALIVE = 1;
    public static readonly int R_ACH_COMPLETE_ALL_ACHIEVEMENTS = 25;
    public static readonly int R_ACH_GET_ASS_KICKING_FOR_DANCE = 1;
    public static readonly int R_ACH_KILL_30_STUNNED = 30;
    public static readonly int R_ACH_KILL_50_WITH_HORSE = 50;
    public static readonly int R_ACH_COMPLETE_LEVEL_IN_3_MIN = 1;
    public static readonly int R_ACH_KILL_10_PEOPLE_WITH_CAR = 1;
    public static readonly int R_ACH_POISON_100_PEOPLE = 100;
    public static readonly int R_ACH_COMPLETE_LEVEL_WITH_FBI = 1;
    public static readonly int R_ACH_KILL_20_PEOPLE_WITHOUT_ALARM = 1;
    public static readonly int R_ACH_COMPLETE_LEVEL_WITHOUT_FOUND_BODY = 1;
    public static readonly int R_ACH_ESCAPE_COP_5_TIMES = 1;

    /// <summary>The display texts the game ships with, in the order of <see cref="Achievement"/>.</summary>
    private static readonly (string Name, string Description)[] BuiltInTexts =
    [
        ("Party Crasher", "Start your first night"),
        ("Regular Guest", "Start the game 100 times"),
        ("Body Count", "Kill 1000 people"),
        ("Handyman", "Use traps 50 times"),
        ("Tidy Up", "Hide 50 bodies"),
        ("Bare Hands", "Clear 3 levels without using a trap"),
        ("Warming Up", "Kill 5 people in a row"),
        ("On a Roll", "Kill 10 people in a row"),
        ("Lumberjack", "Kill 15 people in a row"),
        ("Slippery", "Shake off the police"),
        ("Nine Lives Short", "Die 100 times"),
        ("Hang Up", "Kill 15 people while they call the police"),
        ("House Always Wins", "Stop the casino thieves"),
        ("Last Call", "Finish the story"),
        ("So Close", "Lose a level with one guest left"),
        ("Completionist", "Earn every other achievement"),
        ("Two Left Feet", "Get beaten up for your dancing"),
        ("Lights Out", "Kill 30 stunned people"),
        ("Stampede", "Kill 50 people with a horse"),
        ("Express", "Clear a level in three minutes"),
        ("Road Rage", "Kill 10 people with one car"),
        ("Bad Punch", "Poison 100 people"),
        ("Special Guests", "Clear a level after the special agents arrive"),
        ("Silent Night", "Kill 30 people before anyone raises the alarm"),
        ("Ghost", "Clear a level with no body found"),
        ("Vanishing Act", "Shake off the police 5 times in one level"),
    ];

    /// <summary>The stats the store keeps, in the order they are read and written, with the total each holds.</summary>
    private static readonly (string Name, EClientGameState State)[] StatTable =
    [
        ("NumGames", EClientGameState.PlayGame),
        ("NumKills", EClientGameState.Kill),
        ("NumUseTraps", EClientGameState.UseTrap),
        ("NumHideBody", EClientGameState.HideBody),
        ("NumPassLevelWithoutTraps", EClientGameState.PassLevelWithoutTraps),
        ("NumKill5PeopleInRow", EClientGameState.Kill5PeopleInRow),
        ("NumKill10PeopleInRow", EClientGameState.Kill10PeopleInRow),
        ("NumKill15PeopleInRow", EClientGameState.Kill15PeopleInRow),
        ("NumEscapeFromCop", EClientGameState.EscapeFromCop),
        ("NumDie", EClientGameState.Die),
        ("NumKillCallingCop", EClientGameState.KillCallingCop),
        ("NumKillVegasThieves", EClientGameState.KillVegasThieves),
        ("NumCompleteGame", EClientGameState.CompleteGame),
        ("NumLoseLevel1Alive", EClientGameState.LoseLevelWith1Alive),
        ("NumCompleteAllAchievements", EClientGameState.CompleteAllAchievements),
        ("NumGetAssKickForDance", EClientGameState.GetAssKickingForDance),
        ("NumKillStunned", EClientGameState.KillStuned),
        ("NumKillWithHorse", EClientGameState.KillWithHorse),
        ("NumCompleteLevelIn3Min", EClientGameState.CompleteLevelIn3Min),
        ("NumKill10PeopleWithCar", EClientGameState.Kill10PeopleWithCar),
        ("NumPoisonPeople", EClientGameState.Poison),
        ("NumCompleteLevelWithFBI", EClientGameState.CompleteLevelWithFBI),
        ("NumKill20PeopleWithoutAlarm", EClientGameState.KillWithoutAlarm),
        ("NumCompleteLevelWithoutFoundBody", EClientGameState.CompleteLevelWithoutAlarm),
        ("NumEscapeCop5TimesInLevel", EClientGameState.EscapeCop5Times),
    ];

    /// <summary>The characters that four achievements unlock.</summary>
    private static readonly Dictionary<Achievement, NpcStatusData.PlayerTypeE> Unlocks = new()
    {
        [Achievement.ACH_KILL_15_PEOPLE_IN_ROW] = NpcStatusData.PlayerTypeE.Woodman,
        [Achievement.ACH_COMPLETE_GAME] = NpcStatusData.PlayerTypeE.Policeman,
        [Achievement.ACH_COMPLETE_LEVEL_WITHOUT_FOUND_BODY] = NpcStatusData.PlayerTypeE.Ninja,
        [Achievement.ACH_ESCAPE_COP_5_TIMES] = NpcStatusData.PlayerTypeE.Girl,
    };

    public static IEnumerable<string> StatNames => StatTable.Select(s => s.Name);

    /// <summary>What the store offers: every achievement with the texts the game ships with.</summary>
    public static IEnumerable<StoreAchievement> StoreCatalogue =>
        Enum.GetValues<Achievement>()
            .Select(a => new StoreAchievement(
                a.ToString(),
                BuiltInTexts[(int)a].Name,
                BuiltInTexts[(int)a].Description
            ));
}
