using Nightfray.Game.Interface;
using Nightfray.Game.Level;
using Nightfray.Game.Player;

namespace Nightfray.Game.Menus;

/// <summary>The pause screen's menu.</summary>
public partial class GamePauseScreenMenu : MenuContext
{
    /// <summary>
    /// Continues the level. Every resume swallows the killer's next control frame, so the key that closed the
    /// pause, whichever it was, does not also act on him.
    /// </summary>
    public static void OnClickContinue()
    {
        TouchGuiController.ShowHideItem();
        var game = GameController.Instance;
        if (game.Paused)
            game.IgnoreControllCheck = true;
        Gui.GamePauseScrn?.Hide();
        game.Play();
    }
}
