namespace Nightfray.Game.DevTools;

/// <summary>The on-screen debug log.</summary>
public static partial class GUIDebug
{
    /// <summary>Clears the on-screen log.</summary>
    public static void Destruct() { }
}
