using System.Numerics;

namespace Nightfray.Engine.Rendering;

/// <summary>The logical screen that the game lays out on, and the window's real size in pixels.</summary>
public static class Screen
{
    /// <summary>Logical size in units; scenes set it (640 by 360 for this game).</summary>
    public static Vector2 Size { get; set; } = new(640, 360);

    public static float Width => Size.X;
    public static float Height => Size.Y;

    /// <summary>The window's drawable area in pixels, bars included.</summary>
    public static Vector2 WindowPixels { get; internal set; } = new(1280, 720);
}
