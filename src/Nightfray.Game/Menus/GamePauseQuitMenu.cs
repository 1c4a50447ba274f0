using Nightfray.Game.Interface;

namespace Nightfray.Game.Menus;

/// <summary>The answers of the pause's quit window: back to the pause, to the board, or to the desktop.</summary>
public class GamePauseQuitMenu(GamePauseQuitPopUp window) : WindowMenu("Cancel", "Main Menu", "Desktop")
{
    protected override Action[] Actions => [window.Cancel, window.QuitMainMenu, GamePauseQuitPopUp.QuitDesktop];

    public void OnClickButton2() => Actions[2]();
}
