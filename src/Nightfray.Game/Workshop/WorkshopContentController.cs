using Nightfray.Game.Core;
using Nightfray.Game.Interface;
using Nightfray.Game.Interface.Images;

namespace Nightfray.Game.Workshop;

/// <summary>
/// The one way to the player-made content service. It keeps one <see cref="WorkshopItem"/> per id and updates it
/// in place, so a flow that waits on an item sees it change; the getters hand out new lists of those objects.
/// Top is ordered by up votes minus down votes, then by id; suggested is newest first.
/// </summary>
public static partial class WorkshopContentController
{
    /// <summary>The ids the game lists: a smaller one would open a campaign slot, a larger one wraps in the save.</summary>
    public const ulong FirstListedId = 601;
    public const ulong LastListedId = 2_147_483_646;

    private static WorkshopState? _instance;
    private static IWorkshopStore? _store;

    public static WorkshopState Instance => _instance ??= new WorkshopState();

    /// <summary>The service behind the facade; the folder in the data folder unless set.</summary>
    public static IWorkshopStore Store
    {
        get
        {
            if (_store is null)
            {
                var local = new LocalWorkshopStore();
                WebImageLoader.WorkshopFolder = local.Root;
                _store = local;
            }
            return _store;
        }
        set
        {
            _store = value;
            _instance = null;
            if (value is LocalWorkshopStore local)
                WebImageLoader.WorkshopFolder = local.Root;
        }
    }

    public static bool IsInitialised => Store.IsInitialised;

    /// <summary>Starts a refresh of the three lists.</summary>
    public static void LoadWorkshopUGC() => Instance.Refresh();

    /// <summary>Whether the last refresh has completed.</summary>
    public static bool CheckLoadWorkshopUGC() => Instance.Loaded;

    /// <summary>Whether the last refresh failed, so that a wait for it can give up.</summary>
    public static bool LoadFailed => Instance.Failed;

    public static List<WorkshopItem> GetWorkshopUGCList() => [.. Instance.Top];

    public static List<WorkshopItem> GetSubscribedWorkshopUGCList() => [.. Instance.Subscribed];

    public static List<WorkshopItem> GetLatestWorkshopUGCList() => [.. Instance.Latest];

    public static bool GetIfSubscribedItem(WorkshopItem? item) =>
        item is not null && Instance.Subscribed.Exists(i => i.publishedFileId == item.publishedFileId);

    public static bool GetIfLatestItem(WorkshopItem? item) =>
        item is not null && Instance.Latest.Exists(i => i.publishedFileId == item.publishedFileId);

    public static bool GetIfTopItem(WorkshopItem? item) =>
        item is not null && Instance.Top.Exists(i => i.publishedFileId == item.publishedFileId);

    /// <summary>The item of an id that the last refresh listed, or none.</summary>
    public static WorkshopItem? Find(ulong id) => Instance.Items.GetValueOrDefault(id);

    public static void SubscribeItem(ulong id) => Instance.Loader.SubscribeItem(id);

    public static void UnsubscribeItem(ulong id) => Instance.Loader.UnsubscribeItem(id);

    public static void DownloadItem(ulong id) => Instance.Loader.DownloadItem(id);

    /// <summary>Whether the last request about an item failed; a new request clears it.</summary>
    public static bool HasFailed(ulong id) => Instance.FailedItems.Contains(id);

    public static void ShowLegalAgreement(ulong id) =>
        Store.OpenOverlayPage(
            WorkshopSettings.CommunityHost
                + "/workshop/workshoplegalagreement/?appid="
                + Store.AppId
                + "&originpublishedfileid="
                + id
        );

    /// <summary>Opens the store's page of the game's player-made levels.</summary>
    public static void ShowWorkshopPage() =>
        Store.OpenOverlayPage(WorkshopSettings.CommunityHost + "/app/" + Store.AppId + "/workshop/");

    public static void UpVoteItem(ulong id, bool isCompleted, bool workshopMain) => Instance.Vote(id, 1);

    public static void DownVoteItem(ulong id, bool isCompleted, bool workshopMain) => Instance.Vote(id, -1);

    /// <summary>Leaves an item out of the suggested list from now on.</summary>
    public static void RemoveLevelFromLatest(ulong id) => Instance.RemoveFromLatest(id);

    /// <summary>A download has finished: the item is ready once its level file reads, else it is broken.</summary>
    public static void OnDownloadItem(ulong id) => Instance.OnDownloaded(id);

    public static void EditWorkshopLevel() => Nightfray.Engine.Scenes.SceneManager.LoadScene(WorkshopHelp.SceneName);

    /// <summary>Forgets every item and list, for a new store.</summary>
    public static void Reset() => _instance = null;

    /// <summary>Shows a failed request in the error window; <paramref name="goToMain"/> makes its OK leave for the title.</summary>
    internal static void ShowError(WorkshopResult result, bool goToMain) =>
        Gui.ErrorWindow?.ShowError(result.ToString(), goToMain);
}

/// <summary>Settings of the store's web pages.</summary>
public static class WorkshopSettings
{
    /// <summary>The store's community site, where its pages lie.</summary>
    public static string CommunityHost { get; set; } = "https://community.invalid";
}

