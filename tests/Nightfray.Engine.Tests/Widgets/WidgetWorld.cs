using System.Numerics;
using Nightfray.Engine.Input;
using Nightfray.Engine.Physics;
using Nightfray.Engine.Rendering;
using Nightfray.Engine.Scenes;

namespace Nightfray.Engine.Tests.Widgets;

/// <summary>
/// A world with a main camera at the origin (one unit a screen unit, so world (0, 0) is screen (320, 180)) and
/// a mouse and fingers moved in world units.
/// </summary>
internal sealed class WidgetWorld : IDisposable
{
    private static readonly Vector2 Centre = new(320, 180);

    public WidgetWorld()
    {
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.IsMain = true;
        MainCamera = camera;
    }

    public EngineFixture Engine { get; } = new();

    public Camera MainCamera { get; }

    public InputSnapshot Input => Engine.Input;

    /// <summary>An object with a box collider of the given size at a world position.</summary>
    public static GameObject Box(string name, float x, float y, float z = 0, float size = 20, Transform? parent = null)
    {
        var obj = new GameObject(name);
        if (parent is not null)
            obj.Transform.SetParent(parent, worldPositionStays: false);
        obj.Transform.Position = new Vector3(x, y, z);
        obj.AddComponent<BoxCollider>().Size = new Vector2(size, size);
        return obj;
    }

    public void Frame(int count = 1)
    {
        Engine.RunFrames(count);
        Input.TypedText = "";
        Input.KeysTapped.Clear();
        Input.WheelDelta = 0;
    }

    public void MoveMouse(float x, float y)
    {
        Input.MousePosition = Centre + new Vector2(x, y);
        Frame();
    }

    /// <summary>Presses the left button at a world point, a frame later releases it at another (or the same).</summary>
    public void Click(float x, float y, float? releaseX = null, float? releaseY = null)
    {
        Input.MousePosition = Centre + new Vector2(x, y);
        Input.MouseHeld[0] = true;
        Frame();
        Input.MousePosition = Centre + new Vector2(releaseX ?? x, releaseY ?? y);
        Input.MouseHeld[0] = false;
        Frame();
    }

    public void Finger(long id, float x, float y, bool down = true)
    {
        Input.Fingers.RemoveAll(f => f.Id == id);
        Input.Fingers.Add(new RawFinger(id, Centre + new Vector2(x, y), down));
        Frame();
        if (!down)
            Input.Fingers.RemoveAll(f => f.Id == id);
    }

    public void Tap(Key key)
    {
        Input.KeysTapped.Add(key);
        Frame();
    }

    public void Dispose() => Engine.Dispose();
}

/// <summary>Writes every pointer hook it gets, with the finger, into a shared list.</summary>
internal sealed class HookRecorder : Component, IPointerHandler
{
    public List<string> Log { get; set; } = [];

    void IPointerHandler.OnPointerEnter(PointerEvent e) => Log.Add($"{Name} enter {e.FingerId}");

    void IPointerHandler.OnPointerLeave(PointerEvent e) => Log.Add($"{Name} leave {e.FingerId}");

    void IPointerHandler.OnPointerPress(PointerEvent e) => Log.Add($"{Name} press {e.FingerId}");

    void IPointerHandler.OnPointerRelease(PointerEvent e) =>
        Log.Add($"{Name} release {e.FingerId}{(e.Cancelled ? " cancelled" : "")}");

    void IPointerHandler.OnPointerClick(PointerEvent e) => Log.Add($"{Name} click {e.FingerId}");
}
