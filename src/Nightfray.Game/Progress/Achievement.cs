using static Nightfray.Game.Progress.SteamStatsAndAchievements;

namespace Nightfray.Game.Progress;

/// <summary>
/// One achievement rule: it counts the events of one id and, once the count reaches its need, runs its action,
/// at once or at the next level win. A rule that resets on completion can fire again.
/// </summary>
public sealed class Achievement
{
    public enum TypeE
    {
        Instant = 0,
        FinishLevel = 1,
    }

    public EClientGameState id = EClientGameState.Kill;
    public TypeE type;
    public string triggerType = "";
    public string triggerValue = "";
    public int startCount;
    public int curCount;
    public int needCount;
    public bool complete;
    public bool resetOnComplete;
    public Action? action;

    public Achievement(
        EClientGameState id,
        TypeE type,
        Action? action,
        bool resetOnComplete,
        int startCount,
        int needCount
    )
    {
        this.id = id;
        this.type = type;
        this.action = action;
        this.resetOnComplete = resetOnComplete;
        this.startCount = startCount;
        this.needCount = needCount;
        curCount = startCount;
    }

    /// <summary>A rule with every field at its initial value; the id given is not taken.</summary>
    public Achievement(EClientGameState id) { }

    public void ProcessAchievement(EClientGameState id, int value)
    {
        if (id != this.id || complete)
            return;
        curCount += value;
        if (curCount < needCount || type != TypeE.Instant)
            return;
        Fire();
    }

    public void ProcessAchievementFinishLevel()
    {
        if (!complete && curCount >= needCount && type == TypeE.FinishLevel)
            Fire();
    }

    public void ResetAchievement()
    {
        complete = false;
        curCount = startCount;
    }

    public void ResetAchievement(EClientGameState id)
    {
        if (id == this.id)
            ResetAchievement();
    }

    public void CheckCustomAction() { }

    private void Fire()
    {
        action?.Invoke();
        complete = true;
        if (resetOnComplete)
            ResetAchievement();
    }
}
