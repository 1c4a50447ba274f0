namespace Nightfray.Game.Player;

/// <summary>The touch HUD of the killer.</summary>
public partial class KillerTouchGui
{
    /// <summary>The on-screen menu button asks for the pause.</summary>
    public static bool MenuPressed;

    /// <summary>The panel's use button was pressed.</summary>
    public static bool UsePressed;
}
