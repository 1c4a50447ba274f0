namespace Nightfray.Game.Player;

/// <summary>The button glyph shown for each action on the active device.</summary>
public static partial class InputButtonSignController
{
    /// <summary>Binds the glyph table to the current scene.</summary>
    public static void Init() { }
}
