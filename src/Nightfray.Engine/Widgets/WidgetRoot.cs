using Nightfray.Engine.Rendering;
using Nightfray.Engine.Scenes;

namespace Nightfray.Engine.Widgets;

/// <summary>
/// The top of a tree of widgets, naming the camera through which its colliders are pointed at. A root that names
/// none but carries a camera itself is seen through that one; otherwise, or when the named one is gone, the main
/// camera serves. In content: <c>WidgetRoot: { cameraName: Gui/Camera }</c>.
/// </summary>
public sealed class WidgetRoot : Component
{
    private Camera? _resolved;

    /// <summary>The camera itself, when code has it at hand; it wins over <see cref="CameraName"/>.</summary>
    public Camera? Camera { get; set; }

    /// <summary>The name or path of the object that carries the camera.</summary>
    public string CameraName { get; set; } = "";

    public Camera? ResolveCamera()
    {
        if (Camera.Exists())
            return Camera;
        if (CameraName.Length > 0)
        {
            if (!_resolved.Exists() || !_resolved.IsActiveAndEnabled)
                _resolved = GameObject.Find(CameraName)?.GetComponent<Camera>();
            if (_resolved.Exists())
                return _resolved;
        }
        else if (GetComponent<Camera>() is { } own && own.IsActiveAndEnabled)
            return own;
        return Camera.Main;
    }
}
