/*
 * Finds the object under each pointer and turns changes into enter, leave, press, release and
 * click hooks on its components. Dispatch is the frame's entry: it steps the fingers, then the
 * mouse, rebuilds the list behind Active and drops pointers that had no step. Step compares a new
 * Pick with the PointerState kept per finger id and sends hooks through Send. State is changed
 * before the hook that reports it goes out, so a hook may call CancelPress. The static collections
 * are unlocked and need one thread.
 */
using System.Numerics;
using Nightfray.Engine.Physics;
using Nightfray.Engine.Rendering;
using Nightfray.Engine.Scenes;
using Nightfray.Engine.Widgets;

namespace Nightfray.Engine.Input;

/// <summary>
/// Turns the frame's mouse and fingers into pointer hooks on the front-most pickable collider under each. A
/// collider is picked through the camera that its nearest <see cref="WidgetRoot"/> names, or the main camera;
/// cameras drawn later are asked first. Dispatch runs every frame, also at time scale 0.
/// </summary>
public static class Pointers
{
    private const int Mouse = 0;

    private sealed class PointerState
    {
        public GameObject? Over;
        /// <summary>
        /// Kept while the pointer moves off the object, so the release still goes to it and a click
        /// can be told from a drag away.
        /// </summary>
        public GameObject? Pressed;
        public bool Cancelled;
        public bool Down;
        public bool Seen;
        /// <summary>
        /// Reused where a hook goes out without a new event: a cancelled press or a leave.
        /// </summary>
        public PointerEvent Last;
    }

    private static readonly Dictionary<int, PointerState> States = [];
    private static readonly List<int> Gone = [];
    private static readonly List<Collider> Candidates = [];
    private static readonly List<PointerInfo> Infos = [];

    /// <summary>Every pointer of this frame: the mouse while it is in the window or pressed, and each finger.</summary>
    public static IReadOnlyList<PointerInfo> Active => Infos;

    /// <summary>The object whose collider is front-most under a screen point (y up), or none.</summary>
    public static GameObject? Pick(Vector2 screenPosition) => Pick(screenPosition, out _, out _);

    /// <summary>
    /// The first camera with a hit ends the search, whatever the depths under the others. With no
    /// hit, the main camera and its world point are given, or the screen point unchanged when there
    /// is no main camera.
    /// </summary>
    public static GameObject? Pick(Vector2 screenPosition, out Camera? camera, out Vector2 worldPoint)
    {
        var cameras = Camera.AllActive;
        for (var i = cameras.Count - 1; i >= 0; i--)
        {
            var cam = cameras[i];
            if (!cam.IsActiveAndEnabled)
                continue;
            var world = cam.ScreenToWorld(screenPosition);
            Candidates.Clear();
            Physics.Physics.OverlapPoint(world, cam.CullingMask, Candidates);
            Collider? best = null;
            foreach (var c in Candidates)
            {
                if (!PickableThrough(c.GameObject, cam, world))
                    continue;
                var z = c.Transform.Position.Z;
                // Lower z is nearer, and equal depths go to the lower id, whatever the order of
                // candidates: of ids 7 and 4 at the same z, 4 wins.
                if (best is null || z < best.Transform.Position.Z || (z == best.Transform.Position.Z && c.Id < best.Id))
                    best = c;
            }
            Candidates.Clear();
            if (best is not null)
            {
                camera = cam;
                worldPoint = world;
                return best.GameObject;
            }
        }
        camera = Camera.Main;
        worldPoint = camera?.ScreenToWorld(screenPosition) ?? screenPosition;
        return null;
    }

    /// <summary>The camera through which an object is pointed at: its nearest widget root's, else the main one.</summary>
    public static Camera? CameraOf(GameObject obj)
    {
        for (var t = obj.Transform; t is not null; t = t.Parent)
            if (t.GameObject.GetComponent<WidgetRoot>() is { } root && root.IsActiveAndEnabled)
                return root.ResolveCamera();
        return Camera.Main;
    }

    /// <summary>
    /// Ends a finger's press without a click, as when a drag takes it over: the pressed object gets a cancelled
    /// release now and nothing when the finger is lifted.
    /// </summary>
    public static void CancelPress(int fingerId)
    {
        if (!States.TryGetValue(fingerId, out var s) || s.Cancelled || s.Pressed is null)
            return;
        s.Cancelled = true;
        var pressed = s.Pressed;
        // Cleared before the hook runs, so a nested call stops at the check above and Step finds
        // nothing to release or click at the lift.
        s.Pressed = null;
        Send(pressed, s.Last with { Cancelled = true }, Hook.Release, evenInactive: true);
    }

    internal static void Dispatch()
    {
        foreach (var (_, s) in States)
            s.Seen = false;

        Touch? mouseTouch = null;
        foreach (var touch in Input.Touches)
        {
            if (touch.FingerId == Mouse)
                mouseTouch = touch;
            else
                Step(touch.FingerId, touch.Position, touch.Phase, hovering: false);
        }
        // Having a state is enough for a step, so a mouse that has left the window is stepped too
        // and its old object gets the leave hook.
        if (Input.MouseInside || mouseTouch is not null || States.ContainsKey(Mouse))
            Step(Mouse, Input.MousePosition, mouseTouch?.Phase, hovering: Input.MouseInside);

        Gone.Clear();
        Infos.Clear();
        foreach (var (id, s) in States)
        {
            if (!s.Seen)
            {
                Gone.Add(id);
                continue;
            }
            // Hooks may have destroyed these objects during the steps. A finger lifted this frame
            // is still listed, with Down false and no objects.
            Infos.Add(
                new PointerInfo(id, s.Over.Exists() ? s.Over : null, s.Pressed.Exists() ? s.Pressed : null, s.Down)
            );
        }
        foreach (var id in Gone)
            if (States.Remove(id, out var s))
                Leave(s);
        Infos.Sort((a, b) => a.FingerId.CompareTo(b.FingerId));
    }

