namespace Nightfray.Game.Player;

/// <summary>The point the killer walks to under touch control.</summary>
public static partial class KillerTargetController
{
    /// <summary>The path grid was rescanned; the marker rebuilds its node list.</summary>
    public static bool AstarRebuilded;

    /// <summary>Sets the marker back under the killer, which ends a tapped walk; nothing on the desktop layout.</summary>
    public static void ResetPoint() { }
}
