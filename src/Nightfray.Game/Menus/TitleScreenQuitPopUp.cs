using Nightfray.Game.Interface;
using Nightfray.Game.Player;

namespace Nightfray.Game.Menus;

/// <summary>Asks before the game is closed, from the title or the board.</summary>
public partial class TitleScreenQuitPopUp : MessagePopUp
{
    private readonly TitleScreenQuitMenu _menu;

    public TitleScreenQuitPopUp()
        : base(50, "Quit game", "Do You Really Want To Quit Game? Current Progress Will Be Lost") =>
        _menu = new TitleScreenQuitMenu(this);

    public override MenuContext Menu => _menu;

    protected override void PreInit() => SetBundlPrefab("windows", "PopUpWindowRed");

    /// <summary>Closes the window; the menu that opened it, the title's or the board's, gets the keys back.</summary>
    public void Cancel() => ReturnKeysToOpener(Gui.BoardScrn?.boardLevelsMenu);

    public void HideAndReturnToTitleScreen()
    {
        Hide();
        MenuInputManager.Instance.menu = Gui.TitleScrn?.titleScreenMenu;
    }

    public static void QuitDesktop() => Nightfray.Engine.Hosting.Platform.Current.Quit();
}
