using Nightfray.Game.Menus;

namespace Nightfray.Game.Interface;

/// <summary>The registry of the menu scene's interface: one instance of every screen and window.</summary>
public static partial class Gui
{
    public static TitleScreen? TitleScrn;

    /// <summary>Offers the record read from the cloud slot.</summary>
    public static CloudSynchronizePopUp? CloudSynchronizePopUp;
}
