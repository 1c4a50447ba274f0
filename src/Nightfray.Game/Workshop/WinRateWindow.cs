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
public partial class WinRateWindow : WorkshopWindow
{
    private Button? _dislikeButton;
    private Button? _rateButton;
    private GameObject? _dislikeButtonImgKeyboard;
    private GameObject? _likeButtonImgKeyboard;
    private GameObject? _dislikeButtonImgXbox;
    private GameObject? _likeButtonImgXbox;
    private readonly TaskExecutor _taskManager = new();
    private readonly WinRateWindowMenu menu = new();

    public WinRateWindowMenu Menu => menu;

    protected override void PreInit() => SetBundlPrefab("screen", "WinRateWindow");

    protected override void InitChilds()
    {
        InitPanel("rate this level");
        var down = GOManager.GetChildByName(_mainPanel, "DownVoteButton");
        var up = GOManager.GetChildByName(_mainPanel, "UpVoteButton");
        _dislikeButton = WindowButton(down, "Dislike", DislikeEvent);
        _rateButton = WindowButton(up, "Rate it", LikeEvent);
        _dislikeButtonImgKeyboard = Glyph(down, "DownVoteImg");
        _likeButtonImgKeyboard = Glyph(up, "UpVoteImg");
        _dislikeButtonImgXbox = Glyph(down, "DownVoteImgB");
        _likeButtonImgXbox = Glyph(up, "UpVoteImgA");
        menu.Init(0);
        // The back key dislikes, the confirm key rates.
        menu.onClickButton0 = DislikeEvent;
        menu.onClickButton1 = LikeEvent;
        if (_clip is not null)
            SceneLifetime.Of(_clip).Ended += _taskManager.Destruct;
    }

    /// <summary>Shows the window for the level just won; with no such level the board takes over.</summary>
    public void ShowWindow()
    {
        // A level started from a save in a fresh run has no lists yet: fetch them first.
        if (!WorkshopContentController.CheckLoadWorkshopUGC())
            WorkshopRows.QueueRefresh(_taskManager, null, Open);
        else
            _taskManager.AddInstantTask(new TaskAction(Open));
    }

    private void Open()
    {
        if (!Present(GetCurrentLevel()))
            return;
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
            _preview.Load(item);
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
        Forget();
        Gui.WinPlayNextWindow?.ShowWindow();
    }
}
