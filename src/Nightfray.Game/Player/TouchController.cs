namespace Nightfray.Game.Player;

/// <summary>The killer's touch controls and the switches the interface reads and sets.</summary>
public static partial class TouchController
{
    /// <summary>True: every screen and menu takes its touch form. Copied from the menu scene's entry at start-up.</summary>
    public static bool TouchMobileMode;

    /// <summary>While false, one-finger touches do not steer the killer; every shown interface element clears it.</summary>
    public static bool TouchEnabled;
}
