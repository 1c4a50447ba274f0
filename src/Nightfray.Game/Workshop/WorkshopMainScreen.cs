/*
 * Drives the level browser from list to play. OnShow queues a refresh of the items and then
 * LoadMenu, which builds the rows of one list; a click on a row goes through ItemAction to
 * LoadItem, which fills the panel and queues the picture. TryPlay and TryCreate queue their steps
 * on taskManager, and a failed wait ends in Release, which makes the screen usable again.
 * _currentItem links selection to Play and Edit, and it has to be cleared before its row is
 * destroyed. completeLoad is false while a flow is under way.
 */
using Nightfray.Engine.Widgets;
using Nightfray.Game.Core;
using Nightfray.Game.Effects;
using Nightfray.Game.Interface;
using Nightfray.Game.Interface.Images;
using Nightfray.Game.Level;
using Nightfray.Game.Menus;
using Nightfray.Game.Npc;
using Nightfray.Game.Player;
using Nightfray.Game.Progress;
using ListType = Nightfray.Game.Workshop.BoardWorkshopMenu.LevelsListType;

namespace Nightfray.Game.Workshop;

/// <summary>
/// The browser of player-made levels: top, subscribed and suggested lists, the chosen level's preview and texts,
/// and Play, Edit and Create. Its flows, and those of its rows, run on one queue, one task a fixed step; previews
/// load on a queue of their own, so a level without a picture never holds up Play.
/// </summary>
public partial class WorkshopMainScreen : ScreenComponent
{
    /// <summary>
    /// Fixed steps that Play and Create pause for after queueing the console and curtain, before
    /// the wait or page change that follows.
    /// </summary>
    private const int LoadingSteps = 15;

    private GameObject? _mainScreenPanel;
    private GameObject? _itemsContainer;
    /// <summary>
    /// Holds the rows of whichever list is open; each row is also in its own list, so adding or
    /// removing one has to touch both.
    /// </summary>
    public readonly List<ButtonItem> allButtonItems = [];
    private readonly List<ButtonItem> _itemsTop = [];
    private readonly List<ButtonItem> _itemsSubscribed = [];
    private readonly List<ButtonItem> _itemsSuggested = [];
    private WidgetTextLabel? _authorLabel;
    private Grid? _scrollGrid;
    private WidgetTextLabel? _descriptionLabel;
    public Button? _editButton;
    private Button? _createButton;
    private Button? _playButton;
    private ScrollView? _scrollView;
    private GameObject? _previewParent;
    private GameObject? _levelPreview;
    private GameObject? _webImage;
    public readonly TaskExecutor taskManager = new();

    /// <summary>The previews' own queue.</summary>
    public readonly TaskExecutor previewTasks = new();
    private WorkshopItem[] _itemTopArray = [];
    private WorkshopItem[] _itemSubscribeArray = [];
    private WorkshopItem[] _itemSuggestedArray = [];
    /// <summary>
    /// Null while nothing is selected, which makes Play and Edit do nothing.
    /// </summary>
    private ButtonItem? _currentItem;
    private ListType _activeList = ListType.SuggestedLevels;
    private Button? _topLevelsListButton;
    private Button? _subscribedLevelsListButton;
    private Button? _suggestedLevelsListButton;
    private GameObject? _topLevelsHeader;
    private GameObject? _subscribedLevelsHeader;
    private GameObject? _suggestedLevelsHeader;
    private GameObject? _loadingHeader;
    /// <summary>
    /// True from the moment LoadItem queues a picture until it is placed, its holder is gone or the
    /// time limit passes. LoadItem reads it to decide whether old steps must be dropped.
    /// </summary>
    private bool _loadingPreview;
    private readonly WorkshopScreenMenu menu = new();

    /// <summary>Set once the browser's lists have arrived; until then its back button waits.</summary>
    public bool completeLoad;

    public WorkshopMainScreen()
        : base("", 200) { }

    public ListType ActiveList => _activeList;