/// <summary>The facade's state: the items by id, the three lists and the loader and creator.</summary>
public sealed class WorkshopState
{
    public readonly Dictionary<ulong, WorkshopItem> Items = [];
    public readonly List<WorkshopItem> Top = [];
    public readonly List<WorkshopItem> Subscribed = [];
    public readonly List<WorkshopItem> Latest = [];
    public readonly HashSet<ulong> FailedItems = [];
    public readonly WorkshopItemLoader Loader;
    public readonly WorkshopItemCreator Creator;
    public readonly TaskExecutor taskManager = new();
    private readonly HashSet<ulong> _removedFromLatest = [];
    private readonly Dictionary<ulong, long> _created = [];
    private readonly Dictionary<ulong, int> _score = [];
    private int _refresh;

    public bool Loaded { get; private set; }
    public bool Failed { get; private set; }

    public WorkshopState()
    {
        Loader = new WorkshopItemLoader(this);
        Creator = new WorkshopItemCreator();
    }

    private static IWorkshopStore Store => WorkshopContentController.Store;

    public void Refresh()
    {
        Loaded = false;
        Failed = false;
        var refresh = ++_refresh;
        if (!Store.IsInitialised)
        {
            Failed = true;
            return;
        }
        Store.Query(
            (result, found) =>
            {
                // Only the newest refresh counts.
                if (refresh != _refresh)
                    return;
                if (result != WorkshopResult.OK)
                {
                    Log.Warning("Workshop refresh failed: " + result);
                    Failed = true;
                    return;
                }
                Apply(found);
                Loaded = true;
            },
            // A finished check holds whichever refresh asked for it.
            (id, preview) =>
            {
                if (Items.TryGetValue(id, out var item))
                    item.SetPreview(preview);
            }
        );
    }

    private void Apply(IReadOnlyList<(WorkshopDetails Details, string? Preview)> found)
    {
        var seen = new HashSet<ulong>();
        foreach (var (d, preview) in found)
        {
            if (d.Id < WorkshopContentController.FirstListedId || d.Id > WorkshopContentController.LastListedId)
                continue;
            if (!seen.Add(d.Id))
                continue;
            if (Items.TryGetValue(d.Id, out var item))
            {
                item.title = d.Title;
                item.description = d.Description;
                item.owner = d.Owner;
            }
            else
                Items[d.Id] = item = new WorkshopItem(d, "");
            // A picture still being checked has no place until its check is in: the file may have changed.
            item.SetPreview(preview ?? "");
            item.previewPending = preview is null;
            item.Vote(Store.GetUserVote(d.Id));
            _created[d.Id] = d.Created;
            _score[d.Id] = d.VotesUp - d.VotesDown;
        }
        foreach (var gone in Items.Keys.Where(id => !seen.Contains(id)).ToList())
            Items.Remove(gone);
        Top.Clear();
        Top.AddRange(Items.Values.OrderByDescending(i => _score[i.publishedFileId]).ThenBy(i => i.publishedFileId));
        Subscribed.Clear();
        foreach (var id in Store.SubscribedItems)
            if (Items.TryGetValue(id, out var item) && !Subscribed.Contains(item))
            {
                item.isSubscribed = true;
                Subscribed.Add(item);
                item.SetCurrentState(Store.GetItemState(id), Store.GetItemInstallFolder(id) ?? "");
            }
        RebuildLatest();
    }

    private void RebuildLatest()
    {
        Latest.Clear();
        Latest.AddRange(
            Items
                .Values.Where(i => !_removedFromLatest.Contains(i.publishedFileId))
                .OrderByDescending(i => _created.GetValueOrDefault(i.publishedFileId))
                .ThenByDescending(i => i.publishedFileId)
        );
    }

    public void RemoveFromLatest(ulong id)
    {
        _removedFromLatest.Add(id);
        Latest.RemoveAll(i => i.publishedFileId == id);
    }

    public void Vote(ulong id, int vote)
    {
        Items.GetValueOrDefault(id)?.Vote(vote);
        if (vote > 0)
            Loader.VoteUp(id);
        else
            Loader.VoteDown(id);
    }

    /// <summary>A subscription went through: the item is listed as subscribed at once and its download starts.</summary>
    internal void OnSubscribed(ulong id)
    {
        if (!Items.TryGetValue(id, out var item))
        {
            // An item the lists do not know yet, such as one just published, is still fetched.
            Loader.DownloadItem(id);
            return;
        }
        item.isSubscribed = true;
        if (!Subscribed.Contains(item))
            Subscribed.Add(item);
        if (item.currentState != WorkshopItem.WorkshopItemStateE.Downloaded)
            item.currentState = WorkshopItem.WorkshopItemStateE.NeedDownload;
        Loader.DownloadItem(id);
    }

    internal void OnUnsubscribed(ulong id)
    {
        if (!Items.TryGetValue(id, out var item))
            return;
        item.isSubscribed = false;
        Subscribed.Remove(item);
        item.currentState = WorkshopItem.WorkshopItemStateE.NeedDownload;
        item.itemPath = "";
    }

    public void OnDownloaded(ulong id)
    {
        if (!Items.TryGetValue(id, out var item))
            return;
        var folder = Store.GetItemInstallFolder(id) ?? "";
        try
        {
            CustomLevelFile.Read(Path.Combine(folder, WorkshopItem.LevelFileName));
            item.itemPath = folder;
            item.currentState = WorkshopItem.WorkshopItemStateE.Downloaded;
        }
        catch (CustomLevelException e)
        {
            Log.Warning($"Workshop item {id} cannot be played: {e.Message}");
            item.currentState = WorkshopItem.WorkshopItemStateE.Error;
            FailedItems.Add(id);
        }
    }
}
