/*
 * Tests the workshop controller, its items and the local store together, from the seeded lists
 * through subscribing, voting and publishing to failures. Stand mounts the content and gives the
 * controller a store; requests are answered only as frames run, so the bodies alternate calls with
 * RunFrames or Until before they assert. Pictures are checked on a worker and can lag behind the
 * lists, which is why waiting for the lists alone is not enough. The state table swaps in
 * RecordingStore, which notes requests and never answers them.
 */
using Nightfray.Engine.Content;
using Nightfray.Game.Tests.Progress;
using Nightfray.Game.Workshop;
using Nightfray.Tools;
using State = Nightfray.Game.Workshop.WorkshopItem.WorkshopItemStateE;

namespace Nightfray.Game.Tests.Workshop;

public sealed class WorkshopServiceTests
{
    /// <summary>A store in a fresh data folder, seeded with the shipped samples.</summary>
    private sealed class Stand : IDisposable
    {
        /// <summary>
        /// Field initialisers run before the constructor's body, so the world is in place when the
        /// first store is created.
        /// </summary>
        public readonly ServiceWorld World = new();
        public LocalWorkshopStore Store;

        public Stand()
        {
            ContentStore.Mount(Path.Combine(Repository.Root, "content"));
            Store = Restart();
        }

        /// <summary>A new store over the same folder, as after the game is started again.</summary>
        public LocalWorkshopStore Restart()
        {
            Store = new LocalWorkshopStore();
            // Only the store is replaced. The controller keeps the items it already holds until
            // Reset is called, so a test of a full restart needs both.
            WorkshopContentController.Store = Store;
            return Store;
        }

        /// <summary>Refreshes the lists and waits until every picture has been checked.</summary>
        public void Refresh()
        {
            WorkshopContentController.LoadWorkshopUGC();
            // Both halves are needed: the lists can be ready while pictures are still pending, and
            // nothing pending says little before the lists have arrived.
            Until(() => WorkshopContentController.CheckLoadWorkshopUGC() && !AnyPending());
            // Until returns quietly when its time runs out, so this turns lists that never came
            // into a failure that shows the world's lines.
            Assert.True(WorkshopContentController.CheckLoadWorkshopUGC(), string.Join("\n", World.Lines));
        }

        /// <summary>
        /// Runs frames until <paramref name="done"/> holds; the pictures are checked on a worker, so each frame
        /// also gives it a little real time.
        /// </summary>
        public void Until(Func<bool> done, Action? everyFrame = null)
        {
            // The worker runs on the shared pool, which a busy test run can keep waiting for seconds.
            var deadline = DateTime.UtcNow.AddSeconds(60);
            // The condition is tested first: if it already holds, no frame runs and everyFrame is
            // not called.
            while (!done() && DateTime.UtcNow < deadline)
            {
                World.RunFrames();
                everyFrame?.Invoke();
                Thread.Sleep(2);
            }
        }

        public static bool AnyPending() => WorkshopContentController.Instance.Items.Values.Any(i => i.previewPending);

        public void Dispose() => World.Dispose();
    }

    private static ulong[] Ids(List<WorkshopItem> items) => [.. items.Select(i => i.publishedFileId)];

    [Fact]
    public void The_seeded_lists_are_ordered_by_score_and_by_age_with_checked_previews() =>
        Isolated.Run(typeof(WorkshopServiceTests), nameof(ListsBody));

    private static void ListsBody()
    {
        using var stand = new Stand();
        WorkshopContentController.LoadWorkshopUGC();
        // No frame has run since the request, so the lists cannot be ready yet.
        Assert.False(WorkshopContentController.CheckLoadWorkshopUGC());
        stand.Refresh();
        Assert.Equal([1003UL, 1001, 1005, 1002, 1004], Ids(WorkshopContentController.GetWorkshopUGCList()));
        // The latest list puts the newest first, and among the samples that is 1001; a newly
        // published item goes ahead of it.
        Assert.Equal([1001UL, 1002, 1003, 1004, 1005], Ids(WorkshopContentController.GetLatestWorkshopUGCList()));
        Assert.Empty(WorkshopContentController.GetSubscribedWorkshopUGCList());
        Assert.All(WorkshopContentController.GetWorkshopUGCList(), i => Assert.True(File.Exists(i.itemPrewiewPath)));
        // Getters hand out new lists of the same items.
        var list = WorkshopContentController.GetWorkshopUGCList();
        // Emptying the returned list must leave the controller's own list whole, while the items
        // in it are shared, as the next line checks.
        list.Clear();
        Assert.Same(WorkshopContentController.Find(1003), WorkshopContentController.GetWorkshopUGCList()[0]);
        WorkshopContentController.RemoveLevelFromLatest(1001);
        Assert.Equal(1002UL, WorkshopContentController.GetLatestWorkshopUGCList()[0].publishedFileId);
        Assert.False(WorkshopContentController.GetIfLatestItem(WorkshopContentController.Find(1001)));
    }

