using Nightfray.Game.Interface;

namespace Nightfray.Game.Menus;

/// <summary>The answers of the quit window of the title and the board.</summary>
public class TitleScreenQuitMenu(TitleScreenQuitPopUp window) : WindowMenu("Cancel", "Desktop")
{
    protected override Action[] Actions => [window.Cancel, TitleScreenQuitPopUp.QuitDesktop];
}