    public ButtonItem? CurrentItem => _currentItem;

    /// <summary>
    /// LoadMenu clears the rows before it fills one list, so the lists that are not open come back
    /// empty.
    /// </summary>
    public IReadOnlyList<ButtonItem> Rows(ListType type) =>
        type switch
        {
            ListType.TopLevels => _itemsTop,
            ListType.SubscribedLevels => _itemsSubscribed,
            _ => _itemsSuggested,
        };

    protected override void PreInit() => SetBundlPrefab("screen", "WorkshopMainScreen");

    protected override void InitChilds()
    {
        // The nodes are found by their exact names in the prefab. A name that no longer matches
        // leaves its field null, and the later uses of these fields allow for that.
        _mainScreenPanel = GOManager.GetChildByName(
            GOManager.GetChildByName(_clip, "Camera"),
            "WorkshopMainScreen(new)"
        );
        _topLevelsListButton = LabelledButton("Top10ListButton", "top");
        _subscribedLevelsListButton = LabelledButton("SubscribedListButton", "subscribed");
        _suggestedLevelsListButton = LabelledButton("SuggestedListButton", "suggested");
        var details = Child(_mainScreenPanel, "DescriptionPanel");
        _authorLabel = new WidgetTextLabel(Child(details, "AuthorText"));
        _descriptionLabel = new WidgetTextLabel(Child(details, "DescriptionText"));
        new WidgetTextLabel(Child(details, "AuthorLabel")).SetText(Upper("title") + ": ");
        new WidgetTextLabel(Child(details, "DescriptionLabel")).SetText(Upper("description") + ": ");
        _editButton = LabelledButton("EditButton", "edit");
        _playButton = LabelledButton("PlayButton", "play");
        _createButton = LabelledButton("CreateButton", "create");
        var preview = Child(_mainScreenPanel, "LevelPreview");
        _previewParent = Child(preview, "PreviewTexture");
        new WidgetTextLabel(Child(preview, "Label")).SetText(Upper("preview"));
        var background = Child(Child(_mainScreenPanel, "ObjectPanel"), "Background");
        var scroll = Child(background, "Scroll View");
        _scrollView = scroll?.GetComponent<ScrollView>();
        _itemsContainer = Child(scroll, "Grid");
        _scrollGrid = _itemsContainer?.GetComponent<Grid>();
        GOManager.SetActive(_itemsContainer, false);
        var bar = Child(background, "Scroll Bar");
        var up = Child(bar, "UpArrow")?.GetComponent<Button>();
        var down = Child(bar, "DownArrow")?.GetComponent<Button>();
        _topLevelsHeader = Header("0_Top10Header", "top");
        _subscribedLevelsHeader = Header("1_SubscribedHeader", "subscribed");
        _suggestedLevelsHeader = Header("0_SuggestedHeader", "suggested");
        _loadingHeader = Child(scroll, "LoadingLabel");
        new WidgetTextLabel(_loadingHeader).SetText(Upper("loading"));
        GOManager.SetActive(_loadingHeader, false);
        new WidgetTextLabel(Child(Child(_mainScreenPanel, "MainHeader"), "Label")).SetText(Upper("workshop"));
        var signs = Child(_mainScreenPanel, "InfoSigns");
        SignTitle(Child(signs, "InfoSignSelect"), "select");
        SignTitle(Child(signs, "InfoSignBack"), "back");
        menu.Init(59);
        // AddOnce binds a button only while it has no handler, so running this again over the same
        // buttons does not make one click act twice.
        AddOnce(_topLevelsListButton, () => LoadMenu(ListType.TopLevels));
        AddOnce(_subscribedLevelsListButton, () => LoadMenu(ListType.SubscribedLevels));
        AddOnce(_suggestedLevelsListButton, () => LoadMenu(ListType.SuggestedLevels));
        AddOnce(_editButton, TryEdit);
        AddOnce(_playButton, TryPlay);
        AddOnce(_createButton, TryCreate);
        up?.OnClick.Add(() => TryScroll(false));
        down?.OnClick.Add(() => TryScroll(true));
        if (_clip is not null)
            SceneLifetime.Of(_clip).Ended += StopQueues;
        WorkshopPublisher.StartPending();
    }

