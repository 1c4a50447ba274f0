namespace Nightfray.Game.Core;

/// <summary>The menu scene's entry object.</summary>
public static class EnterPointMainMenu
{
    /// <summary>While set, characters write their debug logs.</summary>
    public static bool LogNpc;
}
