namespace Nightfray.Game.Workshop;

/// <summary>The level editor's controller.</summary>
public static class WorkshopController
{
    /// <summary>How many points of each kind have been numbered, by the kind's name.</summary>
    public static readonly Dictionary<string, int> NodeCacheDict = [];
}
