/*
 * Builds and runs the panel that lists player-made levels over the board. InitChilds finds the
 * widgets; ShowHideMenu then opens the panel and queues a refresh, after which LoadMenu builds the
 * rows of one list and chooses the first. Clicks reach ItemAction, which records the level in the
 * save and opens or closes the character choice. _activeList names the one list that holds rows,
 * and _isShowPanel tells the hiding code how much to tear down. Closing goes through OnHide and
 * ClearAll, which empty the queue, the rows and the choice.
 */
using Nightfray.Engine.Widgets;
using Nightfray.Game.Core;
using Nightfray.Game.Interface;
using Nightfray.Game.Player;
using Nightfray.Game.Progress;
using ButtonItem = Nightfray.Game.Workshop.WorkshopMainScreen.ButtonItem;

namespace Nightfray.Game.Workshop;

/// <summary>
/// The board's panel of player-made levels, on the desktop layout: it slides in over the board with the top,
/// subscribed and suggested lists, shows the chosen level's description and preview, and hands the level to the
/// board's character choice, whose start plays it. It reads its keys itself, once a fixed step.
/// </summary>
public partial class BoardWorkshopMenu : MenuContext
{
    /// <summary>The three lists of player-made levels.</summary>
    public enum LevelsListType
    {
        TopLevels = 0,
        SubscribedLevels = 1,
        SuggestedLevels = 2,
    }

    /// <summary>
    /// Names of the grid children that CleanBoardWorkshopMenu spares; InitChilds looks the headers
    /// up once, so they must outlive the rows.
    /// </summary>
    private static readonly string[] KeptGridChildren =
    [
        "0_Top10Header",
        "1_SubscribedHeader",
        "0_SuggestedHeader",
        "LoadingLabel",
    ];

    /// <summary>
    /// Holds the panel's queued refreshes and the steps that start a level; hiding the panel stops
    /// and empties it.
    /// </summary>
    public readonly TaskExecutor taskManager = new();
    private GameObject? _mainPanel;
    /// <summary>
    /// Snapshots of the controller's lists, taken by LoadMenu, so that a later refresh does not
    /// change the array while Build walks it.
    /// </summary>
    private WorkshopItem[] _itemTopArray = [];
    private WorkshopItem[] _itemSubscribeArray = [];
    private WorkshopItem[] _itemSuggestedArray = [];

    /// <summary>The player-made level chosen in the panel, which the board's Play starts instead of a pin's.</summary>
    public ButtonItem? currentItem;
    private Button? _playButton;
    private Button? _showHideButton;
    private Button? _getMoreButton;
    /// <summary>
    /// The rows on show, one for each published id; Build leaves a row with a repeated id out of
    /// here but keeps it in its own list.
    /// </summary>
    public readonly List<ButtonItem> allButtonItems = [];
    private readonly List<ButtonItem> _itemsTop = [];
    private readonly List<ButtonItem> _itemsSubscribed = [];
    private readonly List<ButtonItem> _itemsSuggested = [];
    private Grid? _scrollGrid;
    private GameObject? _itemsContainer;
    private WidgetTextLabel? _descriptionLabel;
    private GameObject? _previewParent;
    /// <summary>
    /// True from opening until ClearAll, even while the panel stands aside for the character
    /// choice.
    /// </summary>
    private bool _isShowPanel;
    private GameObject? _boardPanel;
    private SlideTween? _slide;
    private ScrollView? _scrollView;
    private GameObject? _topLevelsHeader;
    private GameObject? _subscribedLevelsHeader;
    private GameObject? _suggestedLevelsHeader;
    private GameObject? _loadingHeader;
    /// <summary>
    /// The list whose rows exist now. ClearMenu empties the list named here, so it may change only
    /// after the old rows are gone.
    /// </summary>
    private LevelsListType _activeList = LevelsListType.SuggestedLevels;
    private Button? _topLevelsListButton;
    private Button? _subscribedLevelsListButton;
    private Button? _suggestedLevelsListButton;
    private GameObject? _padHint;
    /// <summary>
    /// The key position in each list, counted from 0. Pruning can shorten a list, so
    /// CheckWorkshopItems pulls these back into range.
    /// </summary>
    public int currentTopItemIndex;
    public int currentSubscribedItemIndex;
    public int currentSuggestedItemIndex;
    /// <summary>
    /// Tell KeyList which list the keys move in; LoadMenu sets the three together, so that one at
    /// most is true.
    /// </summary>
    public bool selectedTopItems;
    public bool selectedSubscribedItems;
    public bool selectedSuggestedItems;
    public bool isSelectedItem;
    private readonly PreviewSlot _preview;

