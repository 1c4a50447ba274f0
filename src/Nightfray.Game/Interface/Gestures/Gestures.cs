using Nightfray.Game.Core;

namespace Nightfray.Game.Interface;

/// <summary>
/// The interface's touch dispatcher. Once per rendered frame it reads the first two touches, finds the object under
/// each, and hands each phase to every registered gesture in order of registration.
/// </summary>
public sealed class Gestures
{
    private bool _isInit;
    private GameObject? _object;
    private GameObject? _parent;
    private readonly string _parentName = "EnterPoint";
    private readonly string _objectName = "GestureCreator";
    private GesturesCreator? _creator;

    private static readonly List<SimpleGesture> _gestures = [];
    private static readonly List<SimpleGesture> _pass = [];
    private static bool _isGestures;
    private static bool _isGesturesInObject;
    private static bool _isRetina;

    private static long _pickFrame = -1;
    private static Vector2 _pickPosition;
    private static GameObject? _picked;

    // A gesture answers only touches on its own object, so one whose object went with its scene can never fire
    // again; left registered it would keep that whole scene alive from here.
    private Gestures() => SceneManager.SceneUnloaded += _ => ForgetGone();

    public static Gestures Instance { get; } = new();

    /// <summary>Binds the dispatcher to the scene: a "GestureCreator" under "EnterPoint" steps it every frame.</summary>
    public static void Init()
    {
        var self = Instance;
        if (self._isInit)
            return;
        self._parent = GameObject.Find(self._parentName);
        self._object = new GameObject(self._objectName);
        GOManager.SetParent(self._parent, self._object, changePosition: true);
        self._creator = self._object.AddComponent<GesturesCreator>();
        self._creator.AddListener(EnterFrame);
        self._isInit = true;
    }

    /// <summary>Forgets every gesture; nothing registers until the next <see cref="Init"/>.</summary>
    public static void Reset()
    {
        Instance._isInit = false;
        _gestures.Clear();
        _isGestures = false;
        _isGesturesInObject = false;
        _isRetina = false;
    }

    public static void Add(SimpleGesture? gesture)
    {
        if (gesture is null || !Instance._isInit)
            return;
        _gestures.Add(gesture);
        UpdateFlags();
    }

    public static void Remove(SimpleGesture? gesture)
    {
        if (gesture is null)
            return;
        _gestures.Remove(gesture);
        UpdateFlags();
    }

    public static int GesturesCount() => _gestures.Count;

    public static bool IsInit() => Instance._isInit;

    public static int DisplayMultiple() => _isRetina ? 2 : 1;

    /// <summary>Runs a timer of a gesture once per rendered frame on the dispatcher's host, while it is bound.</summary>
    public static void StartTimer(System.Collections.IEnumerator routine)
    {
        if (Instance._isInit && Instance._creator.Exists())
            Instance._creator.StartRoutine(routine);
    }

    /// <summary>
    /// The object whose collider is front-most under a screen point (y up), or none: seen through the interface
    /// camera, the main one, unless a window with a camera of its own lies over it. One pick a frame and position
    /// serves every asker.
    /// </summary>
    public static GameObject? GetTouchObject(Vector2 position)
    {
        if (_pickFrame == Time.FrameCount && _pickPosition == position && (_picked is null || _picked.Exists()))
            return _picked;
        _picked = Pointers.Pick(position);
        _pickFrame = Time.FrameCount;
        _pickPosition = position;
        return _picked;
    }

    /// <summary>One frame of touches.</summary>
    public static void EnterFrame()
    {
        if (!_isGestures || Input.TouchCount == 0)
            return;
        for (var i = 0; i < Math.Min(Input.TouchCount, 2); i++)
        {
            var touch = Input.GetTouch(i);
            var target = _isGesturesInObject ? GetTouchObject(touch.Position) : null;
            var position = new Vector3(touch.Position, 0);
            var count = Input.TouchCount;
            // Walk a copy: a callback may add or remove gestures, and those take part from the next touch on.
            _pass.Clear();
            _pass.AddRange(_gestures);
            foreach (var gesture in _pass)
                switch (touch.Phase)
                {
                    case TouchPhase.Began:
                        gesture.StartTouch(i, count, position, target);
                        break;
                    case TouchPhase.Moved:
                        gesture.MoveTouch(i, count, position, target);
                        break;
                    case TouchPhase.Stationary:
                        gesture.StationarTouch(i, position, target);
                        break;
                    case TouchPhase.Ended:
                        gesture.FinishTouch(i, count, position, target);
                        break;
                }
            _pass.Clear();
        }
    }

    private static void ForgetGone()
    {
        _gestures.RemoveAll(g => g.Target is { IsDestroyed: true });
        _picked = null;
        _pickFrame = -1;
        UpdateFlags();
    }

    private static void UpdateFlags()
    {
        _isGestures = _gestures.Count > 0;
        _isGesturesInObject = _gestures.Exists(g => g.Target is not null);
    }
}