    // Queues outlive scenes; these screens' queues end with the menu scene.
    private void StopQueues()
    {
        taskManager.Destruct();
        previewTasks.Destruct();
    }

    protected override void DestructChilds() { }

    protected override void OnShow()
    {
        if (!WorkshopContentController.IsInitialised)
        {
            // Without the store there is nothing to list: take the curtain down and offer the way back.
            WorkshopWait.GiveUp(taskManager, Release, WorkshopResult.NotInitialised.ToString());
            return;
        }
        // TryCreate turns these two off and a successful run does not turn them back on, so each
        // showing starts by freeing them.
        SetClicks(_editButton, true);
        SetClicks(_createButton, true);
        // The tabs stay shut during the refresh, so no list is opened on items that are still
        // arriving. LoadMenu opens them again through SetListButtonsColliders.
        ChangeHeaderCollidersState(false);
        ClearRows();
        _currentItem = null;
        _authorLabel?.SetText("");
        _descriptionLabel?.SetText("");
        taskManager.AddInstantTask(new TaskAction(() => ShowHideLoadingLabel(true)));
        // Release is handed over for a refresh that fails; the last argument takes the loading
        // label down when it succeeds.
        WorkshopRows.QueueRefresh(taskManager, Release, () => ShowHideLoadingLabel(false));
        taskManager.AddInstantTask(new TaskAction(() => LoadMenu(ListType.SuggestedLevels)));
        taskManager.AddInstantTask(new TaskAction(() => Gui.Shadow?.HideServerShadow()));
        taskManager.AddInstantTask(new TaskAction(OnCompleteShow));
        // The back button is freed only once the curtain is really down. With no curtain object,
        // IsShow counts as false and the wait passes at once.
        taskManager.AddTask(new TaskFunction(() => !(Gui.Shadow?.IsShow() ?? false)));
        taskManager.AddInstantTask(new TaskAction(() => completeLoad = true));
    }

    public override void OnCompleteShow()
    {
        base.OnCompleteShow();
        menu.Show();
    }

    protected override void OnHide()
    {
        // Pending steps go first, so that none of them works on rows and labels cleared below.
        // With the curtain up CancelTasks keeps them, which lets a Play or Create flow outlive the
        // hiding of this screen.
        CancelTasks();
        RemovePreview();
        ClearRows();
        _currentItem = null;
        _authorLabel?.SetText("");
        _descriptionLabel?.SetText("");
        completeLoad = false;
        menu.Hide();
    }

    /// <summary>What a failed flow frees: the buttons, the tabs, and the way back.</summary>
    private void Release()
    {
        SetClicks(_editButton, true);
        SetClicks(_createButton, true);
        // Turns on all tabs and then shuts the open one again, so the tabs look as they did before
        // the flow.
        ChangeHeaderCollidersState(true);
        completeLoad = true;
        ShowHideLoadingLabel(false);
    }

    public void ShowHideLoadingLabel(bool state) => GOManager.SetActive(_loadingHeader, state);

    public void Continue() { }

