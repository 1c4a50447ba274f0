namespace Nightfray.Game.Player;

/// <summary>The killer's touch requests.</summary>
public static partial class TouchKiller
{
    public static void Reset() { }
}
