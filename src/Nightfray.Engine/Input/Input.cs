using System.Numerics;

namespace Nightfray.Engine.Input;

/// <summary>
/// The input of the current frame, for every reader alike: a press is "down" for one whole rendered frame.
/// Losing focus releases everything.
/// </summary>
public static class Input
{
    private static readonly InputSnapshot Current = new();
    private static readonly InputSnapshot Previous = new();
    private static readonly List<Touch> TouchList = [];
    private static readonly Dictionary<long, (int Id, Vector2 Last)> FingerIds = [];
    private static readonly HashSet<long> SeenFingers = [];
    private static readonly List<long> LiftedFingers = [];
    private static Vector2 _lastMouseTouch;
    private static bool _mouseTouchDown;
    private static int? _activePadId;

    /// <summary>A stick closer to its centre than this reads exactly zero.</summary>
    public const float StickDeadZone = 0.2f;

    /// <summary>A trigger pulled further than this counts as held.</summary>
    public const float TriggerThreshold = 0.5f;

    public static Vector2 MousePosition => Current.MousePosition;
    public static bool MouseInside => Current.MouseInside;
    public static float WheelDelta => Current.WheelDelta;
    public static string TypedText => Current.TypedText;
    public static bool Focused => Current.Focused;
    public static bool QuitRequested => Current.QuitRequested;
    public static Vector2 WindowPixels => Current.WindowPixels;

    /// <summary>Every finger this frame, the mouse's left button as finger 0; a lifted one is listed in its Ended frame.</summary>
    public static IReadOnlyList<Touch> Touches => TouchList;

    public static int TouchCount => TouchList.Count;

    public static Touch GetTouch(int index) => TouchList[index];

    /// <summary>Pads attached this frame, in the order the host found them.</summary>
    public static IReadOnlyList<PadState> Pads => Current.Pads;

    public static bool GetKey(Key key) => Current.KeysHeld.Contains(key) || Current.KeysTapped.Contains(key);

    public static bool GetKeyDown(Key key) =>
        (Current.KeysHeld.Contains(key) && !Previous.KeysHeld.Contains(key)) || Current.KeysTapped.Contains(key);

    public static bool GetKeyUp(Key key) =>
        (!Current.KeysHeld.Contains(key) && Previous.KeysHeld.Contains(key)) || Current.KeysTapped.Contains(key);

    /// <summary>Any key or mouse button is held or was tapped in this frame.</summary>
    public static bool AnyKey =>
        Current.KeysHeld.Count > 0
        || Current.KeysTapped.Count > 0
        || GetMouseButton(0)
        || GetMouseButton(1)
        || GetMouseButton(2);

    public static bool AnyKeyDown
    {
        get
        {
            if (Current.KeysTapped.Count > 0)
                return true;
            foreach (var k in Current.KeysHeld)
                if (!Previous.KeysHeld.Contains(k))
                    return true;
            for (var b = 0; b < 3; b++)
                if (GetMouseButtonDown(b))
                    return true;
            return false;
        }
    }

    public static bool GetMouseButton(int button) => Current.MouseHeld[button] || Current.MouseTapped[button];

    public static bool GetMouseButtonDown(int button) =>
        (Current.MouseHeld[button] && !Previous.MouseHeld[button]) || Current.MouseTapped[button];

    /// <summary>True when the mouse moved since the last frame.</summary>
    public static bool MouseMoved => Current.MousePosition != Previous.MousePosition;

    public static PadState? FindPad(int id)
    {
        foreach (var p in Current.Pads)
            if (p.Id == id)
                return p;
        return null;
    }

    public static bool GetPadButton(PadState? pad, PadButton button) => pad is not null && pad.Held.Contains(button);

    /// <summary>The attached pad that was used last, else the first attached one, else null.</summary>
    public static PadState? ActivePad => (_activePadId is { } id ? FindPad(id) : null) ?? FirstPad();

    /// <summary>-1, 0 or 1 from two keys, with no smoothing; both held cancel out.</summary>
    public static int GetAxis(Key negative, Key positive) => (GetKey(positive) ? 1 : 0) - (GetKey(negative) ? 1 : 0);

    /// <summary>A stick, y up, exactly zero inside the dead zone and raw outside it.</summary>
    public static Vector2 GetStick(PadState? pad, bool right = false)
    {
        if (pad is null)
            return Vector2.Zero;
        return ApplyDeadZone(right ? pad.RightStick : pad.LeftStick);
    }

    public static Vector2 ApplyDeadZone(Vector2 stick) =>
        stick.LengthSquared() < StickDeadZone * StickDeadZone ? Vector2.Zero : stick;

    public static bool GetTrigger(PadState? pad, bool right = false) =>
        pad is not null && (right ? pad.RightTrigger : pad.LeftTrigger) > TriggerThreshold;