    /// <summary>Opens one of the three lists; every row of the list before is destroyed first.</summary>
    public void LoadMenu(ListType type)
    {
        if (_scrollView is not null)
            _scrollView.Value = 0;
        // Has to come before ClearRows, because it still unticks the toggle of the selected row.
        DeselectItem();
        ClearRows();
        _activeList = type;
        SetListButtonsColliders();
        // The grid stays hidden while its rows are built, then is shown and laid out once at the
        // end.
        GOManager.SetActive(_itemsContainer, false);
        foreach (var header in new[] { _topLevelsHeader, _subscribedLevelsHeader, _suggestedLevelsHeader })
            GOManager.SetActive(header, false);
        switch (type)
        {
            case ListType.TopLevels:
                GOManager.SetActive(_topLevelsHeader, true);
                _itemTopArray = [.. WorkshopContentController.GetWorkshopUGCList()];
                // The two numbers are the first row position and the index handed to each
                // ButtonItem. The last argument picks the items to leave out: here those without a
                // picture, below none for subscribed levels and local templates for suggested
                // ones.
                BuildRows(_itemTopArray, _itemsTop, 1, 0, i => i.HasNoPreview());
                break;
            case ListType.SubscribedLevels:
                GOManager.SetActive(_subscribedLevelsHeader, true);
                _itemSubscribeArray = [.. WorkshopContentController.GetSubscribedWorkshopUGCList()];
                BuildRows(_itemSubscribeArray, _itemsSubscribed, 2, 1, _ => false);
                break;
            case ListType.SuggestedLevels:
                GOManager.SetActive(_suggestedLevelsHeader, true);
                _itemSuggestedArray = [.. WorkshopContentController.GetLatestWorkshopUGCList()];
                BuildRows(_itemSuggestedArray, _itemsSuggested, 2, 1, i => i.isLocal);
                break;
        }
        GOManager.SetActive(_itemsContainer, true);
        _scrollGrid?.Reposition();
    }

    private void BuildRows(
        WorkshopItem[] items,
        List<ButtonItem> rows,
        int first,
        int firstIndex,
        Func<WorkshopItem, bool> skip
    )
    {
        for (var p = 0; p < items.Length; p++)
        {
            var item = items[p];
            if (item is null || item.title.Length == 0 || skip(item))
                continue;
            // The position comes from the array index, so a skipped item leaves a gap: with first
            // = 2 and the second of three items skipped, the rows get 2 and 4. Number then counts
            // the rows themselves, so their titles still read 1 and 2.
            var row = new ButtonItem(item, _itemsContainer, p + first, firstIndex);
            rows.Add(row);
            row.InitChild(true);
            allButtonItems.Add(row);
        }
        Number(rows, rows == _itemsSubscribed);
        // Runs after InitChild, so a handler bound there is kept and no second one is added. Each
        // pass has its own row variable, so every button selects its own row.
        foreach (var row in rows)
            if (row.mainButton is { } button && button.OnClick.IsEmpty)
                button.OnClick.Add(() => ItemAction(row));
    }

    private static void Number(List<ButtonItem> rows, bool subscribed)
    {
        for (var n = 0; n < rows.Count; n++)
        {
            var item = rows[n].workshopItem;
            // The whole text is upper-cased afterwards, tag included: a local item "Cave" in
            // second place of the subscribed list reads " 2. [LOCAL] CAVE".
            var text = " " + (n + 1) + ". " + (subscribed && item.isLocal ? "[local] " : "") + item.title;
            rows[n].titleLabel?.SetText(text.ToUpperInvariant());
        }
    }

    public void SetListButtonsColliders()
    {
        // A list value outside 0 to 2 has no tab, so the tabs keep the state they have.
        if ((int)_activeList is < 0 or > 2)
            return;
        Tab(_topLevelsListButton, _activeList == ListType.TopLevels);
        Tab(_subscribedLevelsListButton, _activeList == ListType.SubscribedLevels);
        Tab(_suggestedLevelsListButton, _activeList == ListType.SuggestedLevels);
    }

    private static void Tab(Button? button, bool open)
    {
        if (button is null)
            return;
        // The open tab looks pressed and refuses clicks, so its list cannot be reloaded by
        // clicking it again.
        button.TakesClicks = !open;
        button.State = open ? ButtonState.Pressed : ButtonState.Normal;
    }

    /// <summary>
    /// Shutting greys out all tabs. Opening goes on to SetListButtonsColliders, which gives each
    /// tab its proper look and shuts the open one again.
    /// </summary>
    public void ChangeHeaderCollidersState(bool state)
    {
        foreach (var tab in new[] { _topLevelsListButton, _subscribedLevelsListButton, _suggestedLevelsListButton })
            if (tab is not null)
            {
                tab.TakesClicks = state;
                if (!state)
                    tab.State = ButtonState.Disabled;
            }
        if (state)
            SetListButtonsColliders();
    }

