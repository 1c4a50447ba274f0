using System.Numerics;
using Nightfray.Engine.Input;
using Nightfray.Game.Interface;
using Nightfray.Game.Level;

namespace Nightfray.Game.Player;

/// <summary>Zoom requests and the two-finger gesture of the touch layout's game camera.</summary>
public static class TouchCameraController
{
    public enum DoubleTouch
    {
        No = 0,
        Zoom = 1,
        Shift = 2,
    }

    // A finger pair that moves less than this a frame, in pixels, is resting.
    public const float TOUCH_TOLERANCE = 1.75f;

    // Pixels of pinch for one step of zoom.
    public const float ZOOM_SCALE = 17.5f;

    public const float MinZoom = 1;
    public const float MaxZoom = 3;
    public const float PlayZoom = 2;
    public const int PlayZoomSteps = 75;
    public const int PinchZoomSteps = 15;
    public const int UnzoomSteps = 35;
    public const int BusLevel = 7;

    // A pan follows the first finger only once it moves more than this.
    private const float PanFingerThreshold = 0.075f;

    public static float ScaleFactor = 1;

    public static bool NoZoom = true;

    public static DoubleTouch Action;

    public static bool HasZoom;
    public static bool HasShift;

    private static TouchCameraTargetController? _zoomControl;
    private static Vector2 _prevPos;

    public static TouchCameraTargetController? ZoomControl => _zoomControl.Exists() ? _zoomControl : null;

    /// <summary>Puts the follower on the game camera; the level opens at zoom 1 and eases in once the curtain lifts.</summary>
    public static void Init()
    {
        var camera = TouchCamerasValue.GameCamera;
        if (camera is null)
            return;
        _zoomControl =
            camera.GetComponent<TouchCameraTargetController>()
            ?? camera.GameObject.AddComponent<TouchCameraTargetController>();
        camera.Zoom = MinZoom;
        ScaleFactor = MathF.Truncate(camera.Zoom);
        SetCameraZoom(ScaleFactor, shift: false, steps: 1);
        Gui.Shadow?.AddOnComplete(() => SetCameraZoom(PlayZoom, shift: false, steps: PlayZoomSteps));
        HasZoom = false;
        Action = DoubleTouch.No;
    }

    /// <summary>With <paramref name="shift"/> the change is taken off the current zoom; without, it is the zoom.</summary>
    public static void SetCameraZoom(float change, bool shift, int steps)
    {
        var zoom = shift ? Math.Clamp(ScaleFactor - change, MinZoom, MaxZoom) : change;
        ScaleFactor = zoom;
        ZoomControl?.SetZoomFactor(ScaleFactor, steps);
    }

    /// <summary>Back to the whole level, at a win or an arrest; the bus keeps its zoom.</summary>
    public static void UnzoomCamera(float power, bool withTime)
    {
        if (ZoomControl is null || GameController.Instance.currentLevelNum == BusLevel)
            return;
        SetCameraZoom(MinZoom, shift: false, steps: UnzoomSteps);
    }

    /// <summary>Two fingers: closing or spreading zooms, moving together pans.</summary>
    public static void ZoomController()
    {
        if (Input.TouchCount < 2)
            return;
        var t0 = Input.GetTouch(0);
        var t1 = Input.GetTouch(1);
        ZoomController(t0.Position, t0.DeltaPosition, t1.Position, t1.DeltaPosition);
    }

    internal static void ZoomController(Vector2 p0, Vector2 d0, Vector2 p1, Vector2 d1)
    {
        var pinch = Vector2.Distance(p0 - d0, p1 - d1) - Vector2.Distance(p0, p1);
        var mean = (d0.Length() + d1.Length()) / 2;
        if (pinch < TOUCH_TOLERANCE && mean < TOUCH_TOLERANCE)
        {
            Action = DoubleTouch.No;
            return;
        }
        Action = MathF.Abs(pinch) > mean ? DoubleTouch.Zoom : DoubleTouch.Shift;
        if (Action == DoubleTouch.Zoom)
        {
            HasZoom = true;
            SetCameraZoom(pinch / ZOOM_SCALE, shift: true, steps: PinchZoomSteps);
            return;
        }
        HasShift = true;
        if (d0.Length() > PanFingerThreshold && TouchCamerasValue.GameCamera is { } camera)
            _prevPos = new Vector2(camera.Transform.Position.X, camera.Transform.Position.Y) - d0;
        SetCameraTargetPos(_prevPos);
    }

    public static void SetCameraTargetPos(Vector2 p) => ZoomControl?.SetTargetPos(p);
}