    /// <summary>
    /// The slot gets a function and not the object, because _previewParent is still null here and
    /// is found later, in InitChilds.
    /// </summary>
    public BoardWorkshopMenu() => _preview = new PreviewSlot(() => _previewParent);

    public LevelsListType ActiveList => _activeList;

    /// <summary>
    /// Hands out the live list itself, so a caller sees it empty and refill as lists are opened.
    /// </summary>
    public IReadOnlyList<ButtonItem> Rows(LevelsListType type) => ListOf(type);

    public bool IsPlayButtonShown => _playButton?.GameObject.ActiveSelf ?? false;

    public string Description => _descriptionLabel?.GetText() ?? "";

    public bool IsShowPanel() => _isShowPanel;

    protected override void PreInit() => SetBundlPrefab("menu", "BoardWorkshopMenu");

    /// <summary>
    /// Walks the prefab by child names. A name that no longer matches leaves its field null, and
    /// the later code skips that widget without an error.
    /// </summary>
    protected override void InitChilds()
    {
        var camera = Child(_clip, "Camera");
        _boardPanel = Child(camera, "BoardPanel");
        _slide = _boardPanel?.GetComponent<SlideTween>();
        _mainPanel = Child(Child(_boardPanel, "ObjectPanel"), "Background");
        var preview = Child(_mainPanel, "PreviewPanel");
        _descriptionLabel = new WidgetTextLabel(Child(preview, "DescriptionLabel"));
        _previewParent = Child(preview, "PreviewImage");
        var objects = Child(_mainPanel, "ObjectPanel");
        var scroll = Child(objects, "Scroll View");
        _scrollView = scroll?.GetComponent<ScrollView>();
        _itemsContainer = Child(scroll, "Grid");
        _scrollGrid = _itemsContainer?.GetComponent<Grid>();
        // Kept hidden until LoadMenu has built and placed the rows.
        GOManager.SetActive(_itemsContainer, false);
        var bar = Child(objects, "Scroll Bar");
        Child(bar, "UpArrow")?.GetComponent<Button>()?.OnClick.Add(() => ScrollStep(down: false));
        Child(bar, "DownArrow")?.GetComponent<Button>()?.OnClick.Add(() => ScrollStep(down: true));
        _showHideButton = Labelled(_mainPanel, "ShowHideButton", "DescriptionLabel", "additional levels", ShowHideMenu);
        _getMoreButton = Labelled(
            _mainPanel,
            "GetMoreLevelsButton",
            "DescriptionLabel",
            "get more",
            WorkshopContentController.ShowWorkshopPage
        );
        _topLevelsListButton = Labelled(
            _mainPanel,
            "Top10ListButton",
            "Label",
            "top",
            () => LoadMenu(LevelsListType.TopLevels)
        );
        _subscribedLevelsListButton = Labelled(
            _mainPanel,
            "SubscribedListButton",
            "Label",
            "subscribed",
            () => LoadMenu(LevelsListType.SubscribedLevels)
        );
        _suggestedLevelsListButton = Labelled(
            _mainPanel,
            "SuggestedListButton",
            "Label",
            "suggested",
            () => LoadMenu(LevelsListType.SuggestedLevels)
        );
        // The button sits under the camera and not in the panel, so it does not slide away with
        // the panel when ShowPlayBtn moves it aside.
        _playButton = Labelled(camera, "PlayButton", "DescriptionLabel", "play", PlaySelected);
        GOManager.SetActive(_playButton?.GameObject, false);
        _padHint = Child(_mainPanel, "XboxXButton");
        GOManager.SetActive(_padHint, false);
        _topLevelsHeader = Header("0_Top10Header", "top");
        _subscribedLevelsHeader = Header("1_SubscribedHeader", "subscribed");
        _suggestedLevelsHeader = Header("0_SuggestedHeader", "suggested");
        _loadingHeader = Child(scroll, "LoadingLabel");
        new WidgetTextLabel(_loadingHeader).SetText(Upper("loading"));
        GOManager.SetActive(_loadingHeader, false);
        ResetPanel();
        // Queues and key polling outlive scenes; the panel's end with the menu scene.
        if (_clip is not null)
            SceneLifetime.Of(_clip).Ended += () =>
            {
                taskManager.Destruct();
                _preview.Clear();
                StopPolling();
            };
    }