    [Fact]
    public void The_list_comes_before_its_pictures_are_checked_and_no_unchecked_picture_is_ever_handed_out() =>
        Isolated.Run(typeof(WorkshopServiceTests), nameof(EarlyListBody));

    private static void EarlyListBody()
    {
        using var stand = new Stand();
        // A picture whose header passes but whose body is cut short is only found out by decoding it.
        _ = stand.Store.SubscribedItems;
        var sample = File.ReadAllBytes(Path.Combine(stand.Store.ItemFolder(1001), "preview.png"));
        // The signature takes 8 bytes and the header chunk 25, so 200 bytes keep both and lose the
        // later picture data.
        File.WriteAllBytes(Path.Combine(stand.Store.ItemFolder(1003), "preview.png"), sample[..200]);
        WorkshopContentController.LoadWorkshopUGC();
        stand.World.RunFrames(2);
        Assert.True(WorkshopContentController.CheckLoadWorkshopUGC());
        var items = WorkshopContentController.GetWorkshopUGCList();
        Assert.Equal(5, items.Count);

        // Checks again each picture path that an item offers at this moment. The list was fetched
        // once, but its items are updated in place, so later calls see new paths.
        void NothingUnchecked()
        {
            foreach (var item in items)
                if (item.itemPrewiewPath.Length > 0)
                    Assert.Equal("", PreviewCheck.Check(item.itemPrewiewPath));
        }
        // Called once by hand, because the wait below may find nothing pending and return without
        // calling it.
        NothingUnchecked();
        stand.Until(() => !Stand.AnyPending(), NothingUnchecked);
        Assert.False(Stand.AnyPending());
        Assert.Equal("", WorkshopContentController.Find(1003)!.itemPrewiewPath);
        Assert.Equal(4, items.Count(i => i.itemPrewiewPath.Length > 0));

        // A picture mended after its check is checked again on the next refresh, and only then shown.
        File.WriteAllBytes(Path.Combine(stand.Store.ItemFolder(1003), "preview.png"), sample);
        WorkshopContentController.LoadWorkshopUGC();
        stand.Until(() => WorkshopContentController.CheckLoadWorkshopUGC() && !Stand.AnyPending(), NothingUnchecked);
        // The same list is counted after a second load, so a refresh has to update the existing
        // items and not replace them.
        Assert.Equal(5, items.Count(i => i.itemPrewiewPath.Length > 0));
    }

    [Fact]
    public void Subscribing_downloads_a_checked_copy_and_unsubscribing_forgets_it_across_restarts() =>
        Isolated.Run(typeof(WorkshopServiceTests), nameof(SubscribeBody));

    private static void SubscribeBody()
    {
        using var stand = new Stand();
        stand.Refresh();
        var item = WorkshopContentController.Find(1005)!;
        WorkshopContentController.SubscribeItem(1005);
        // The subscription counts only once the store has answered, which takes a frame; the copy
        // is installed in the frames after that.
        Assert.False(WorkshopContentController.GetIfSubscribedItem(item));
        stand.World.RunFrames();
        Assert.True(WorkshopContentController.GetIfSubscribedItem(item));
        stand.World.RunFrames(2);
        Assert.Equal(State.Downloaded, item.currentState);
        Assert.True(File.Exists(Path.Combine(item.itemPath, "level")));
        WorkshopContentController.UpVoteItem(1005, true, true);
        stand.World.RunFrames(2);

        stand.Restart();
        // Dropping the controller's items forces the state and the vote checked below to come from
        // the store's saved data and not from the old object.
        WorkshopContentController.Reset();
        stand.Refresh();
        var again = WorkshopContentController.Find(1005)!;
        Assert.NotSame(item, again);
        Assert.Equal((State.Downloaded, 1), (again.currentState, again.userVote));
        Assert.Equal(1005UL, WorkshopContentController.GetWorkshopUGCList()[2].publishedFileId);

        WorkshopContentController.UnsubscribeItem(1005);
        stand.World.RunFrames(2);
        // Both the item and the disk forget the copy: its path is emptied and its install folder
        // is gone.
        Assert.Equal((State.NeedDownload, ""), (again.currentState, again.itemPath));
        Assert.Empty(WorkshopContentController.GetSubscribedWorkshopUGCList());
        Assert.False(Directory.Exists(stand.Store.InstallFolder(1005)));
    }

