using Nightfray.Game.Interface;
using Nightfray.Game.Progress;

namespace Nightfray.Game.Menus;

/// <summary>Confirms that a new game overwrites the player's progress.</summary>
public partial class RewriteSaveGamePopUp : MessagePopUp
{
    private readonly StartNewGameMenu _menu;

    public RewriteSaveGamePopUp()
        : base(80, "Start new game", "YOU WILL LOSE YOUR CURRENT PROGRESS, ARE YOU SURE?") =>
        _menu = new StartNewGameMenu(this);

    public override MenuContext Menu => _menu;

    protected override void PreInit() => SetBundlPrefab("windows", "PopUpWindow");

    public void OnClickCancel() => HideAndReturnToTitleScreen();

    /// <summary>Closes the window; the title menu that asked gets the keys back.</summary>
    public void HideAndReturnToTitleScreen() => ReturnKeysToOpener(Gui.TitleScrn?.CurrentTitleMenu);

    public void OnClickRewriteSaveGameDataAndStartNewGame()
    {
        Hide();
        GameAnalyticsController.RestartGameEvent();
        GameStartController.Instance.CreateSaveGameAndStartNewGame();
    }
}
