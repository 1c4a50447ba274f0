using Nightfray.Game.Interface;
using Nightfray.Game.Level;
using Nightfray.Game.Player;

namespace Nightfray.Game.Menus;

/// <summary>The pause menu: resume, restart, options, quit.</summary>
public partial class GamePauseScreenMenu : MenuContext
{
    /// <summary>The pause screen that the menu's entries act on.</summary>
    public GamePauseScreen? ParentScreen { get; private set; }

    protected override void PreInit() => SetBundlPrefab("menu", "GamePauseScreenMenu");

    public void SetParentScreen(GamePauseScreen screen) => ParentScreen = screen;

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