    [Fact]
    public void A_failed_or_broken_item_turns_error_while_the_others_still_play() =>
        Isolated.Run(typeof(WorkshopServiceTests), nameof(FailureBody));

    private static void FailureBody()
    {
        using var stand = new Stand();
        stand.Refresh();
        // A damaged level and a damaged picture in the published folders.
        File.WriteAllText(Path.Combine(stand.Store.ItemFolder(1002), "level"), "{ \"version\": 1");
        File.WriteAllBytes(Path.Combine(stand.Store.ItemFolder(1003), "preview.png"), [0x89, 0x50, 0x4E, 0x47, 1, 2]);
        stand.Refresh();
        Assert.Equal("", WorkshopContentController.Find(1003)!.itemPrewiewPath);
        foreach (var id in new ulong[] { 1002, 1004 })
            WorkshopContentController.SubscribeItem(id);
        // Set only after 1002 and 1004 have been requested, so the failure falls on 1001 and 1004
        // can still finish.
        stand.Store.Faults.Fail(WorkshopCall.Subscribe);
        WorkshopContentController.SubscribeItem(1001);
        stand.World.RunFrames(3);
        Assert.Equal(State.Error, WorkshopContentController.Find(1002)!.currentState);
        Assert.True(WorkshopContentController.HasFailed(1002));
        Assert.Equal(State.Error, WorkshopContentController.Find(1001)!.currentState);
        Assert.True(WorkshopContentController.HasFailed(1001));
        Assert.Equal(State.Downloaded, WorkshopContentController.Find(1004)!.currentState);

        stand.Store.Faults.Fail(WorkshopCall.Query);
        WorkshopContentController.LoadWorkshopUGC();
        stand.World.RunFrames(2);
        // After a failed query the lists never report ready, so code that waits for them has to
        // look at LoadFailed too.
        Assert.True(WorkshopContentController.LoadFailed);
        Assert.False(WorkshopContentController.CheckLoadWorkshopUGC());
    }

    [Fact]
    public void Publishing_numbers_items_from_1001_copies_only_the_two_files_and_stops_on_a_failure() =>
        Isolated.Run(typeof(WorkshopServiceTests), nameof(PublishBody));