    /// <summary>A click on a row: it alone stays ticked, and a ticked row fills the detail panel.</summary>
    public void ItemAction(ButtonItem buttonItem)
    {
        // The clicked row's toggle is left alone because its value is read below. If a click on
        // the selected row unticked it, the panel is emptied here and nothing is loaded again.
        DeselectItem(keepToggle: buttonItem);
        foreach (var row in allButtonItems)
            if (!ReferenceEquals(row, buttonItem))
                row.mainToggle?.Set(false, notify: false);
        if (buttonItem.mainToggle?.Value ?? false)
            LoadItem(buttonItem);
    }

    public void SetCurrentItem(ButtonItem item)
    {
        DeselectItem();
        SelectItem(item);
    }

    public void SelectItem(ButtonItem? item)
    {
        if (item is null)
            return;
        item.mainToggle?.Set(true, notify: false);
        LoadItem(item);
    }

    public void DeselectItem() => DeselectItem(null);

    /// <summary>
    /// Empties the panel and forgets the selection. With keepToggle null the old row is unticked;
    /// otherwise it is unticked only if it is a different row. Preview steps already queued are
    /// left to LoadItem.
    /// </summary>
    private void DeselectItem(ButtonItem? keepToggle)
    {
        RemovePreview();
        if (_currentItem is not null && !ReferenceEquals(_currentItem, keepToggle))
            _currentItem.mainToggle?.Set(false, notify: false);
        _currentItem = null;
        _authorLabel?.SetText("");
        _descriptionLabel?.SetText("");
    }

    private void LoadItem(ButtonItem item)
    {
        _currentItem = item;
        // The author label carries the level's title, to match the "title" caption that InitChilds
        // puts beside it.
        _authorLabel?.SetText(item.workshopItem.title.ToUpperInvariant());
        _descriptionLabel?.SetText(item.workshopItem.description.ToUpperInvariant());
        // A new selection drops only the previous picture's wait, never another flow's.
        if (_loadingPreview)
        {
            previewTasks.Clean();
            RemovePreview();
        }
        // The queued steps below hold on to this item, so they do not depend on what _currentItem
        // is by the time they run.
        var shown = item.workshopItem;
        if (shown.itemPrewiewPath.Length == 0 && !shown.previewPending)
            return;
        _loadingPreview = true;
        var steps = 0;
        // A picture the store is still checking is waited for: the loader only ever sees a checked one.
        previewTasks.AddTask(
            new TaskFunction(() =>
            {
                if (!shown.previewPending)
                    return true;
                // The task is polled once a fixed step, so seconds are turned into steps: at 0.02
                // seconds a step, each second of the limit is 50 polls. Giving up also drops the
                // load and placing steps queued behind this one.
                if (++steps > WorkshopWait.LimitSeconds / Time.FixedDeltaTime)
                {
                    previewTasks.Clean();
                    _loadingPreview = false;
                }
                return false;
            })
        );
        previewTasks.AddInstantTask(
            new TaskAction(() =>
            {
                // Loading gets the full time limit for itself, whatever the check used up. A path
                // that came back empty starts no load, and the next step then ends because it
                // finds no holder.
                steps = 0;
                if (shown.itemPrewiewPath.Length > 0)
                    WebImageLoader.Load(_previewParent, shown.itemPrewiewPath);
            })
        );
        previewTasks.AddTask(
            new TaskFunction(() =>
            {
                // The loader reports nothing back here, so its progress is read from the objects
                // it makes: a holder under the frame, then a picture inside the holder.
                var holder = GOManager.GetChildByName(_previewParent, "ImageLoader");
                var picture = GOManager.GetChildByName(holder, "WebImage");
                if (picture is not null)
                {
                    _levelPreview = holder;
                    _webImage = picture;
                    PlacePicture();
                    return true;
                }
                // A failed load removes its holder; that also ends the wait.
                if (holder is null || ++steps > WorkshopWait.LimitSeconds / Time.FixedDeltaTime)
                {
                    _loadingPreview = false;
                    return true;
                }
                return false;
            })
        );
    }

