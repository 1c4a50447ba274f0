namespace Nightfray.Game.Player;

/// <summary>The killer's touch controls and the one flag that chooses between the touch and the desktop layout.</summary>
public sealed partial class TouchController
{
    /// <summary>True: every screen and menu takes its touch form. Copied from the menu scene's entry at each start.</summary>
    public static bool TouchMobileMode { get; set; }

    /// <summary>Sets the touch controls up for the level being started.</summary>
    public static void Init() { }
}