    private static void PublishBody()
    {
        using var stand = new Stand();
        var folder = Directory.CreateTempSubdirectory("nightfray-publish-").FullName;
        File.Copy(Path.Combine(Repository.Root, "content", "Workshop", "1005", "level"), Path.Combine(folder, "level"));
        File.WriteAllText(Path.Combine(folder, "secret.txt"), "not for the store");
        var creator = WorkshopContentController.Instance.Creator;
        var done = new List<ulong>();
        // Finished reports the item's number on success and 0 on failure, so the list below reads
        // as a log of the three attempts.
        creator.Finished += done.Add;
        // The title of 300 characters has to come back cut to 128.
        creator.CreateAndUpdateItem(folder, [], new string('T', 300), "Mine");
        stand.World.RunFrames(20);
        Assert.Equal([1006UL], done);
        Assert.Equal(["level"], Directory.GetFiles(stand.Store.ItemFolder(1006)).Select(Path.GetFileName));
        stand.Refresh();
        var mine = WorkshopContentController.GetLatestWorkshopUGCList()[0];
        Assert.Equal((1006UL, 128, State.Downloaded), (mine.publishedFileId, mine.title.Length, mine.currentState));

        // Someone else's item cannot be changed, and a failed create goes no further.
        creator.UpdateExistedItem(1001, folder, [], "Taken", "");
        stand.World.RunFrames(10);
        Assert.Equal(0UL, done[^1]);
        stand.Store.Faults.Fail(WorkshopCall.Create);
        creator.CreateAndUpdateItem(folder, [], "Never", "");
        stand.World.RunFrames(10);
        Assert.Equal([1006UL, 0, 0], done);
        Assert.True(creator.IsFailed());
        // 1007 would have been the next number, so a missing folder shows that the failed create
        // stopped before any file was copied.
        Assert.False(Directory.Exists(stand.Store.ItemFolder(1007)));
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// The rows give the starting state, the store's bits, whether a level file exists, then the
    /// expected state and request. 12 is 8 and 4 together and ends like 8 alone, so bit 8 outweighs
    /// bit 4. Bit 4 without a file is an error that also unsubscribes, unless the item was already
    /// Downloaded, which stays as it is.
    /// </summary>
    [Theory]
    [InlineData(State.Undefined, 4u, true, State.Downloaded, "")]
    [InlineData(State.Undefined, 8u, true, State.NeedDownload, "download")]
    [InlineData(State.Undefined, 12u, true, State.NeedDownload, "download")]
    [InlineData(State.Undefined, 4u, false, State.Error, "unsubscribe")]
    [InlineData(State.Undefined, 8u, false, State.NeedDownload, "")]
    [InlineData(State.Undefined, 0u, false, State.NeedDownload, "")]
    [InlineData(State.Downloaded, 4u, false, State.Downloaded, "")]
    public void An_items_state_follows_the_store_bits_and_its_level_file(
        State from,
        uint bits,
        bool file,
        State to,
        string request
    ) => Isolated.Run(typeof(WorkshopServiceTests), nameof(StateBody), from, bits, file, to, request);

    private static void StateBody(State from, uint bits, bool file, State to, string request)
    {
        using var stand = new Stand();
        var store = new RecordingStore();
        // Takes the place of the stand's store, so that requests made by the item are noted and
        // not carried out.
        WorkshopContentController.Store = store;
        var folder = Directory.CreateTempSubdirectory("nightfray-item-").FullName;
        if (file)
            File.WriteAllText(Path.Combine(folder, "level"), "{}");
        var item = new WorkshopItem(new WorkshopDetails(1001, "t", "d", 1, 0, 0, 0), "") { currentState = from };
        item.SetCurrentState(bits, folder);
        Assert.Equal(to, item.currentState);
        // Joining the requests compares the whole log: an empty string means that none was made,
        // and an extra one would show after a comma.
        Assert.Equal(request, string.Join(",", store.Requests));
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// Its methods never call the done callbacks they are given, so the state a test reads is the
    /// one SetCurrentState chose, with no later answer to change it.
    /// </summary>
    private sealed class RecordingStore : IWorkshopStore
    {
        public List<string> Requests { get; } = [];
        public bool IsInitialised => true;
        public ulong UserId => 1;
        public uint AppId => 1;
        public IReadOnlyCollection<ulong> SubscribedItems => [];

        /// <summary>
        /// The empty accessors let code subscribe and unsubscribe, but the handlers are dropped and
        /// no download is ever reported as finished.
        /// </summary>
        public event Action<WorkshopResult, ulong>? DownloadFinished
        {
            add { }
            remove { }
        }

        public void Query(
            Action<WorkshopResult, IReadOnlyList<(WorkshopDetails Details, string? Preview)>> done,
            Action<ulong, string>? previewChecked
        ) { }

        public uint GetItemState(ulong id) => 0;

        public string? GetItemInstallFolder(ulong id) => null;

        public int GetUserVote(ulong id) => 0;

        public void Subscribe(ulong id, Action<WorkshopResult, ulong> done) => Requests.Add("subscribe");

        public void Unsubscribe(ulong id, Action<WorkshopResult, ulong> done) => Requests.Add("unsubscribe");

        public bool Download(ulong id, bool highPriority)
        {
            Requests.Add("download");
            // The request is reported as accepted, although nothing is fetched.
            return true;
        }

        public void SetUserItemVote(ulong id, bool up, Action<WorkshopResult, ulong, bool> done) { }

        public void CreateItem(Action<WorkshopResult, ulong, bool> done) { }

        public void SubmitItemUpdate(WorkshopUpdate update, Action<WorkshopResult, bool> done) { }

        public void OpenOverlayPage(string url) { }
    }
}
