using Nightfray.Game.Level;

namespace Nightfray.Game.Core;

/// <summary>
/// The main loop of the game logic. Controllers and plain objects register actions on four lists (Normal, Fixed,
/// Late, GUI) or as one-shot calls delayed by rendered frames, and remove them on teardown. The lists outlive
/// scene changes; pending delayed calls do not, since they belong to the scene that scheduled them.
/// </summary>
public sealed class FrameCreator
{
    private readonly List<ActionMethod> _actionListNormal = [];
    private readonly List<ActionMethod> _actionListGUI = [];
    private readonly List<ActionMethod> _actionListFixed = [];
    private readonly List<ActionMethod> _actionListLateUpdate = [];
    private readonly List<DelayedMethod> _actionListDelayed = [];
    private readonly List<ActionMethod> _bufferNormal = [];
    private readonly List<ActionMethod> _bufferGUI = [];
    private readonly List<ActionMethod> _bufferFixed = [];
    private readonly List<ActionMethod> _bufferLateUpdate = [];
    private readonly string _parentName = "EnterPoint";
    private readonly string _objectName = "FrameCreator";
    private bool _isInit;
    private GameObject? _object;
    private GameObject? _parent;

    private FrameCreator() => SceneManager.SceneUnloaded += _ => _actionListDelayed.Clear();

    public static FrameCreator Instance { get; } = new();

    private static FrameCreatorScript? _frameCreatorScript;

    public static bool IsInit => Instance._isInit;

    /// <summary>Binds the dispatcher to the current scene by making its host object under "EnterPoint".</summary>
    public static void Init()
    {
        var self = Instance;
        self._parent = GameObject.Find(self._parentName);
        self._object = new GameObject(self._objectName);
        if (self._parent.Exists())
            self._object.Transform.SetParent(self._parent.Transform, worldPositionStays: false);
        _frameCreatorScript = self._object.AddComponent<FrameCreatorScript>();
        self._isInit = true;
    }

    public static void AddNormal(Action action, float delay = 0, bool doDebug = false) =>
        Instance.Add(Instance._actionListNormal, action, delay, doDebug, "AddNormal: ");

    public static void AddFixed(Action action, float delay = 0, bool doDebug = false) =>
        Instance.Add(Instance._actionListFixed, action, delay, doDebug, "AddFixed: ");

    public static void AddLateUpdate(Action action, float delay = 0, bool doDebug = false) =>
        Instance.Add(Instance._actionListLateUpdate, action, delay, doDebug, "AddLateUpdate: ");

    public static void AddGUI(Action action) => Instance.Add(Instance._actionListGUI, action, 0, false, "");

    public static void AddDelayedTask(int delay, string info, Action action)
    {
        var self = Instance;
        if (!self._isInit)
            return;
        self._actionListDelayed.RemoveAll(d => d.Act.Equals(action));
        self._actionListDelayed.Add(new DelayedMethod(Time.FrameCount + delay, info, action));
    }

    public static void RemoveNormal(Action action) => Remove(Instance._actionListNormal, action);

    public static void RemoveFixed(Action action) => Remove(Instance._actionListFixed, action);

    public static void RemoveLateUpdate(Action action) => Remove(Instance._actionListLateUpdate, action);

    public static void RemoveGUI(Action action) => Remove(Instance._actionListGUI, action);

    // A removed call never runs again, not even later in the pass that removed it: what it served (a character,
    // a screen) may be gone by then.
    private static void Remove(List<ActionMethod> list, Action action) =>
        list.RemoveAll(a =>
        {
            if (!a.Act.Equals(action))
                return false;
            a.Removed = true;
            return true;
        });

    public static void RemoveDelayedTask(Action action) =>
        Instance._actionListDelayed.RemoveAll(d => d.Act.Equals(action));

    public static void InvokeNormal() =>
        Instance.RunPeriodic(Instance._actionListNormal, Instance._bufferNormal, Time.DeltaTime, "Invoke Method Name:");

    public static void InvokeFixed() =>
        Instance.RunPeriodic(
            Instance._actionListFixed,
            Instance._bufferFixed,
            Time.FixedDeltaTime,
            "Invoke Method Name:"
        );

    public static void InvokeLateUpdate() =>
        Instance.RunPeriodic(Instance._actionListLateUpdate, Instance._bufferLateUpdate, Time.DeltaTime, "Invoke: ");

    /// <summary>The interface pass: only while no level is being played, or while it is paused.</summary>
    public static void InvokeGui()
    {
        var game = GameController.Instance;
        if (game.LevelIsPlayable && !game.Paused)
            return;
        var self = Instance;
        self._bufferGUI.Clear();
        self._bufferGUI.AddRange(self._actionListGUI);
        foreach (var entry in self._bufferGUI)
            if (!entry.Removed)
                entry.Act();
        self._bufferGUI.Clear();
    }

    public static void InvokeDelayedActs()
    {
        var list = Instance._actionListDelayed;
        // Walk the list itself: calls may append due entries, which run in this pass too. An entry is removed by
        // identity, because a call may have rescheduled its own action meanwhile.
        for (var i = 0; i < list.Count; i++)
        {
            var entry = list[i];
            if (Time.FrameCount < entry.Delay)
                continue;
            try
            {
                entry.Act();
            }
            catch (Exception)
            {
                Log.Error("Can`t invoke: " + entry.Info);
            }
            var at = list.IndexOf(entry);
            if (at < 0)
                continue;
            list.RemoveAt(at);
            if (at <= i)
                i--;
        }
    }

    /// <summary>How many registrations each list holds, for the developer aids and leak checks.</summary>
    public static (int Normal, int Fixed, int Late, int Gui, int Delayed) Counts =>
        (
            Instance._actionListNormal.Count,
            Instance._actionListFixed.Count,
            Instance._actionListLateUpdate.Count,
            Instance._actionListGUI.Count,
            Instance._actionListDelayed.Count
        );

    private void Add(List<ActionMethod> list, Action action, float delay, bool doDebug, string debugPrefix)
    {
        if (!_isInit)
            return;
        Remove(list, action);
        list.Add(new ActionMethod(action, delay, doDebug));
        if (doDebug)
            Log.Info($"{debugPrefix}{action.Method.Name} Frame:{Time.FrameCount} Delay: {delay}");
    }

    private void RunPeriodic(List<ActionMethod> list, List<ActionMethod> buffer, float frameTime, string debugPrefix)
    {
        buffer.Clear();
        buffer.AddRange(list);
        foreach (var entry in buffer)
        {
            if (entry.Removed)
                continue;
            entry.CurrDelayCnt += frameTime;
            if (entry.Delay > entry.CurrDelayCnt)
                continue;
            if (entry.DoDebug)
                Log.Info($"{debugPrefix}{entry.Act.Method.Name} Frame:{Time.FrameCount}");
            entry.Act();
            entry.CurrDelayCnt = 0;
        }
        // The copy would otherwise keep what the entries reach alive after they were taken off, a left scene too.
        buffer.Clear();
    }
}
