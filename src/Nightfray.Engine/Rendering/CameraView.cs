using System.Numerics;

namespace Nightfray.Engine.Rendering;

/// <summary>How one camera maps world units to screen units (y down) for this frame.</summary>
public readonly record struct CameraView(Vector2 Centre, float UnitsToScreen, Vector2 ScreenSize)
{
    public Vector2 WorldToScreen(Vector2 world) =>
        new(
            ScreenSize.X / 2 + (world.X - Centre.X) * UnitsToScreen,
            ScreenSize.Y / 2 - (world.Y - Centre.Y) * UnitsToScreen
        );

    public Vector2 WorldToScreen(Vector3 world) => WorldToScreen(new Vector2(world.X, world.Y));

    public Vector2 ScreenToWorld(Vector2 screen) =>
        new(
            Centre.X + (screen.X - ScreenSize.X / 2) / UnitsToScreen,
            Centre.Y - (screen.Y - ScreenSize.Y / 2) / UnitsToScreen
        );

    /// <summary>The part of the world that is on screen.</summary>
    public Rect VisibleWorld
    {
        get
        {
            var half = ScreenSize / (2 * UnitsToScreen);
            return Rect.FromMinMax(Centre - half, Centre + half);
        }
    }
}
