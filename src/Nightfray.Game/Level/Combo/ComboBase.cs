using Nightfray.Game.Core;
using Nightfray.Game.Player;
using Nightfray.Game.Progress;
using static Nightfray.Game.Progress.SteamStatsAndAchievements;

namespace Nightfray.Game.Level;

/// <summary>
/// One kill combo: each kill of its kind restarts its window; when the window runs out with two kills or more,
/// the player earns points per kill times the kills. Long knife streaks raise plates and achievements.
/// </summary>
public class ComboBase
{
    public enum ComboTypeE
    {
        SingleKill = 0,
        MultipleKill = 1,
        WithoutPolice = 2,
        ByRoom = 3,
    }

    public const int TIMER_DURATION = 100;
    public const int TIMER_DURATION_MOD = 0;
    public const int POINTS = 12;

    // No window is shorter than this, however many kills the combo has.
    private const int ShortestWindow = 40;

    /// <summary>The streak lengths that raise a plate, each once a streak, with the plate and the achievement event.</summary>
    private static readonly (int Kills, ComboTableController.ComboTableE Plate, EClientGameState? Event)[] Plates =
    [
        (5, ComboTableController.ComboTableE.Combo, null),
        (10, ComboTableController.ComboTableE.Combo, EClientGameState.Kill5PeopleInRow),
        (15, ComboTableController.ComboTableE.Danger, EClientGameState.Kill10PeopleInRow),
        (20, ComboTableController.ComboTableE.Danger, EClientGameState.Kill15PeopleInRow),
    ];

    public readonly Dictionary<ComboTypeE, string> message = [];
    public readonly Dictionary<Weapon.WeaponTypeE, string> weaponTypeSubmessage = [];
    private readonly Dictionary<ComboTypeE, TimerCustom> _timerList = [];

    // The timers of one pass, copied so that a timer may add or remove others; kept to spare an array a frame.
    private List<TimerCustom>? _passBuffer;
    private readonly List<ComboTypeE> removeTimerList = [];
    private readonly List<int> shownComboPlate = [];
    private readonly Action _processComboTimer;

    public int killCount;
    public int timerDuration;
    public int timerMod;
    public int points;
    public ComboTypeE comboType;
    public string subtype = "";

    public ComboBase() => _processComboTimer = ProcessComboTimer;

    /// <summary>The window at the start of a streak, which a paid combo returns to.</summary>
    protected virtual int StartWindow => TIMER_DURATION;

    public virtual void Init(ComboTypeE type, string subtype)
    {
        this.subtype = subtype;
        timerDuration = TIMER_DURATION;
        timerMod = TIMER_DURATION_MOD;
        points = POINTS;
        comboType = type;
        FrameCreator.AddFixed(_processComboTimer);
        message[ComboTypeE.SingleKill] = " multiple kill";
        message[ComboTypeE.MultipleKill] = "mass kill";
        message[ComboTypeE.WithoutPolice] = "without police";
        message[ComboTypeE.ByRoom] = "in " + subtype;
    }

    public bool IsComboByTypeSubType(ComboTypeE type, string? subtype) =>
        comboType == type && (subtype is null || subtype == this.subtype);

    public void AddKill()
    {
        killCount++;
        ShowComboTable();
        if (_timerList.ContainsKey(ComboTypeE.SingleKill))
        {
            RemoveTimerFromList(ComboTypeE.SingleKill);
            ProcessRemove();
        }
        AddTimer(timerDuration, OnComplete, ComboTypeE.SingleKill, oneShot: true);
        DecrementTimerDuration();
        GameController.Instance.guiComboController?.UpdateComboMult(killCount);
    }

    public void DecrementTimerDuration()
    {
        var shorter = timerDuration - timerMod;
        if (shorter > 0)
            timerDuration = Math.Max(shorter, ShortestWindow);
        else if (timerDuration <= ShortestWindow)
            timerDuration = ShortestWindow;
    }

    public void ShowComboTable()
    {
        if (comboType != ComboTypeE.SingleKill || killCount < Plates[0].Kills)
            return;
        foreach (var (kills, plate, achievement) in Plates)
        {
            if (kills > killCount)
                break;
            if (shownComboPlate.Contains(kills))
                continue;
            shownComboPlate.Add(kills);
            GameController.Instance.ComboTableController?.ShowComboTableAnimation(plate);
            if (achievement is { } id)
                AchievementController.Instance.ProcessAchievement(id);
        }
    }

    /// <summary>The window ran out: a combo of two or more pays; a lone kill stays counted for the next one.</summary>
    public void OnComplete()
    {
        if (killCount < 2)
            return;
        GameController.Instance.AddComboScore(killCount * points, "X" + killCount + " " + message[comboType]);
        timerDuration = StartWindow;
        killCount = 0;
        shownComboPlate.Clear();
    }

    public void CompleteCombo()
    {
        ClearLists();
        OnComplete();
    }

    public void ProcessComboTimer()
    {
        var pass = _passBuffer ?? [];
        _passBuffer = null;
        pass.AddRange(_timerList.Values);
        foreach (var timer in pass)
            timer.ProcessTimer();
        pass.Clear();
        _passBuffer = pass;
        ProcessRemove();
    }

    public void AddTimer(int count, Action action, ComboTypeE key, bool oneShot)
    {
        var timer = new TimerCustom();
        timer.InitTimer(count, action, oneShot);
        AddTimerToList(key, timer);
    }

    public void AddTimerToList(ComboTypeE key, TimerCustom timer) => _timerList[key] = timer;

    public void RemoveTimer(ComboTypeE key) => _timerList.Remove(key);

    public void RemoveTimerFromList(ComboTypeE key)
    {
        if (!removeTimerList.Contains(key))
            removeTimerList.Add(key);
    }

    public void ProcessRemove()
    {
        foreach (var key in removeTimerList)
            RemoveTimer(key);
        removeTimerList.Clear();
    }

    public void ClearLists()
    {
        _timerList.Clear();
        removeTimerList.Clear();
        shownComboPlate.Clear();
    }

    public void Destruct()
    {
        FrameCreator.RemoveFixed(_processComboTimer);
        ClearLists();
    }
}