    /// <summary>
    /// Puts the panel in its closed state at once, without sliding. DeselectItem runs here too, so
    /// the rows must still exist when this is called from ClearAll.
    /// </summary>
    private void ResetPanel()
    {
        _isShowPanel = false;
        _slide?.ClearOnFinished();
        DeselectItem();
        if (_scrollView is not null)
            _scrollView.Value = 0;
        _slide?.ResetToBeginning();
        GOManager.SetActive(_getMoreButton?.GameObject, false);
    }

    protected override void OnShow()
    {
        // Polling starts with the board although the panel is still closed, since the toggle key
        // has to be able to open it.
        StartPolling();
        if (Input.ActivePad is not null)
            GOManager.SetActive(_padHint, true);
        // The tabs stay dead until LoadMenu has a list to show and sets each of them anew.
        foreach (var tab in Tabs)
            SetTab(tab, clicks: false, ButtonState.Disabled);
    }

    /// <summary>Opens a closed panel on the suggested list, or closes an open one.</summary>
    public void ShowHideMenu()
    {
        RemovePreview();
        if (!_isShowPanel)
        {
            StartPolling();
            _slide?.ClearOnFinished();
            ClearMenu();
            DeselectItem();
            if (_scrollView is not null)
                _scrollView.Value = 0;
            // This only queues the work: the panel starts sliding in at once and shows the loading
            // label until the rows are built.
            LoadItemsInfo(LevelsListType.SuggestedLevels);
            _slide?.PlayForward();
            GOManager.SetActive(_getMoreButton?.GameObject, true);
            _isShowPanel = true;
            return;
        }
        _slide?.ClearOnFinished();
        ClearMenu();
        var board = Gui.BoardScrn;
        // LoadMenu took the keys away from the board's menus by setting this to null; here they go
        // back to the level pins.
        MenuInputManager.Instance.menu = board?.boardLevelsMenu;
        board?.DisableItemsContainer();
        _slide?.PlayReverse();
        GOManager.SetActive(_getMoreButton?.GameObject, false);
        // Called while _isShowPanel is still true, so that OnHide takes its ClearAll branch, which
        // then drops the flag. Setting the flag to false before this would leave the rows' lists
        // and the chosen level in place.
        OnHide();
        // The board is still up: its keys must be able to open the panel again.
        if (board?.IsShow() ?? false)
            StartPolling();
    }

    /// <summary>Shows the loading label, refreshes the lists and opens one; a failed refresh gives up.</summary>
    public void LoadItemsInfo(LevelsListType type)
    {
        taskManager.AddInstantTask(new TaskAction(() => ShowHideLoadingLabel(true)));
        // Both callbacks hide the label, so it goes away whether the refresh succeeds or gives up.
        WorkshopRows.QueueRefresh(taskManager, () => ShowHideLoadingLabel(false), () => ShowHideLoadingLabel(false));
        taskManager.AddInstantTask(new TaskAction(() => LoadMenu(type)));
    }

    public void ShowHideLoadingLabel(bool state) => GOManager.SetActive(_loadingHeader, state);

