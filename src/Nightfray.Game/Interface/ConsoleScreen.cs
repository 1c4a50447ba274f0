/*
 * Shows one line of status text on the ConsoleScreen prefab: ShowConsole fills the label found by
 * InitChilds and then shows the screen, and HideAndReturn blanks the label before hiding it.
 */
using Nightfray.Game.Core;

namespace Nightfray.Game.Interface;

/// <summary>A one-line status window shown over the current screen while a slow service request runs.</summary>
public partial class ConsoleScreen : ScreenComponent
{
    private GameObject? _mainPanel;
    private WidgetTextLabel? _consoleCodeLabel;

    public ConsoleScreen()
        : base("", 0) { }

    protected override void PreInit() => SetBundlPrefab("screen", "ConsoleScreen");

    public string Text => _consoleCodeLabel?.GetText() ?? "";

    protected override void InitChilds()
    {
        _mainPanel = GOManager.GetChildByName(GOManager.GetChildByName(_clip, "Camera"), "MainScreen");
        _consoleCodeLabel = new WidgetTextLabel(GOManager.GetChildByName(_mainPanel, "ConsoleCodeLabel"));
    }

    public void ShowConsole(string consoleText)
    {
        // Takes a translation key rather than finished text; with no label yet the write is
        // skipped but Show still runs.
        _consoleCodeLabel?.SetText(Lang.Transl(consoleText).ToUpperInvariant());
        Show();
    }

    public void HideAndReturn()
    {
        _consoleCodeLabel?.SetText("");
        Hide();
    }
}
