using Nightfray.Game.Interface;
using Nightfray.Game.Level;
using Nightfray.Game.Player;

namespace Nightfray.Game.Menus;

public partial class GamePauseScreenMenu
{
    /// <summary>The menu's resume entry.</summary>
    public void OnClickContinue() => Continue(ParentScreen ?? Gui.GamePauseScrn);

    /// <summary>
    /// Continues the level. Every resume swallows the killer's next control frame, so the key that closed the
    /// pause, whichever it was, does not also act on him.
    /// </summary>
    public static void Continue(GamePauseScreen? screen)
    {
        TouchGuiController.ShowHideItem();
        var game = GameController.Instance;
        if (game.Paused)
            game.IgnoreControllCheck = true;
        screen?.Hide();
        game.Play();
    }
}