    /// <summary>Builds one list's rows; with a row, the first is chosen and the keys belong to the panel.</summary>
    public void LoadMenu(LevelsListType type)
    {
        if (_scrollView is not null)
            _scrollView.Value = 0;
        DeselectItem();
        // Has to come before _activeList changes: ClearMenu empties the list that field names. The
        // other way round, the list being left would keep rows whose objects are destroyed.
        ClearMenu();
        _activeList = type;
        // The tab of the open list is drawn pressed and takes no clicks, while the other two are
        // normal and clickable. Pressed reads _activeList, so this follows its assignment.
        SetTab(_topLevelsListButton, type != LevelsListType.TopLevels, Pressed(LevelsListType.TopLevels));
        SetTab(
            _subscribedLevelsListButton,
            type != LevelsListType.SubscribedLevels,
            Pressed(LevelsListType.SubscribedLevels)
        );
        SetTab(
            _suggestedLevelsListButton,
            type != LevelsListType.SuggestedLevels,
            Pressed(LevelsListType.SuggestedLevels)
        );
        // Hidden while the rows are created one by one, and shown again once they are all there.
        GOManager.SetActive(_itemsContainer, false);
        foreach (var header in Headers)
            GOManager.SetActive(header, false);
        var rows = ListOf(type);
        switch (type)
        {
            case LevelsListType.TopLevels:
                GOManager.SetActive(_topLevelsHeader, true);
                _itemTopArray = [.. WorkshopContentController.GetWorkshopUGCList()];
                // The last numbers go into the row's object name: the first top level gets index 1
                // and firstIndex 0. The other two lists count from 2 with firstIndex 1. Here a
                // level without a preview is skipped, there a local one.
                Build(_itemTopArray, rows, _itemTopArray.Length, 1, 0, i => i.HasNoPreview());
                break;
            case LevelsListType.SubscribedLevels:
                GOManager.SetActive(_subscribedLevelsHeader, true);
                _itemSubscribeArray = [.. WorkshopContentController.GetSubscribedWorkshopUGCList()];
                var subscribed = WorkshopContentController.GetSubscribedWorkshopUGCList().Count;
                Build(_itemSubscribeArray, rows, subscribed, 2, 1, i => i.isLocal);
                break;
            default:
                GOManager.SetActive(_suggestedLevelsHeader, true);
                _itemSuggestedArray = [.. WorkshopContentController.GetLatestWorkshopUGCList()];
                var latest = WorkshopContentController.GetLatestWorkshopUGCList().Count;
                Build(_itemSuggestedArray, rows, latest, 2, 1, i => i.isLocal);
                break;
        }
        GOManager.SetActive(_itemsContainer, true);
        _scrollGrid?.Reposition();
        // An empty list leaves nothing chosen, and the keys stay with whichever menu had them.
        if (rows.Count == 0)
            return;
        DeselectItem();
        SelectItem(rows[0]);
        // The first row was just chosen, so the key position has to start there as well; the flags
        // below point KeyList at the same list.
        currentTopItemIndex = currentSubscribedItemIndex = currentSuggestedItemIndex = 0;
        selectedTopItems = type == LevelsListType.TopLevels;
        selectedSubscribedItems = type == LevelsListType.SubscribedLevels;
        selectedSuggestedItems = type == LevelsListType.SuggestedLevels;
        Gui.BoardScrn?.boardLevelsMenu.DeselectButtons();
        Gui.BoardScrn?.boardItemsMenu.DeselectButtons();
        // The panel polls its keys itself, so no other menu is left to receive them too.
        MenuInputManager.Instance.menu = null;
    }

    /// <summary>
    /// Creates a row for each usable level, then numbers the rows and binds their clicks. At most
    /// limit entries of items are looked at, and skipped ones count towards that limit.
    /// </summary>
    private void Build(
        WorkshopItem[] items,
        List<ButtonItem> rows,
        int limit,
        int first,
        int kind,
        Func<WorkshopItem, bool> skip
    )
    {
        for (var p = 0; p < items.Length && p < limit; p++)
        {
            var item = items[p];
            // A skipped level leaves a gap in the object names but not in the titles: with first
            // at 2 and the second of three levels skipped, the names use 2 and 4 while the titles
            // say 1 and 2.
            if (item is null || item.title.Length == 0 || skip(item))
                continue;
            var row = new ButtonItem(item, _itemsContainer, p + first, kind);
            rows.Add(row);
            // Creates the title label, so it must come before Number. The false sends the row's
            // votes and subscriptions to this panel and not to the browser.
            row.InitChild(false);
            if (!allButtonItems.Exists(r => r.publishedFileId == row.publishedFileId))
                allButtonItems.Add(row);
        }
        Number(rows);
        for (var n = 0; n < rows.Count; n++)
        {
            // A copy for each pass: the handlers would otherwise share the loop's n, which equals
            // rows.Count by the time of a click.
            var position = n;
            if (rows[n].mainButton is { } button && button.OnClick.IsEmpty)
                button.OnClick.Add(() =>
                {
                    if (position < rows.Count)
                        ItemAction(rows[position]);
                });
        }
    }

