namespace Nightfray.Game.Workshop;

/// <summary>One player-made level of the content service.</summary>
public partial class WorkshopItem
{
    /// <summary>The folder the level was installed to; empty until it is.</summary>
    public string itemPath = "";
}
