namespace Nightfray.Game.Player;

public static partial class TouchController
{
    /// <summary>The three ways of playing in the touch layout; the names are the stored values.</summary>
    public enum TouchControllerType
    {
        Physical = -1,
        Touch = 0,
        Virtual = 1,
    }

    /// <summary>The control type in use. The desktop layout always plays <see cref="TouchControllerType.Physical"/>.</summary>
    public static TouchControllerType ControllType = TouchControllerType.Physical;
}
