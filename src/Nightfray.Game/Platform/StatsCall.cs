namespace Nightfray.Game.Platform;

/// <summary>The requests of the store's statistics, for making one of them fail.</summary>
public enum StatsCall
{
    Request,
    Received,
    Store,
    Stored,
}
