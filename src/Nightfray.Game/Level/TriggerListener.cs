namespace Nightfray.Game.Level;

/// <summary>Counts one kind of game event up to its needed count, then runs its level event once.</summary>
public class TriggerListener(
    string name,
    string triggerType,
    string triggerValue,
    int needCount,
    TriggerActions.TrigerActionType actionType,
    int delay
)
{
    public string triggerType = triggerType;
    public string triggerValue = triggerValue;
    public int needCount = needCount;
    public int currentCount;
    public TriggerActions.TrigerActionType actionType = actionType;
    public bool isComplete;
    public int delay = delay;

    /// <summary>The vote label, such as "#BOUNCER"; empty for a listener that is no vote candidate.</summary>
    public string name = name;

    public bool availableForTwitch = name.Length > 0;

    /// <summary>Counts the event when it is this listener's pair; true when that completed the listener.</summary>
    public bool ProcessTriggerListener(string type, string value, int count)
    {
        if (isComplete || type != triggerType || value != triggerValue)
            return false;
        currentCount += count;
        if (needCount > 0 && currentCount >= needCount)
        {
            isComplete = true;
            TriggerController.Instance.AddCompletedActionType(actionType);
        }
        return isComplete;
    }

    public bool AvailableForTwitch() =>
        availableForTwitch && !TriggerController.Instance.IsCompletedActionType(actionType);
}
