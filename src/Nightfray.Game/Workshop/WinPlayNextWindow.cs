/*
 * Chooses the next level on show, then leads the player either back to the board or into that
 * level through a queue of timed steps. ShowWindow has to come first, because both button events
 * do nothing unless the window is open. PlayNextEvent fills taskManager with console messages,
 * pauses and, where needed, a wait for the download, and ends with PrepareStartLevel, which
 * reloads the game. The preview runs on a queue of its own, so it does not delay these steps.
 */
using Nightfray.Engine.Widgets;
using Nightfray.Game.Core;
using Nightfray.Game.Interface;
using Nightfray.Game.Level;
using Nightfray.Game.Menus;
using Nightfray.Game.Player;

namespace Nightfray.Game.Workshop;

/// <summary>
/// Offers the next suggested player-made level after a rating: play it (subscribing first where needed) or go
/// back to the board. With nothing left to suggest the board takes over at once.
/// </summary>
public partial class WinPlayNextWindow : WorkshopWindow
{
    /// <summary>
    /// Counted in steps of the task queue, not in seconds.
    /// </summary>
    private const int LoadingSteps = 15;

    private Button? _mainMenuButton;
    private Button? _playNextButton;
    public readonly TaskExecutor taskManager = new();
    private readonly WinPlayNextWindowMenu menu = new();
    private GameObject? _xboxBtnA;
    private GameObject? _xboxBtnB;
    /// <summary>
    /// Set once a start is queued, so a second press cannot queue another and the main menu button
    /// is ignored meanwhile. Showing the window again or giving up the download wait clears it.
    /// </summary>
    private bool _starting;

    public WinPlayNextWindowMenu Menu => menu;

    protected override void PreInit() => SetBundlPrefab("screen", "WinPlayNextWindow");

    protected override void InitChilds()
    {
        InitPanel("next level");
        var main = GOManager.GetChildByName(_mainPanel, "MainMenuButton");
        var next = GOManager.GetChildByName(_mainPanel, "PlayNextButton");
        _mainMenuButton = WindowButton(main, "Main Menu", MainMenuEvent);
        _playNextButton = WindowButton(next, "play", PlayNextEvent);
        _xboxBtnB = Glyph(main, "XboxBtnB");
        _xboxBtnA = Glyph(next, "XboxBtnA");
        menu.Init(0);
        // Slot 0 answers the back key and slot 1 the confirm key, matching the B and A glyphs on
        // the same two buttons.
        menu.onClickButton0 = MainMenuEvent;
        menu.onClickButton1 = PlayNextEvent;
        if (_clip is not null)
            SceneLifetime.Of(_clip).Ended += () =>
            {
                // Both queues end with the scene; otherwise a pending step could still start a
                // level or touch objects that are gone.
                taskManager.Destruct();
                _preview.Clear();
            };
    }

    public void ShowWindow()
    {
        _starting = false;
        // The rating window removes the rated level from the suggested list before calling this,
        // so that level is not offered again. Of two levels created at the same moment, ids 700
        // and 900, 900 is offered.
        if (!Present(GetNextLevel()))
            return;
        SelectLikeDislikeButtons();
        menu.Show();
    }

    /// <summary>The newest suggested level, or none.</summary>
    public static WorkshopItem? GetNextLevel() => WorkshopContentController.GetLatestWorkshopUGCList().FirstOrDefault();

    public void SelectLikeDislikeButtons()
    {
        var pad = Input.ActivePad is not null;
        GOManager.SetActive(_xboxBtnA, pad);
        GOManager.SetActive(_xboxBtnB, pad);
    }

    public void MainMenuEvent()
    {
        if (!IsOpen || _starting)
            return;
        menu.Hide();
        MenuInputManager.Instance.menu = null;
        SetActive(false);
        GameController.Instance.QuitLevel(AppLoaderMainMenu.AppLoaderAction.OpenBoardScreen, "MainMenu");
    }

    /// <summary>Plays the offered level once it is installed; a failed or silent subscription gives up to the title.</summary>
    public void PlayNextEvent()
    {
        if (_currentItem is not { } item || !IsOpen || _starting)
            return;
        _starting = true;
        if (WorkshopContentController.GetIfSubscribedItem(item) && item.IsReadyToUse())
        {
            taskManager.AddInstantTask(
                new TaskAction(() =>
                {
                    Gui.ConsoleScreen?.ShowConsole("LOADING");
                    Gui.Shadow?.ShowServerShadow();
                })
            );
            taskManager.Pause(LoadingSteps);
        }
        else
        {
            // Read once at the press, so the message shown and the request sent later agree.
            var subscribed = WorkshopContentController.GetIfSubscribedItem(item);
            taskManager.AddInstantTask(
                new TaskAction(() => Gui.ConsoleScreen?.ShowConsole(subscribed ? "LOADING" : "SUBSCRIBING"))
            );
            taskManager.AddInstantTask(
                new TaskAction(() =>
                {
                    SetActive(false);
                    if (subscribed)
                        WorkshopContentController.DownloadItem(item.publishedFileId);
                    else
                        WorkshopContentController.SubscribeItem(item.publishedFileId);
                    Gui.Shadow?.ShowServerShadow();
                })
            );
            taskManager.Pause(LoadingSteps);
            taskManager.AddInstantTask(new TaskAction(() => Gui.ConsoleScreen?.ShowConsole("LOADING")));
            // One wait covers both requests, since a completed subscription starts the download
            // itself. The captured item is updated in place: its path is filled only after the
            // level file has been read, while an unreadable file marks the id as failed and ends
            // the wait.
            WorkshopWait.Add(
                taskManager,
                () => item.itemPath.Length > 0 && item.IsReadyToUse(),
                () => !item.IsValid() || WorkshopContentController.HasFailed(item.publishedFileId),
                () => _starting = false,
                "the next level's download"
            );
        }
        taskManager.AddInstantTask(
            new TaskAction(() =>
            {
                Gui.ConsoleScreen?.HideAndReturn();
                PrepareStartLevel();
            })
        );
    }

    /// <summary>Makes the offered level the one to play and restarts the game with it.</summary>
    public void PrepareStartLevel()
    {
        if (_currentItem is not { } item)
            return;
        // The level must be prepared and its number set before ReloadLevel below restarts the
        // game.
        WorkshopMainScreen.PrepareLevel(item);
        GameController.Instance.currentLevelNum = item.LevelNumber;
        SetActive(false);
        menu.Hide();
        MenuInputManager.Instance.menu = null;
        GameController.Instance.ReloadLevel(true);
    }

    public void ClearWindow() => Forget();
}
