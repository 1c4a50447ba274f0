using Nightfray.Game.Progress;
using static Nightfray.Game.Level.TriggerActions.TrigerActionType;

namespace Nightfray.Game.Level;

/// <summary>
/// The level's trigger listeners and the level-event kinds that have run. Game events of a level arrive here as a
/// type, a value and a count; listeners that complete run their level events after their delays.
/// </summary>
public sealed partial class TriggerController
{
    private const int EventDelay = 150;
    private const int TutorialDelay = 1;
    private const string Phone = "use_phone";
    private const string Vote = "twitch";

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
            listener.ResetTriggerListener(triggerType, triggerValue);
    }

    /// <summary>The one entry for game events; true when some listener completed through this one.</summary>
    public bool ProcessTriggerListener(string triggerType, string triggerValue, int count)
    {
        var any = false;
        // Walk a copy: an event may create listeners while the pass runs.
        foreach (var listener in _triggerListenerList.ToArray())
            any |= listener.ProcessTriggerListener(triggerType, triggerValue, count);
        return any;
    }

    /// <summary>Cancels every pending event and drops every listener; the kinds that have run are kept.</summary>
    public void Clear()
    {
        foreach (var listener in _triggerListenerList)
            listener.ResetTriggerListener();
        _triggerListenerList.Clear();
    }

    public void AddCompletedActionType(TriggerActions.TrigerActionType type)
    {
        if (!_completedActionType.Contains(type))
            _completedActionType.Add(type);
    }

    public bool IsCompletedActionType(TriggerActions.TrigerActionType type) => _completedActionType.Contains(type);

    public void ClearCompletedActionType() => _completedActionType.Clear();

    public List<TriggerListener> GetTriggerListenerList() => _triggerListenerList;

    /// <summary>Named listeners whose event kind has not run yet, in listener order.</summary>
    public List<TriggerListener> GetTriggerListenerListAvailableForTwitch() =>
        _triggerListenerList.Where(l => l.AvailableForTwitch()).ToList();

    /// <summary>The events that a slot's own listeners may run: its votes and every draw of its telephone.</summary>
    public static IEnumerable<TriggerActions.TrigerActionType> SlotEvents(int slot) =>
        SlotListeners.TryGetValue(slot, out var own) ? own.Votes.Select(v => v.Kind).Concat(own.Phone).Distinct() : [];

    /// <summary>Whether the chat's votes are offered while the slot plays.</summary>
    public static bool OffersChatVotes(int slot) => !SlotsWithoutVotes.Contains(slot);

    /// <summary>Every event that a slot's listeners may run: its own, then the chat votes wherever the slot takes them.</summary>
    public static IEnumerable<TriggerActions.TrigerActionType> OfferedEvents(int slot) =>
        SlotEvents(slot).Concat(OffersChatVotes(slot) ? ChatVotes.Select(v => v.Kind) : []).Distinct();

    /// <summary>Builds the listeners of the running level: the fixed ones, the slot's own, then the chat votes.</summary>
    public void CreateTriggerListenersAccordinglyToLevel()
    {
        CreateTriggerListener("", "bomb", "", 1, RunSWAT, EventDelay);
        CreateTriggerListener("", "kill", "", 1, TutorialFirstKill, TutorialDelay);
        CreateTriggerListener("", "room_fire", "", 1, FireTruckPassBy, EventDelay);
        CreateTriggerListener("", "kill_cop", "", 2, RunSpecialAgent, EventDelay);
        CreateTriggerListener("", "tutorial_trap", "", 1, TutorialUseTrap, TutorialDelay);

        var slot = SaveGameController.Instance.GetSaveGameData().CurrentLevelNum;
        if (SlotListeners.TryGetValue(slot, out var own))
        {
            foreach (var (name, value, action) in own.Votes)
                CreateTriggerListener(name, Vote, value, 1, action, EventDelay);
            if (own.Phone.Length > 0)
            {
                // Telephones report the empty value, so every draw listens for it.
                var action = own.Phone[Rng.Range(0, own.Phone.Length)];
                CreateTriggerListener("", Phone, "", 1, action, EventDelay);
            }
        }
        if (OffersChatVotes(slot))
            foreach (var (name, value, action) in ChatVotes)
                CreateTriggerListener(name, Vote, value, 1, action, EventDelay);
    }
}
