namespace Nightfray.Game.Player;

/// <summary>The touch interface of a level.</summary>
public static partial class TouchGuiController
{
    public static void HideMenu() { }

    /// <summary>Shows the current level's objective through the objective panel.</summary>
    public static void ShowObjectiveText() { }
}
