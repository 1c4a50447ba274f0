namespace Nightfray.Game.Player;

/// <summary>The point the killer walks to under touch control.</summary>
public static partial class KillerTargetController
{
    public static void ResetPoint() { }
}
