namespace Nightfray.Game.Level;

/// <summary>The level's trigger listeners and the level-event kinds that have run.</summary>
public sealed partial class TriggerController
{
    private readonly List<TriggerListener> _triggerListenerList = [];
    private readonly List<TriggerActions.TrigerActionType> _completedActionType = [];

    private TriggerController() { }

    public static TriggerController Instance { get; } = new();

    public void CreateTriggerListener(
        string name,
        string triggerType,
        string triggerValue,
        int needCount,
        TriggerActions.TrigerActionType actionType,
        int delay
    ) => _triggerListenerList.Add(new TriggerListener(name, triggerType, triggerValue, needCount, actionType, delay));

    /// <summary>Puts every listener of that event back to its start, so that it counts again.</summary>
    public void ResetTriggerListener(string triggerType, string triggerValue)
    {
        foreach (var listener in _triggerListenerList)
        {
            if (listener.triggerType != triggerType || listener.triggerValue != triggerValue)
                continue;
            listener.currentCount = 0;
            listener.isComplete = false;
        }
    }

    /// <summary>The one entry for game events; true when some listener completed through this one.</summary>
    public bool ProcessTriggerListener(string triggerType, string triggerValue, int count)
    {
        var any = false;
        foreach (var listener in _triggerListenerList.ToArray())
            any |= listener.ProcessTriggerListener(triggerType, triggerValue, count);
        return any;
    }

    /// <summary>Builds the listeners of the running level.</summary>
    public void CreateTriggerListenersAccordinglyToLevel() { }

    /// <summary>Drops every listener; the kinds that have run are kept.</summary>
    public void Clear() => _triggerListenerList.Clear();

    public void AddCompletedActionType(TriggerActions.TrigerActionType type)
    {
        if (!_completedActionType.Contains(type))
            _completedActionType.Add(type);
    }

    public bool IsCompletedActionType(TriggerActions.TrigerActionType type) => _completedActionType.Contains(type);

    public void ClearCompletedActionType() => _completedActionType.Clear();

    /// <summary>Named listeners whose event kind has not run yet, in listener order.</summary>
    public List<TriggerListener> GetTriggerListenerListAvailableForTwitch() =>
        _triggerListenerList.Where(l => l.AvailableForTwitch()).ToList();
}