    private void PlacePicture()
    {
        if (_levelPreview is null || _webImage is null || _previewParent is null)
            return;
        _levelPreview.Layer = _previewParent.Layer;
        _webImage.Layer = _previewParent.Layer;
        // Previews are one size, so half scale fits the frame.
        _webImage.Transform.LocalScale = new Vector3(0.5f, 0.5f, 0.5f);
        GOManager.SetZ(_webImage, -2, isLocal: true);
        // Marks the load as finished, so the next selection has no preview steps to drop.
        _loadingPreview = false;
    }

    private void RemovePreview()
    {
        // Takes every child of the frame, including the holder of a picture that is still loading;
        // a wait on that picture then ends by itself.
        foreach (var child in GOManager.GetAllChilds(_previewParent))
            GOManager.Destroy(child);
        _levelPreview = null;
        _webImage = null;
    }

    public void TryScroll(bool down)
    {
        if (_scrollView is not { CanScroll: true } view)
            return;
        // The scroll value runs from 0 at the top to 1 at the bottom in steps of 0.1, and the
        // clamp cuts the last step short: 0.95 scrolled down gives 1, not 1.05.
        view.Value = Math.Clamp(view.Value + (down ? 0.1f : -0.1f), 0, 1);
    }

    /// <summary>Every row whose item is the given row's takes its vote.</summary>
    public void RefreshVoteState(ButtonItem item) => WorkshopRows.CopyVote(allButtonItems, item);

    public void RefreshMainWorkshop(ButtonItem? buttonItem)
    {
        // Updates the open list in place: CheckWorkshopItems takes out the rows that no longer
        // belong, so selection and scroll position survive, which a new LoadMenu would reset.
        WorkshopRows.QueueRefresh(taskManager, Release, CheckWorkshopItems);
    }

    public void CheckWorkshopItems()
    {
        // A level no longer subscribed leaves the subscribed list, and its row among the top levels shows it.
        foreach (var row in _itemsSubscribed.Where(r => !WorkshopContentController.GetIfSubscribedItem(r.workshopItem)))
        foreach (var top in _itemsTop.Where(t => t.publishedFileId == row.publishedFileId))
            top.subscribeToggleOn = false;
        // Comes after the loop above, which needs the unsubscribed rows to be still in the list.
        Prune(_itemsSubscribed, WorkshopContentController.GetIfSubscribedItem);
        Prune(_itemsSuggested, WorkshopContentController.GetIfLatestItem);
        Prune(_itemsTop, WorkshopContentController.GetIfTopItem);
        WorkshopRows.TakeFolders(allButtonItems);
        // Closes the gaps that pruning left in the numbers: of rows 1, 2 and 3 with the second
        // gone, the last now reads 2.
        Number(_itemsSubscribed, subscribed: true);
        _scrollGrid?.Reposition();
    }

    private void Prune(List<ButtonItem> rows, Func<WorkshopItem, bool> keep) =>
        WorkshopRows.Prune(
            rows,
            allButtonItems,
            keep,
            row =>
            {
                // Removing the selected row also clears the selection and the panel, so Play and
                // Edit cannot act on a row that is gone.
                if (ReferenceEquals(row, _currentItem))
                    DeselectItem();
            }
        );

    public bool RefreshItemsState(ButtonItem button) => WorkshopRows.TakeItems(allButtonItems, button);

