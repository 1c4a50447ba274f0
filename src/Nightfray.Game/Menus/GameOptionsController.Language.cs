namespace Nightfray.Game.Menus;

public sealed partial class GameOptionsController
{
    /// <summary>Stores the full-screen option when the display went full screen behind its back.</summary>
    public void CheckFullscreen() { }
}
