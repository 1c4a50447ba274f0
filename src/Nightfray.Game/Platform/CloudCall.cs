namespace Nightfray.Game.Platform;

/// <summary>The requests of the cloud slots, for making one of them fail.</summary>
public enum CloudCall
{
    Open,
    Read,
    Commit,
}
