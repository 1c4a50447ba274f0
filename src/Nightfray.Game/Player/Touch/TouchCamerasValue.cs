using System.Numerics;
using Nightfray.Engine.Rendering;
using Nightfray.Engine.Scenes;

namespace Nightfray.Game.Player;

/// <summary>
/// The cameras of the touch layout and the mappings between their spaces. Native is the 640 by 360 screen of the
/// unzoomed game camera; scene is the level; interface is the touch panel's camera. Fingers arrive in native
/// units already, through the interface camera, which never zooms.
/// </summary>
public static class TouchCamerasValue
{
    public const string GameCameraName = "Camera";
    public const string GuiCameraName = "GuiCamera";
    public const string TouchCameraPath = "TouchGUI/Camera";

    public static readonly Vector2 GameNative = new(640, 360);

    // The desktop layout's fixed camera stands here.
    private static readonly Vector2 NativeCentre = GameNative / 2;

    public static Camera? GameCamera;
    public static Camera? GuiCamera;
    public static Camera? TouchCamera;

    public static void Init()
    {
        GameCamera = GameObject.Find(GameCameraName)?.GetComponent<Camera>();
        GuiCamera = GameObject.Find(GuiCameraName)?.GetComponent<Camera>();
        TouchCamera = GameObject.Find(TouchCameraPath)?.GetComponent<Camera>();
    }

    /// <summary>The game camera, found again when a scene change took the one we knew.</summary>
    private static Camera? Game =>
        GameCamera.Exists() ? GameCamera : GameCamera = GameObject.Find(GameCameraName)?.GetComponent<Camera>();

    /// <summary>The scene point at the lower left corner of the game camera's view.</summary>
    public static Vector2 GetGameCameraMinPoint() => CameraPosition() - GetGameCameraSize() / 2;

    /// <summary>The scene units that the game camera shows across and up.</summary>
    public static Vector2 GetGameCameraSize()
    {
        var camera = Game;
        if (camera is null)
            return GameNative;
        var height = camera.ViewHeight / MathF.Max(camera.Zoom, 1e-4f);
        return new Vector2(height * Screen.Width / Screen.Height, height);
    }

    private static Vector2 CameraPosition() =>
        Game is { } camera ? new Vector2(camera.Transform.Position.X, camera.Transform.Position.Y) : NativeCentre;

    /// <summary>Native to scene.</summary>
    public static Vector2 CorrectPosition(Vector2 p) => p / GameNative * GetGameCameraSize() + GetGameCameraMinPoint();

    /// <summary>Scene to native.</summary>
    public static Vector2 CorrectGuiPosition(Vector2 p) =>
        (p - GetGameCameraMinPoint()) / GetGameCameraSize() * GameNative;

    /// <summary>Scene to fractions of the view: (0, 0) to (1, 1) inside it.</summary>
    public static Vector2 GetGameObjNormalizePos(Vector2 p) => (p - GetGameCameraMinPoint()) / GetGameCameraSize();

    public static Vector2 CorrectClickNormilize(Vector2 click) => click / Screen.Size;

    /// <summary>A finger to native units.</summary>
    public static Vector2 TouchToScene(Vector2 touch) => GuiCamera.Exists() ? GuiCamera.ScreenToWorld(touch) : touch;

    /// <summary>Native to the touch panel's camera.</summary>
    public static Vector2 TouchToGui(Vector2 p)
    {
        var screen = GuiCamera.Exists() ? GuiCamera.WorldToScreen(new Vector3(p, 0)) : p;
        return TouchCamera.Exists() ? TouchCamera.ScreenToWorld(screen) : screen;
    }

    /// <summary>Native to the touch panel's camera, where the panel's buttons live.</summary>
    public static Vector2 CorrectCameraToGui(Vector2 p) => TouchToGui(p);

    /// <summary>A finger to the touch panel's camera.</summary>
    public static Vector2 CorrectShiftButtonPosition(Vector2 touch) =>
        TouchCamera.Exists() ? TouchCamera.ScreenToWorld(touch) : touch;

    /// <summary>Level 7's fixed camera: the native screen mapped into the view of a centred camera at zoom 2.</summary>
    public static Vector2 CorrectLvlBusClick(Vector2 click)
    {
        var size = GetGameCameraSize();
        return size + (click - size) * 0.5f;
    }

    /// <summary>Whether a scene point lies more than <paramref name="shift"/> inside every edge of the view.</summary>
    public static bool PointInVisibleZone(Vector2 point, float shift, out Vector2 min, out Vector2 max)
    {
        min = GetGameCameraMinPoint();
        max = min + GetGameCameraSize();
        return min.X + shift < point.X && point.X < max.X - shift && min.Y + shift < point.Y && point.Y < max.Y - shift;
    }
}
