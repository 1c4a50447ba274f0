using Nightfray.Engine.Widgets;
using Nightfray.Game.Core;
using Nightfray.Game.Level;

namespace Nightfray.Game.Interface;

/// <summary>
/// A failed service call, with OK. OK tidies away what the failed work had open and, when asked, returns to the
/// title screen; only the last caller's choice counts.
/// </summary>
public partial class ErrorWindow : ScreenComponent
{
    private GameObject? _mainPanel;
    private WidgetTextLabel? _errorCodeLabel;
    private Button? _okButton;

    public ErrorWindow()
        : base("", 50) { }

    protected override void PreInit() => SetBundlPrefab("screen", "ErrorWindow");

    public string Text => _errorCodeLabel?.GetText() ?? "";

    public Button? OkButton => _okButton;

    protected override void InitChilds()
    {
        var screen = GOManager.GetChildByName(GOManager.GetChildByName(_clip, "Camera"), "MainScreen");
        _mainPanel = GOManager.GetChildByName(screen, "Background");
        new WidgetTextLabel(GOManager.GetChildByName(_mainPanel, "ErrorLabel")).SetText(
            Lang.Transl("error").ToUpperInvariant()
        );
        _errorCodeLabel = new WidgetTextLabel(GOManager.GetChildByName(_mainPanel, "ErrorCodeLabel"));
        _okButton = GOManager.GetChildByName(_mainPanel, "OKButton")?.GetComponent<Button>();
    }

    public void ShowError(string errorText, bool goToMain)
    {
        _errorCodeLabel?.SetText(errorText);
        if (_okButton.Exists())
        {
            _okButton.OnClick.Clear();
            _okButton.OnClick.Add(() => HideAndReturn(goToMain));
        }
        Show();
    }

    public void HideAndReturn(bool goToMain)
    {
        if (Gui.Shadow?.IsShow() ?? false)
            Gui.Shadow.HideServerShadow();
        if (Gui.ConsoleScreen?.IsShow() ?? false)
            Gui.ConsoleScreen.HideAndReturn();
        // Only a way back to the title may take the board or the browser away; otherwise nothing would be left.
        if (goToMain)
        {
            if (Gui.BoardScrn is { } board && board.IsShow())
            {
                board.boardWorkshopMenu.CleanBoardWorkshopMenu();
                board.boardWorkshopMenu.Hide();
                board.Hide();
            }
            if (Gui.WorkshopMainScrn?.IsShow() ?? false)
                Gui.WorkshopMainScrn.Hide();
            // A title opened here would lie behind a running level: leave the level for the title instead.
            if (Gui.GameScrn?.IsShow() ?? false)
                GameController.Instance.QuitLevel(AppLoaderMainMenu.AppLoaderAction.OpenTitleMenu, "MainMenu");
            else
                Gui.ShowScreen(Gui.ScreenType.TitleScreen, null, shadow: false, closeCurrent: true);
        }
        Hide();
    }
}