    /// <summary>Play: a subscribed level starts once it is downloaded; another is subscribed to first.</summary>
    public void TryPlay()
    {
        if (_currentItem is not { } row)
            return;
        // The flow keeps this item, so a different selection made during the download does not
        // change which level starts.
        var item = row.workshopItem;
        completeLoad = false;
        // The browser plays every player-made level with the common killer.
        GameController.currentPlayerType = NpcStatusData.PlayerTypeE.Common;
        var audio = AudioController.Instance;
        audio.FadeOutChannel(audio.M_MAIN_MENU, false);
        if (!WorkshopContentController.GetIfSubscribedItem(item))
        {
            // Only ticks the box; the subscribe request itself is sent by the step queued next.
            row.subscribeToggle?.Set(true, notify: false);
            taskManager.AddInstantTask(
                new TaskAction(() =>
                {
                    WorkshopContentController.SubscribeItem(item.publishedFileId);
                    Gui.Shadow?.ShowServerShadow();
                })
            );
        }
        else
        {
            taskManager.AddInstantTask(
                new TaskAction(() =>
                {
                    Gui.ConsoleScreen?.ShowConsole("LOADING");
                    Gui.Shadow?.ShowServerShadow();
                    if (!item.IsReadyToUse())
                        WorkshopContentController.DownloadItem(item.publishedFileId);
                })
            );
        }
        taskManager.Pause(LoadingSteps);
        // Polls the item, whose state the store's answers change in place. Failure is looked for
        // in two places: the Error state, and the failed ids, which also cover an item that was
        // not marked. Either one ends the flow through Release.
        WorkshopWait.Add(
            taskManager,
            item.IsReadyToUse,
            () => !item.IsValid() || WorkshopContentController.HasFailed(item.publishedFileId),
            Release,
            "the level's download"
        );
        // For a level that was just subscribed to, this is the first time the console shows; the
        // other branch showed it before the wait.
        taskManager.AddInstantTask(new TaskAction(() => Gui.ConsoleScreen?.ShowConsole("LOADING")));
        taskManager.AddInstantTask(
            new TaskAction(() =>
            {
                Gui.ConsoleScreen?.HideAndReturn();
                StartWorkshopLevel(item);
            })
        );
    }

    public void TryEdit()
    {
        // The selection only decides whether the click counts; TryCreate opens its page without
        // being given the item.
        if (_currentItem is null)
            return;
        TryCreate();
    }

    /// <summary>Create and Edit open the page on writing and publishing a level folder.</summary>
    public void TryCreate()
    {
        completeLoad = false;
        // Both buttons are shut before anything is queued, so a second click cannot queue the flow
        // twice. OnShow or Release opens them again.
        SetClicks(_editButton, false);
        SetClicks(_createButton, false);
        taskManager.AddInstantTask(new TaskAction(() => Gui.ConsoleScreen?.ShowConsole("LOADING")));
        taskManager.AddInstantTask(new TaskAction(() => Gui.Shadow?.ShowServerShadow()));
        taskManager.Pause(LoadingSteps);
        taskManager.AddInstantTask(
            new TaskAction(() =>
            {
                // The input manager lets go of the current menu before the edit page takes over.
                MenuInputManager.Instance.menu = null;
                WorkshopContentController.EditWorkshopLevel();
            })
        );
        taskManager.AddInstantTask(new TaskAction(() => Gui.ConsoleScreen?.HideAndReturn()));
    }

    public void StartEditWorkshopLevel(WorkshopItem workshopItem)
    {
        // Opens the edit page at once, without the console, curtain and pause that TryCreate puts
        // around it.
        MenuInputManager.Instance.menu = null;
        WorkshopContentController.EditWorkshopLevel();
    }

    /// <summary>
    /// Starts a player-made level: the save's current and played level become the item's number, the number gets
    /// its slot, and the game screen builds the level from the item's file.
    /// </summary>
    public void StartWorkshopLevel(WorkshopItem item)
    {
        // Comes first because the save has to name the level before the game screen is opened to
        // build it.
        PrepareLevel(item);
        var audio = AudioController.Instance;
        // TryPlay has already asked for this fade; it is repeated for callers that start a level
        // directly.
        audio.FadeOutChannel(audio.M_MAIN_MENU, false);
        Gui.ShowScreen(Gui.ScreenType.GameScreen, null, false, false, false);
        Gui.Shadow?.HideServerShadow();
    }

