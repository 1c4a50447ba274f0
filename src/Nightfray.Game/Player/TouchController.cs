namespace Nightfray.Game.Player;

/// <summary>The control mode and whether touch input is taken.</summary>
public static partial class TouchController
{
    /// <summary>The touch layout is in use; set once at start-up. The desktop layout leaves it off.</summary>
    public static bool TouchMobileMode;

    /// <summary>While false, one-finger touches do not steer the killer.</summary>
    public static bool TouchEnabled = true;

    /// <summary>Creates the level's gesture recogniser for the touch layout.</summary>
    public static void InitTouchHandler() { }

    /// <summary>The touch layout's per-frame gesture dispatch.</summary>
    public static void TouchUpdate() { }
}
