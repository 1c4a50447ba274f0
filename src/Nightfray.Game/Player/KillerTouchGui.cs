namespace Nightfray.Game.Player;

/// <summary>The killer's on-screen touch panel.</summary>
public sealed partial class KillerTouchGui
{
    /// <summary>Asks for the pause menu, as the panel's menu button does.</summary>
    public static void ButtonMenu() { }
}