    /// <summary>
    /// Forgets the pointers without sending leave or release hooks.
    /// </summary>
    internal static void Reset()
    {
        States.Clear();
        Infos.Clear();
    }

    /// <summary>
    /// Hooks go out as leave, enter, then press; or release, click and, for a finger, a last leave.
    /// A null phase is a mouse without a touch.
    /// </summary>
    private static void Step(int id, Vector2 position, TouchPhase? phase, bool hovering)
    {
        if (!States.TryGetValue(id, out var s))
            States[id] = s = new PointerState();
        s.Seen = true;
        var lifted = phase is TouchPhase.Ended or TouchPhase.Canceled;
        // A finger is over something only while it touches; the mouse also while it merely hovers in the window.
        var pointing = id == Mouse ? hovering || (phase is not null && !lifted) : true;
        GameObject? hit = null;
        Camera? camera = null;
        var world = position;
        // Without a pick hit stays null, so a mouse button let go outside the window gives a
        // release but no click.
        if (pointing)
            hit = Pick(position, out camera, out world);
        var e = new PointerEvent(id, position, world, camera);
        s.Last = e;

        if (!ReferenceEquals(hit, s.Over))
        {
            Leave(s);
            s.Over = hit;
            if (hit is not null)
                Send(hit, e, Hook.Enter, evenInactive: false);
        }

        if (phase == TouchPhase.Began)
        {
            s.Down = true;
            s.Cancelled = false;
            s.Pressed = hit;
            if (hit is not null)
                Send(hit, e, Hook.Press, evenInactive: false);
        }
        else if (lifted)
        {
            s.Down = false;
            var pressed = s.Pressed;
            var cancelled = s.Cancelled || phase == TouchPhase.Canceled;
            s.Pressed = null;
            s.Cancelled = false;
            if (pressed is not null)
            {
                Send(pressed, e with { Cancelled = cancelled }, Hook.Release, evenInactive: true);
                // Tested after the release hook, which may have destroyed or deactivated the
                // object. A press on A lifted over B gives A a release and no click.
                if (!cancelled && ReferenceEquals(pressed, hit) && pressed.Exists() && pressed.ActiveInHierarchy)
                    Send(pressed, e, Hook.Click, evenInactive: false);
            }
            if (id != Mouse)
                Leave(s);
        }
    }

    private static void Leave(PointerState s)
    {
        var over = s.Over;
        s.Over = null;
        if (over is not null)
            Send(over, s.Last, Hook.Leave, evenInactive: true);
    }

    /// <summary>
    /// Clips count on ancestors but not on the object itself. The walk goes on past the nearest
    /// active root, because a clip higher up can still refuse the point.
    /// </summary>
    private static bool PickableThrough(GameObject obj, Camera camera, Vector2 world)
    {
        Camera? owner = null;
        // Tells a root that resolves to no camera from having no root: the first is picked through
        // no camera, the second through the main one.
        var rooted = false;
        for (var t = obj.Transform; t is not null; t = t.Parent)
        {
            var o = t.GameObject;
            if (t != obj.Transform)
                foreach (var c in o.Components)
                    if (c is IPointerClip clip && c.IsActiveAndEnabled && !clip.AllowsPointer(world))
                        return false;
            if (!rooted && o.GetComponent<WidgetRoot>() is { } root && root.IsActiveAndEnabled)
            {
                owner = root.ResolveCamera();
                rooted = true;
            }
        }
        return ReferenceEquals(rooted ? owner : Camera.Main, camera);
    }

    private enum Hook
    {
        Enter,
        Leave,
        Press,
        Release,
        Click,
    }

    /// <summary>
    /// With evenInactive, a component switched off in mid-press still hears the release or leave
    /// that ends it.
    /// </summary>
    private static void Send(GameObject obj, PointerEvent e, Hook hook, bool evenInactive)
    {
        if (!obj.Exists())
            return;
        // A copy: a hook may add or remove components while the others wait.
        var components = obj.Components.ToArray();
        foreach (var c in components)
        {
            // Checked at each component's turn, since an earlier hook may have destroyed or
            // disabled it.
            if (c is not IPointerHandler h || !c.Exists() || (!evenInactive && !c.IsActiveAndEnabled))
                continue;
            try
            {
                switch (hook)
                {
                    case Hook.Enter:
                        h.OnPointerEnter(e);
                        break;
                    case Hook.Leave:
                        h.OnPointerLeave(e);
                        break;
                    case Hook.Press:
                        h.OnPointerPress(e);
                        break;
                    case Hook.Release:
                        h.OnPointerRelease(e);
                        break;
                    case Hook.Click:
                        h.OnPointerClick(e);
                        break;
                }
            }
            catch (Exception ex)
            {
                Log.Exception(ex, $"{c}: pointer {hook}: {ex.Message}");
            }
        }
    }
}
