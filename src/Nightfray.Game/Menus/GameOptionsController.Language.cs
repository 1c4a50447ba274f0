namespace Nightfray.Game.Menus;

public sealed partial class GameOptionsController
{
    /// <summary>The interface language's code, such as "en" or "ru".</summary>
    public string Language { get; set; } = "en";

    /// <summary>Stores the full-screen option when the display went full screen behind its back.</summary>
    public void CheckFullscreen() { }
}