    private static PadState? FirstPad() => Current.Pads.Count > 0 ? Current.Pads[0] : null;

    private static bool InUse(PadState pad) =>
        pad.Held.Count > 0
        || ApplyDeadZone(pad.LeftStick) != Vector2.Zero
        || ApplyDeadZone(pad.RightStick) != Vector2.Zero
        || pad.LeftTrigger > TriggerThreshold
        || pad.RightTrigger > TriggerThreshold;

    private static void TrackActivePad()
    {
        // The pad in hand stays active while it is used; another takes over when it is used alone.
        var current = _activePadId is { } id ? FindPad(id) : null;
        if (current is not null && InUse(current))
            return;
        foreach (var p in Current.Pads)
            if (InUse(p))
            {
                _activePadId = p.Id;
                return;
            }
        if (current is null)
            _activePadId = null;
    }

    public static bool GetPadButtonDown(PadState? pad, PadButton button)
    {
        if (pad is null || !pad.Held.Contains(button))
            return false;
        var before = FindPrevious(pad.Id);
        return before is null || !before.Held.Contains(button);
    }

    public static bool GetPadButtonUp(PadState? pad, PadButton button)
    {
        if (pad is null)
            return false;
        var before = FindPrevious(pad.Id);
        return before is not null && before.Held.Contains(button) && !pad.Held.Contains(button);
    }

    private static PadState? FindPrevious(int id)
    {
        foreach (var p in Previous.Pads)
            if (p.Id == id)
                return p;
        return null;
    }

    /// <summary>Takes the host's snapshot for the new frame. Called by the loop only.</summary>
    internal static void BeginFrame(InputSnapshot snapshot)
    {
        Current.CopyTo(Previous);
        snapshot.CopyTo(Current);
        if (!Current.Focused)
        {
            Current.KeysHeld.Clear();
            Current.KeysTapped.Clear();
            Array.Clear(Current.MouseHeld);
            Array.Clear(Current.MouseTapped);
            Current.Fingers.Clear();
        }
        BuildTouches();
        TrackActivePad();
    }

    internal static void Reset()
    {
        Current.Clear();
        Previous.Clear();
        TouchList.Clear();
        FingerIds.Clear();
        _mouseTouchDown = false;
        _activePadId = null;
    }

    private static void BuildTouches()
    {
        TouchList.Clear();
        var mouseDown = Current.MouseHeld[0] || Current.MouseTapped[0];
        if (mouseDown || _mouseTouchDown)
        {
            var phase =
                !_mouseTouchDown ? TouchPhase.Began
                : !mouseDown ? TouchPhase.Ended
                : Current.MousePosition != _lastMouseTouch ? TouchPhase.Moved
                : TouchPhase.Stationary;
            var delta = _mouseTouchDown ? Current.MousePosition - _lastMouseTouch : Vector2.Zero;
            TouchList.Add(new Touch(0, Current.MousePosition, delta, phase));
            // A click inside one frame ends on the next, so Began and Ended never share a frame.
            _mouseTouchDown = phase != TouchPhase.Ended;
            _lastMouseTouch = Current.MousePosition;
        }

        SeenFingers.Clear();
        foreach (var f in Current.Fingers)
        {
            SeenFingers.Add(f.Id);
            if (FingerIds.TryGetValue(f.Id, out var known))
            {
                var phase =
                    !f.Down ? TouchPhase.Ended
                    : f.Position != known.Last ? TouchPhase.Moved
                    : TouchPhase.Stationary;
                TouchList.Add(new Touch(known.Id, f.Position, f.Position - known.Last, phase));
                FingerIds[f.Id] = (known.Id, f.Position);
            }
            else if (f.Down)
            {
                var id = FreeFingerId();
                FingerIds[f.Id] = (id, f.Position);
                TouchList.Add(new Touch(id, f.Position, Vector2.Zero, TouchPhase.Began));
            }
        }
        LiftedFingers.Clear();
        foreach (var (raw, known) in FingerIds)
        {
            if (!SeenFingers.Contains(raw))
            {
                TouchList.Add(new Touch(known.Id, known.Last, Vector2.Zero, TouchPhase.Ended));
                LiftedFingers.Add(raw);
            }
        }
        foreach (var f in Current.Fingers)
            if (!f.Down)
                LiftedFingers.Add(f.Id);
        foreach (var raw in LiftedFingers)
            FingerIds.Remove(raw);
    }

    private static int FreeFingerId()
    {
        for (var id = 1; ; id++)
        {
            var used = false;
            foreach (var (_, known) in FingerIds)
                if (known.Id == id)
                {
                    used = true;
                    break;
                }
            if (!used)
                return id;
        }
    }
}
