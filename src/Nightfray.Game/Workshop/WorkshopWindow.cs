using Nightfray.Engine.Widgets;
using Nightfray.Game.Core;
using Nightfray.Game.Interface;
using Nightfray.Game.Level;

namespace Nightfray.Game.Workshop;

/// <summary>
/// What the two windows after a won player-made level share: a panel with a heading, the level's title and its
/// preview, and the way the window forgets its level.
/// </summary>
public abstract class WorkshopWindow : ScreenComponent
{
    protected GameObject? _mainPanel;
    protected GameObject? _previewParent;
    protected WidgetTextLabel? _levelName;
    protected WorkshopItem? _currentItem;
    protected readonly PreviewSlot _preview;

    protected WorkshopWindow()
        : base("", 0) => _preview = new PreviewSlot(() => _previewParent);

    public WorkshopItem? CurrentItem => _currentItem;

    public string Title => _levelName?.GetText() ?? "";

    public bool IsOpen => _clip.Exists() && _clip.ActiveSelf;

    /// <summary>Finds the panel, its title and preview holder, and writes the heading.</summary>
    protected void InitPanel(string heading)
    {
        var screen = GOManager.GetChildByName(GOManager.GetChildByName(_clip, "Camera"), "MainScreen");
        _mainPanel = GOManager.GetChildByName(screen, "Background");
        _levelName = new WidgetTextLabel(GOManager.GetChildByName(_mainPanel, "TitleLabel"));
        _previewParent = GOManager.GetChildByName(_mainPanel, "PreviewParent");
        new WidgetTextLabel(GOManager.GetChildByName(_mainPanel, "Heading")).SetText(
            Lang.Transl(heading).ToUpperInvariant()
        );
    }

    /// <summary>
    /// Opens the window on <paramref name="item"/>, its title and preview shown, and answers true; without a level
    /// the board takes over and it answers false.
    /// </summary>
    protected bool Present(WorkshopItem? item)
    {
        _currentItem = item;
        if (item is null)
        {
            GameController.Instance.QuitLevel(AppLoaderMainMenu.AppLoaderAction.OpenBoardScreen, "MainMenu");
            return false;
        }
        _levelName?.SetText(item.title.ToUpperInvariant());
        _preview.Load(item);
        SetActive(true);
        return true;
    }

    /// <summary>Forgets the level, drops its preview and title, and closes the window.</summary>
    protected void Forget()
    {
        _currentItem = null;
        _preview.Clear();
        _levelName?.SetText("");
        SetActive(false);
    }

    protected static Button? WindowButton(GameObject? obj, string key, Action click)
    {
        new WidgetTextLabel(GOManager.GetChildByName(obj, "Label")).SetText(Lang.Transl(key).ToUpperInvariant());
        var button = obj?.GetComponent<Button>();
        button?.OnClick.Add(click);
        return button;
    }

    protected static GameObject? Glyph(GameObject? button, string name)
    {
        var glyph = GOManager.GetChildByName(button, name);
        GOManager.SetActive(glyph, false);
        return glyph;
    }
}