    /// <summary>
    /// Titles count from 1 by place in the list, as in " 1. CASTLE", so calling this again after
    /// rows were dropped closes the gaps.
    /// </summary>
    private static void Number(List<ButtonItem> rows)
    {
        for (var n = 0; n < rows.Count; n++)
            rows[n].titleLabel?.SetText((" " + (n + 1) + ". " + rows[n].workshopItem.title).ToUpperInvariant());
    }

    /// <summary>Chooses a row: its toggle on, its description and preview shown.</summary>
    public void SelectItem(ButtonItem? row)
    {
        if (row is null)
            return;
        // Set without notifying, since this follows a choice already made and is not a click of
        // its own.
        row.mainToggle?.Set(true, notify: false);
        isSelectedItem = true;
        LoadItem(row);
    }

    /// <summary>
    /// Makes the row the current one without touching its toggle, for ItemAction, where the click
    /// has already set it.
    /// </summary>
    private void LoadItem(ButtonItem row)
    {
        currentItem = row;
        _descriptionLabel?.SetText(row.workshopItem.description.ToUpperInvariant());
        _preview.Load(row.workshopItem);
    }

    /// <summary>
    /// A click on a row: it alone stays on, and the save's level follows it. A row left on opens the character
    /// choice; one switched off closes it.
    /// </summary>
    public void ItemAction(ButtonItem row)
    {
        var board = Gui.BoardScrn;
        board?.boardLevelsMenu.DeselectButtons();
        // The clicked row's toggle is spared because its value is read below to see which way the
        // click went.
        DeselectItem(keepToggle: row);
        foreach (var other in allButtonItems)
            if (!ReferenceEquals(other, row))
                other.mainToggle?.Set(false, notify: false);
        // Rows with a repeated id are missing from allButtonItems, so the open list is walked as
        // well.
        foreach (var other in ListOf(_activeList))
            if (!ReferenceEquals(other, row))
                other.mainToggle?.Set(false, notify: false);
        if (row.mainToggle?.Value ?? false)
        {
            LoadItem(row);
            board?.SelectItemsMenu();
        }
        else
        {
            // Besides hiding the button, this slides the open panel back and restarts its keys.
            HidePlayBtn();
            board?.boardItemsMenu.Hide();
            GOManager.SetActive(board?.itemsContainer, false);
        }
        // Runs whichever way the toggle went, so a row switched off still becomes the save's
        // level.
        ChooseLevel(row);
    }

    /// <summary>Makes the row's level the save's current and played one, and shows its best score and time.</summary>
    private static void ChooseLevel(ButtonItem row)
    {
        var saves = SaveGameController.Instance;
        var record = saves.GetSaveGameData();
        var number = row.workshopItem.LevelNumber;
        // Both numbers are set together, as the Choose key does in UpdateKeys, and are written out
        // before the score is looked up.
        record.CurrentLevelNum = number;
        record.PlayedLevelNum = number;
        saves.Save(false, true);
        var slot = record.FindLevelData(number);
        Gui.BoardScrn?.UpdateScoreAndTime(slot.Score, slot.Time);
    }

    public void SetCurrentItem(ButtonItem item)
    {
        // SelectItem only switches a toggle on, so the former row has to be released first or two
        // rows would show as chosen.
        DeselectItem();
        SelectItem(item);
    }

    /// <summary>Drops the chosen player-made level, so that Play starts the pin's.</summary>
    public void DeselectItem() => DeselectItem(null);

