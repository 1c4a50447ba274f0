using Nightfray.Game.Level;

namespace Nightfray.Game.Player;

/// <summary>Where the touch cameras look, and how a point of the native screen lands in the game camera's view.</summary>
public static partial class TouchCamerasValue
{
    private static readonly Vector2 NativeSize = new(640, 360);

    /// <summary>A point of the native 640 × 360 screen, placed in what the game camera shows.</summary>
    public static Vector2 CorrectPosition(float x, float y)
    {
        if (GameController.GameCamera() is not { } camera || !camera.Exists())
            return new Vector2(x, y);
        var zoom = camera.Zoom <= 0 ? 1 : camera.Zoom;
        var extent = NativeSize / zoom;
        var centre = new Vector2(camera.Transform.Position.X, camera.Transform.Position.Y);
        var min = centre - extent / 2;
        return new Vector2(x, y) / NativeSize * extent + min;
    }
}
