namespace Nightfray.Game.Player;

/// <summary>The control mode of the killer and the touch layout switch.</summary>
public static partial class TouchController
{
    public enum TouchControllerType
    {
        Physical = -1,
        Touch = 0,
        Virtual = 1,
    }

    /// <summary>The touch layout is in use; set once at start-up. The desktop layout leaves it off.</summary>
    public static bool TouchMobileMode;

    /// <summary>While false, one-finger touches do not steer the killer.</summary>
    public static bool TouchEnabled = true;

    /// <summary>The control type; on the desktop layout always <see cref="TouchControllerType.Physical"/>.</summary>
    public static TouchControllerType ControllType = TouchControllerType.Physical;
}
