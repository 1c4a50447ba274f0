namespace Nightfray.Game.Player;

/// <summary>The control mode and whether touch input is taken.</summary>
public static partial class TouchController
{
    public static bool TouchMobileMode;
    public static bool TouchEnabled = true;
}

/// <summary>The touch flags that feed the killer's input.</summary>
public static class TouchKiller
{
    public static void Reset() { }
}

/// <summary>The tap-to-move marker.</summary>
public static class KillerTargetController
{
    /// <summary>The path grid was rescanned; the marker rebuilds its node list.</summary>
    public static bool AstarRebuilded;

    public static void ResetPoint() { }
}
