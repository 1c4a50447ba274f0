using Nightfray.Game.Menus;

namespace Nightfray.Game.Interface;

/// <summary>The main-menu screen; it owns the menus and popups reachable from the main menu.</summary>
public partial class TitleScreen
{
    /// <summary>Asks before a new game overwrites the player's progress.</summary>
    public RewriteSaveGamePopUp? rewriteSaveGamePopUp;
}
