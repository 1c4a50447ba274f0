using Nightfray.Game.Core;

namespace Nightfray.Game.Level;

/// <summary>
/// Counts one kind of game event, a pair of type and value, up to its needed count, then runs its level event
/// once after a delay of fixed steps. A listener with a name is also a candidate of the live-chat vote.
/// </summary>
public class TriggerListener
{
    public string triggerType;
    public string triggerValue;

    /// <summary>Counts needed; 0 or less never completes.</summary>
    public int needCount;

    public int currentCount;
    public TriggerActions.TrigerActionType actionType;
    public readonly Action onComplete;
    public bool isComplete;
    public bool resetOnComplete;

    /// <summary>Fixed steps between completion and the event.</summary>
    public int delay;

    private readonly List<TimerCustom> _timerList = [];
    public readonly TaskExecutor taskManager = new();

    /// <summary>The vote label, such as "#BOUNCER"; empty for a listener that is no vote candidate.</summary>
    public string name;

    public bool availableForTwitch;

    public TriggerListener(
        string name,
        string triggerType,
        string triggerValue,
        int needCount,
        TriggerActions.TrigerActionType actionType,
        int delay
    )
    {
        this.name = name;
        this.triggerType = triggerType;
        this.triggerValue = triggerValue;
        this.needCount = needCount;
        this.actionType = actionType;
        this.delay = delay;
        onComplete = TriggerActions.GetActionByType((int)actionType);
        availableForTwitch = name.Length > 0;
    }

    /// <summary>Counts the event when it is this listener's pair; true when that completed the listener.</summary>
    public bool ProcessTriggerListener(string type, string value, int count)
    {
        if (isComplete)
            return false;
        if (type == triggerType && value == triggerValue)
            UpdateTriggerListener(count);
        return isComplete;
    }

    public void UpdateTriggerListener(int count)
    {
        if (isComplete)
            return;
        currentCount = unchecked(currentCount + count);
        if (needCount > 0 && currentCount >= needCount)
            CompleteAction();
    }

    public void CompleteAction()
    {
        isComplete = true;
        taskManager.Pause(delay);
        taskManager.AddInstantTask(new TaskAction(onComplete));
        var kind = actionType;
        taskManager.AddInstantTask(new TaskAction(() => TriggerController.Instance.AddCompletedActionType(kind)));
    }

    /// <summary>Counts again from 0; an event still waiting for its delay is cancelled.</summary>
    public void ResetTriggerListener()
    {
        currentCount = 0;
        isComplete = false;
        DeleteTimers();
        taskManager.Destruct();
    }

    public void ResetTriggerListener(string type, string value)
    {
        if (type == triggerType && value == triggerValue)
            ResetTriggerListener();
    }

    public bool AvailableForTwitch() =>
        availableForTwitch && !TriggerController.Instance.IsCompletedActionType(actionType);

    public string GetName() => name;

    public string GetTriggerType() => triggerType;

    public string GetTriggerValue() => triggerValue;

    public void AddTimer(int count, Action action, bool once)
    {
        var timer = new TimerCustom();
        timer.InitTimer(count, action, once);
        _timerList.Add(timer);
    }

    public void DeleteTimers() => _timerList.Clear();

    public void ProcessTimers()
    {
        foreach (var timer in _timerList.ToArray())
            timer.ProcessTimer();
    }
}
