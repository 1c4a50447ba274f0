using Nightfray.Engine.Widgets;
using Nightfray.Game.Core;
using Nightfray.Game.Interface;
using Nightfray.Game.Level;
using Nightfray.Game.Menus;
using Nightfray.Game.Player;
using Nightfray.Game.Progress;

namespace Nightfray.Game.Workshop;

/// <summary>
/// Asks the player to rate a player-made level after winning it, over the results. Either vote drops the level
/// from the suggested list and offers the next one. The window is shown on its instance, not through the registry.
/// </summary>
public partial class WinRateWindow : ScreenComponent
{
    private GameObject? _mainPanel;
    private GameObject? _previewParent;
    private WidgetTextLabel? _levelName;
    private Button? _dislikeButton;
    private Button? _rateButton;
    private GameObject? _dislikeButtonImgKeyboard;
    private GameObject? _likeButtonImgKeyboard;
    private GameObject? _dislikeButtonImgXbox;
    private GameObject? _likeButtonImgXbox;
    private WorkshopItem? _currentItem;
    private readonly TaskExecutor _taskManager = new();
    private readonly PreviewSlot _preview;
    private readonly WinRateWindowMenu menu = new();

    public WinRateWindow()
        : base("", 0) => _preview = new PreviewSlot(() => _previewParent);

    public WorkshopItem? CurrentItem => _currentItem;

    public string Title => _levelName?.GetText() ?? "";

    public bool IsOpen => _clip.Exists() && _clip.ActiveSelf;

    public WinRateWindowMenu Menu => menu;

    protected override void PreInit() => SetBundlPrefab("screen", "WinRateWindow");

    protected override void InitChilds()
    {
        var screen = GOManager.GetChildByName(GOManager.GetChildByName(_clip, "Camera"), "MainScreen");
        _mainPanel = GOManager.GetChildByName(screen, "Background");
        _previewParent = GOManager.GetChildByName(_mainPanel, "PreviewParent");
        var down = GOManager.GetChildByName(_mainPanel, "DownVoteButton");
        var up = GOManager.GetChildByName(_mainPanel, "UpVoteButton");
        _dislikeButton = WindowButton(down, "Dislike", DislikeEvent);
        _rateButton = WindowButton(up, "Rate it", LikeEvent);
        _dislikeButtonImgKeyboard = Glyph(down, "DownVoteImg");
        _likeButtonImgKeyboard = Glyph(up, "UpVoteImg");
        _dislikeButtonImgXbox = Glyph(down, "DownVoteImgB");
        _likeButtonImgXbox = Glyph(up, "UpVoteImgA");
        _levelName = new WidgetTextLabel(GOManager.GetChildByName(_mainPanel, "TitleLabel"));
        new WidgetTextLabel(GOManager.GetChildByName(_mainPanel, "Heading")).SetText(
            Lang.Transl("rate this level").ToUpperInvariant()
        );
        menu.Init(0);
        // The back key dislikes, the confirm key rates.
        menu.onClickButton0 = DislikeEvent;
        menu.onClickButton1 = LikeEvent;
        if (_clip is not null)
            (_clip.GetComponent<SceneLifetime>() ?? _clip.AddComponent<SceneLifetime>()).Ended += _taskManager.Destruct;
    }

    /// <summary>Shows the window for the level just won; with no such level the board takes over.</summary>
    public void ShowWindow()
    {
        // A level started from a save in a fresh run has no lists yet: fetch them first.
        if (!WorkshopContentController.CheckLoadWorkshopUGC())
        {
            _taskManager.AddInstantTask(new TaskAction(WorkshopContentController.LoadWorkshopUGC));
            WorkshopWait.Add(
                _taskManager,
                WorkshopContentController.CheckLoadWorkshopUGC,
                () => WorkshopContentController.LoadFailed,
                null,
                "the list refresh"
            );
        }
        _taskManager.AddInstantTask(new TaskAction(Open));
    }

    private void Open()
    {
        _currentItem = GetCurrentLevel();
        if (_currentItem is null)
        {
            GameController.Instance.QuitLevel(AppLoaderMainMenu.AppLoaderAction.OpenBoardScreen, "MainMenu");
            return;
        }
        _levelName?.SetText(_currentItem.title.ToUpperInvariant());
        LoadWebImage(_currentItem);
        SetActive(true);
        SelectLikeDislikeButtons();
        menu.Show();
    }

    /// <summary>The subscribed level just played, or none.</summary>
    public static WorkshopItem? GetCurrentLevel()
    {
        var played = SaveGameController.Instance.GetSaveGameData().PlayedLevelNum;
        if (played <= WinScreen.WORKSHOP_LEVEL_COMMON_ID)
            return null;
        return WorkshopContentController.GetSubscribedWorkshopUGCList().Find(i => i.publishedFileId == (ulong)played);
    }

    public void LoadWebImage(WorkshopItem? item)
    {
        if (item is not null)
            _preview.Load(item.itemPrewiewPath);
    }

    public bool IfImageLoaded() => _preview.IsLoaded();

    public void SelectLikeDislikeButtons()
    {
        var pad = Input.ActivePad is not null;
        GOManager.SetActive(_dislikeButtonImgXbox, pad);
        GOManager.SetActive(_likeButtonImgXbox, pad);
        GOManager.SetActive(_dislikeButtonImgKeyboard, !pad);
        GOManager.SetActive(_likeButtonImgKeyboard, !pad);
    }

    public void LikeEvent() => Rate(up: true);

    public void DislikeEvent() => Rate(up: false);

    private void Rate(bool up)
    {
        if (_currentItem is not { } item || !IsOpen)
            return;
        WorkshopContentController.RemoveLevelFromLatest(item.publishedFileId);
        if (up)
            WorkshopContentController.UpVoteItem(item.publishedFileId, true, true);
        else
            WorkshopContentController.DownVoteItem(item.publishedFileId, true, true);
        ClearWindow();
    }

    public void ClearWindow()
    {
        MenuInputManager.Instance.menu = null;
        menu.Hide();
        _currentItem = null;
        _preview.Clear();
        _levelName?.SetText("");
        SetActive(false);
        Gui.WinPlayNextWindow?.ShowWindow();
    }

    internal static Button? WindowButton(GameObject? obj, string key, Action click)
    {
        new WidgetTextLabel(GOManager.GetChildByName(obj, "Label")).SetText(Lang.Transl(key).ToUpperInvariant());
        var button = obj?.GetComponent<Button>();
        button?.OnClick.Add(click);
        return button;
    }

    internal static GameObject? Glyph(GameObject? button, string name)
    {
        var glyph = GOManager.GetChildByName(button, name);
        GOManager.SetActive(glyph, false);
        return glyph;
    }
}