    /// <summary>
    /// The row in keepToggle keeps its toggle, but the choice is dropped all the same: currentItem
    /// ends as null, and the caller has to load a row again if one should stay chosen.
    /// </summary>
    private void DeselectItem(ButtonItem? keepToggle)
    {
        RemovePreview();
        if (currentItem is not null && !ReferenceEquals(currentItem, keepToggle))
            currentItem.mainToggle?.Set(false, notify: false);
        currentItem = null;
        _descriptionLabel?.SetText("");
    }

    private void RemovePreview() => _preview.Clear();

    /// <summary>
    /// Shows the panel's play button while a character is being chosen; the open panel slides aside meanwhile,
    /// since the choice stands where the panel lies.
    /// </summary>
    public void ShowPlayBtn()
    {
        GOManager.SetActive(_playButton?.GameObject, true);
        // _isShowPanel stays true while the panel is aside, which is how HidePlayBtn knows to
        // bring it back.
        if (_isShowPanel)
            _slide?.PlayReverse();
    }

    /// <summary>Hides it as the character choice closes, and gives the panel and its keys back.</summary>
    public void HidePlayBtn()
    {
        GOManager.SetActive(_playButton?.GameObject, false);
        if (_isShowPanel)
            _slide?.PlayForward();
        // The Choose key stopped the polling when it opened the character choice. It resumes only
        // while the board is up, so that a hidden board takes no keys.
        if (Gui.BoardScrn?.IsShow() ?? false)
            StartPolling();
    }

    /// <summary>
    /// SubscribeItem turns the tabs' clicks off while a request runs, so that no click on a tab
    /// rebuilds the list and destroys the row that waits.
    /// </summary>
    public void ChangeHeaderCollidersState(bool state)
    {
        foreach (var tab in Tabs)
            if (tab is not null)
                tab.TakesClicks = state;
    }

    public void RefreshBoardWorkshop(ButtonItem buttonItem)
    {
        var browser = Gui.WorkshopMainScrn;
        // Uses the browser's queue when there is one, since SubscribeItem runs its request there;
        // the panel's own queue is the fallback.
        WorkshopRows.QueueRefresh(browser?.taskManager ?? taskManager, null, CheckWorkshopItems);
    }

    /// <summary>Drops the rows whose level left its list, and keeps the key indexes inside their lists.</summary>
    public void CheckWorkshopItems()
    {
        Prune(_itemsSubscribed, WorkshopContentController.GetIfSubscribedItem);
        Prune(_itemsSuggested, WorkshopContentController.GetIfLatestItem);
        Prune(_itemsTop, WorkshopContentController.GetIfTopItem);
        WorkshopRows.TakeFolders(allButtonItems);
        Number(_itemsSubscribed);
        // Done after the pruning, when the counts are final: index 4 in a list cut to three rows
        // becomes 2.
        currentTopItemIndex = Clamp(currentTopItemIndex, _itemsTop);
        currentSubscribedItemIndex = Clamp(currentSubscribedItemIndex, _itemsSubscribed);
        currentSuggestedItemIndex = Clamp(currentSuggestedItemIndex, _itemsSuggested);
        _scrollGrid?.Reposition();
    }

    /// <summary>
    /// The inner Max covers an empty list: Count - 1 would be -1, and Math.Clamp throws when its
    /// upper bound is below the lower one. An empty list gives 0.
    /// </summary>
    private static int Clamp(int index, List<ButtonItem> rows) => Math.Clamp(index, 0, Math.Max(0, rows.Count - 1));

    private void Prune(List<ButtonItem> rows, Func<WorkshopItem, bool> keep) =>
        WorkshopRows.Prune(
            rows,
            allButtonItems,
            keep,
            row =>
            {
                // The level that Play would start must not outlive its row.
                if (ReferenceEquals(row, currentItem))
                    DeselectItem();
            }
        );

    public bool RefreshItemsState(ButtonItem button) => WorkshopRows.TakeItems(allButtonItems, button);

    public void RefreshVoteState(ButtonItem item) => WorkshopRows.CopyVote(allButtonItems, item);

