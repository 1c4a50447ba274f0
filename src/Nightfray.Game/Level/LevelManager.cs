namespace Nightfray.Game.Level;

/// <summary>Loads a level's layout and knows its size.</summary>
public sealed partial class LevelManager
{
    /// <summary>The current level's height in world units; the depth of level objects is y over this, plus 90.</summary>
    public static float LevelHeigh { get; set; } = 360;
}
