namespace Nightfray.Game.Workshop;

/// <summary>Settings of a character placed in the level editor.</summary>
public static class WorkshopEditItemData
{
    /// <summary>What a track-walking character does after its last track.</summary>
    public enum OnCompleteTracksE
    {
        Nothing = 0,
        Repeat = 1,
        Default = 2,
    }
}
