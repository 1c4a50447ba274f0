namespace Nightfray.Game.Player;

/// <summary>The touch interface of a level.</summary>
public static partial class TouchGuiController
{
    public static void HideMenu() { }
}
