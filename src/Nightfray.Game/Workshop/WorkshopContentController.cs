namespace Nightfray.Game.Workshop;

/// <summary>The one way to the player-made content service.</summary>
public static partial class WorkshopContentController
{
    /// <summary>Whether the player is subscribed to <paramref name="item"/>.</summary>
    public static bool GetIfSubscribedItem(WorkshopItem item) => false;
}