    /// <summary>Empties the open list and every row.</summary>
    public void ClearMenu()
    {
        // The objects go first, because the lists emptied below are what leads to them.
        WorkshopRows.DestroyObjects(allButtonItems, _itemsTop, _itemsSubscribed, _itemsSuggested);
        allButtonItems.Clear();
        ListOf(_activeList).Clear();
        switch (_activeList)
        {
            case LevelsListType.TopLevels:
                _itemTopArray = [];
                break;
            case LevelsListType.SubscribedLevels:
                _itemSubscribeArray = [];
                break;
            default:
                _itemSuggestedArray = [];
                break;
        }
        foreach (var header in Headers)
            GOManager.SetActive(header, false);
        // The tabs are greyed but keep their click setting; LoadMenu gives each its final state
        // afterwards.
        foreach (var tab in Tabs)
            SetTab(tab, tab?.TakesClicks ?? false, ButtonState.Disabled);
    }

    /// <summary>Runs when the board hides the panel and when the panel closes.</summary>
    protected override void OnHide()
    {
        RemovePreview();
        // Drops a refresh still under way, so that its queued LoadMenu cannot build rows in a
        // hidden panel.
        taskManager.Stop();
        taskManager.Clean();
        StopPolling();
        GOManager.SetActive(_getMoreButton?.GameObject, false);
        GOManager.SetActive(_playButton?.GameObject, false);
        if (_isShowPanel)
            ClearAll();
        else
            foreach (var row in allButtonItems)
                GOManager.Destroy(row.myGameObject);
    }

    /// <summary>The error window's way back: everything let go and the panel closed.</summary>
    public void CleanBoardWorkshopMenu()
    {
        RemovePreview();
        taskManager.Stop();
        taskManager.Clean();
        StopPolling();
        GOManager.SetActive(_getMoreButton?.GameObject, false);
        // Walks the container itself and not the row lists, so an object that no list holds any
        // more is removed too.
        foreach (var child in GOManager.GetAllChilds(_itemsContainer))
            if (Array.IndexOf(KeptGridChildren, child.Name) < 0)
                GOManager.Destroy(child);
        ClearAll();
    }

    private void ClearAll()
    {
        // Comes before the rows are destroyed, as it switches off the toggle of the chosen one.
        ResetPanel();
        WorkshopRows.DestroyAll(allButtonItems, _itemsTop, _itemsSubscribed, _itemsSuggested);
        // All three fields now share one empty array, which works because they are replaced whole
        // and not written into.
        _itemTopArray = _itemSubscribeArray = _itemSuggestedArray = [];
        _isShowPanel = false;
    }

    /// <summary>
    /// Any value but the first two means the suggested list, matching the default cases in LoadMenu
    /// and ClearMenu.
    /// </summary>
    private List<ButtonItem> ListOf(LevelsListType type) =>
        type switch
        {
            LevelsListType.TopLevels => _itemsTop,
            LevelsListType.SubscribedLevels => _itemsSubscribed,
            _ => _itemsSuggested,
        };

    private ButtonState Pressed(LevelsListType tab) => _activeList == tab ? ButtonState.Pressed : ButtonState.Normal;

    /// <summary>
    /// Built anew on each access, so it sees the buttons InitChilds has found; an entry is null
    /// where a button is missing.
    /// </summary>
    private IEnumerable<Button?> Tabs =>
        [_topLevelsListButton, _subscribedLevelsListButton, _suggestedLevelsListButton];

    private IEnumerable<GameObject?> Headers => [_topLevelsHeader, _subscribedLevelsHeader, _suggestedLevelsHeader];

    private static void SetTab(Button? tab, bool clicks, ButtonState state)
    {
        if (tab is null)
            return;
        tab.TakesClicks = clicks;
        tab.State = state;
    }

    private static GameObject? Child(GameObject? parent, string name) => WorkshopRows.Child(parent, name);

    private static string Upper(string key) => WorkshopRows.Upper(key);

    private static Button? Labelled(GameObject? parent, string name, string label, string key, Action click)
    {
        var obj = Child(parent, name);
        new WidgetTextLabel(Child(obj, label)).SetText(Upper(key));
        var button = obj?.GetComponent<Button>();
        // Binds only a button without handlers, so that one click cannot run an action twice.
        if (button is not null && button.OnClick.IsEmpty)
            button.OnClick.Add(click);
        return button;
    }

    private GameObject? Header(string name, string key) => WorkshopRows.Header(_itemsContainer, name, key);
}
