/*
 * Lists the confirmation's two handlers, each wrapped by Closing, in the order of the labels
 * Cancel and Continue.
 */
using Nightfray.Game.Interface;

namespace Nightfray.Game.Menus;

/// <summary>The answers of the new-game confirmation.</summary>
public class StartNewGameMenu(RewriteSaveGamePopUp window) : WindowMenu("Cancel", "Continue")
{
    protected override Action[] Actions =>
        [Closing(window.OnClickCancel), Closing(window.OnClickRewriteSaveGameDataAndStartNewGame)];
}
