/*
 * Works out the layout area from either a requested size or the window's pixels, and publishes it
 * through static properties. Init does all the work in one pass: pick the size, classify it,
 * derive the bounds and centre, then hand the size to the engine's screen. Until it runs, only
 * Width and Height hold real measurements, taken from the window, and the bounds and centre are 0.
 */
namespace Nightfray.Game.Core;

/// <summary>
/// The working screen in world units that the interface and levels are laid out on, fixed once per scene start-up:
/// its size, display type, bounds and centre. It also sets the engine's logical screen to the same size.
/// </summary>
public static class DisplayController
{
    public enum DisplayType
    {
        Normal = 0,
        FullHd = 1,
        Retina = 2,
    }

    /// <summary>
    /// While this is true, the type found from the width is replaced by the one below, so Init ends
    /// with FullHd at every size.
    /// </summary>
    private static readonly bool _overrideDisplay = true;
    private static readonly DisplayType _overrideDisplayType = DisplayType.FullHd;
    private const int MaxNativeWidth = 1280;
    private static int _currentWidth;
    private static int _currentHeight;
    private static bool _isRetina;

    public static DisplayType CurrentDisplayType { get; private set; } = DisplayType.Normal;
    public static int MinX { get; private set; }
    public static int MinY { get; private set; }
    public static int MaxX { get; private set; }
    public static int MaxY { get; private set; }
    public static int CenterX { get; private set; }
    public static int CenterY { get; private set; }
    public static int Width { get; private set; } = (int)Screen.WindowPixels.X;
    public static int Height { get; private set; } = (int)Screen.WindowPixels.Y;
    public static bool IsOverride { get; private set; }
    public static bool IsRetina => _isRetina;

    public static void Init(bool overrideDisplay, int width, int height, float zoom)
    {
        var device = Screen.WindowPixels;
        if (overrideDisplay)
        {
            (_currentWidth, _currentHeight) = (width, height);
            // The zoom is applied only for an overridden size, and only if a main camera exists by
            // then.
            if (Camera.Main is { } main)
                main.Zoom = zoom;
        }
        else
            (_currentWidth, _currentHeight) = ((int)device.X, (int)device.Y);

        var w = _currentWidth;
        CurrentDisplayType =
            w is >= 1501 and <= 1999 ? DisplayType.FullHd
            : w >= 2001 ? DisplayType.Retina
            : DisplayType.Normal;
        // Judged by width alone, apart from the display type: 1920 sets it although the type is
        // FullHd.
        _isRetina = w > 1600;
        if (_overrideDisplay)
            CurrentDisplayType = _overrideDisplayType;

        // A side margin exists only for the Normal type, so the forced FullHd keeps it at 0. With
        // Normal, a 1400-pixel window used at its own size would give 60, bounds of 60 to 1340 and
        // a Width of 1280.
        MinX =
            CurrentDisplayType == DisplayType.Normal && device.X > MaxNativeWidth
                ? (int)Math.Ceiling((device.X - MaxNativeWidth) * 0.5)
                : 0;
        MinY = 0;
        MaxX = _currentWidth - MinX;
        MaxY = _currentHeight;
        // Integer division drops the half of an odd size: 1281 gives 640.
        CenterX = _currentWidth / 2;
        CenterY = _currentHeight / 2;
        IsOverride = false;
        Width = MaxX - MinX;
        Height = MaxY - MinY;
        Screen.Size = new Vector2(_currentWidth, _currentHeight);
    }
}