    /// <summary>Records a player-made level as the one to play, in the save and in the menu scene's entry.</summary>
    public static void PrepareLevel(WorkshopItem item)
    {
        var saves = SaveGameController.Instance;
        var record = saves.GetSaveGameData();
        // The number can be negative, since it is the low half of the id read as signed: id
        // 3000000000 becomes -1294967296. Code that reads the save must not take a negative number
        // for a missing level.
        record.AddWorkshopLevel(item.LevelNumber);
        record.CurrentLevelNum = item.LevelNumber;
        record.PlayedLevelNum = item.LevelNumber;
        // Saved once, after the slot and both numbers are set, so the file does not hold a current
        // level without its slot.
        saves.Save(false, true);
        AppLoaderMainMenu.ChangeLevelenterPoint(LevelManager.Levels.CustomLevel);
    }

    /// <summary>Drops the browser's pending steps, unless the curtain is up for one of them.</summary>
    public void CancelTasks()
    {
        // With the curtain up, the queue still holds the steps that finish the flow and lower it.
        // Dropping them would leave the player behind the curtain.
        if (Gui.Shadow?.IsShow() ?? false)
            return;
        taskManager.Stop();
        taskManager.Clean();
        previewTasks.Stop();
        previewTasks.Clean();
    }

    public void PlayCurrentInputSignAnimation() { }

    public void AddToSubscribeItem(WorkshopItem item)
    {
        // Continues the positions BuildRows gives this list: with three rows present the new one
        // gets 5, the same as index 3 plus 2. The count is read before the row is added.
        var row = new ButtonItem(item, _itemsContainer, _itemsSubscribed.Count + 2, 1);
        _itemsSubscribed.Add(row);
        allButtonItems.Add(row);
        row.InitChild(true);
    }

    private void ClearRows()
    {
        // The common list and the three separate ones are passed together, because a destroyed row
        // left in any of them would still be reached by later loops.
        WorkshopRows.DestroyAll(allButtonItems, _itemsTop, _itemsSubscribed, _itemsSuggested);
        _itemTopArray = _itemSubscribeArray = _itemSuggestedArray = [];
    }

    private static GameObject? Child(GameObject? parent, string name) => WorkshopRows.Child(parent, name);

    private static string Upper(string key) => WorkshopRows.Upper(key);

    /// <summary>
    /// Finds a button under the main panel and writes its caption. The result is null when the node
    /// or its Button is missing, and AddOnce, Tab and SetClicks accept that.
    /// </summary>
    private Button? LabelledButton(string name, string key)
    {
        var obj = Child(_mainScreenPanel, name);
        new WidgetTextLabel(Child(obj, "Label")).SetText(Upper(key));
        return obj?.GetComponent<Button>();
    }

    private GameObject? Header(string name, string key) => WorkshopRows.Header(_itemsContainer, name, key);

    private static void SignTitle(GameObject? sign, string key)
    {
        // The signs carry a plain TextMesh rather than a label widget, so the text is set on the
        // mesh; a sign without one is passed over.
        if (Child(sign, "Title")?.GetComponent<Nightfray.Engine.Text.TextMesh>() is { } mesh)
            mesh.Text = Upper(key);
    }

    private static void AddOnce(Button? button, Action action)
    {
        if (button is not null && button.OnClick.IsEmpty)
            button.OnClick.Add(action);
    }

    private static void SetClicks(Button? button, bool on)
    {
        if (button is null)
            return;
        // Clicks and look change together, so a shut button also looks shut. Tab differs: a tab
        // that refuses clicks because its list is open looks pressed, not disabled.
        button.TakesClicks = on;
        button.State = on ? ButtonState.Normal : ButtonState.Disabled;
    }
}
