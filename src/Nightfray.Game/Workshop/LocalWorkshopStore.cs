/*
 * Answers the game's store requests from local files, with the catalogue and one player's state
 * held in memory. A request loads both on first use, passes the Refused gate, does its work and
 * saves at once, then hands its result to Answer, which posts the callback for later. Query also
 * starts a background task that checks preview pictures and passes the results back through a
 * queue; that task touches neither the catalogue nor the player's state. Revisions tie publishing
 * to installing: SubmitItemUpdate raises an item's revision, Download records the one it copied,
 * and GetItemState compares the two.
 */
using System.Collections.Concurrent;
using System.Text.Json;
using Nightfray.Engine.Content;
using Nightfray.Engine.Storage;
using Nightfray.Game.Platform;

namespace Nightfray.Game.Workshop;

/// <summary>
/// The store's user-content service kept in a folder of the data folder: a catalogue of items, one folder per
/// published item, the installed copies and the player's subscriptions and votes. It is seeded with the game's
/// sample levels, numbers new items from 1001 and writes every file atomically. Item folders are outside input:
/// only the level file and the preview are copied, links are not followed, and every path is built from the
/// numeric id alone. The file "faults.txt" in the folder makes calls fail or stall, one "CALL fail|stall" a line.
/// </summary>
public sealed class LocalWorkshopStore : IWorkshopStore
{
    public const string FolderName = "workshop";
    /// <summary>
    /// CreateItem hands out no id below this, and Load drops catalogue entries that have one.
    /// </summary>
    public const ulong FirstId = 1001;
    public const ulong LocalUserId = 7_000_001;
    public const uint LocalAppId = 480_001;
    private const string SamplesFolder = "Workshop";

    /// <summary>
    /// Used for reading and writing alike, so the files round-trip. Property names are matched by
    /// exact case, so renaming a property of the stored classes loses its saved value.
    /// </summary>
    private static readonly JsonSerializerOptions Json = new() { WriteIndented = true, IncludeFields = true };

    private readonly string _root;
    private Catalogue _catalogue = new();
    private UserState _user = new();
    private bool _loaded;

    // Checked previews by id and file length, filled off the main thread.
    private readonly ConcurrentDictionary<ulong, (long Length, bool Good)> _previews = new();

    public FaultSwitch<WorkshopCall> Faults { get; } = new();

    /// <summary>Calls whose answers never come.</summary>
    public HashSet<WorkshopCall> Stalled { get; } = [];

    public event Action<WorkshopResult, ulong>? DownloadFinished;

    public LocalWorkshopStore(string? root = null)
    {
        // The faults are read once, here, while the catalogue waits for the first call that needs
        // it.
        _root = root ?? DataFolder.File(FolderName);
        ReadFaults();
    }

    public string Root => _root;

    /// <summary>
    /// A fault on Init makes the store count as down: Refused then answers NotInitialised for any
    /// call it guards.
    /// </summary>
    public bool IsInitialised => !Faults.Fails(WorkshopCall.Init);

    public ulong UserId => LocalUserId;

    public uint AppId => LocalAppId;

    public IReadOnlyCollection<ulong> SubscribedItems
    {
        get
        {
            Load();
            // This is the live list, not a copy. Subscribing or unsubscribing while enumerating it
            // makes the enumeration throw, so a caller that does both has to copy it first.
            return _user.Subscribed;
        }
    }

    /// <summary>The folder of a published item.</summary>
    public string ItemFolder(ulong id) =>
        Path.Combine(_root, "items", id.ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>The folder of an installed copy.</summary>
    public string InstallFolder(ulong id) =>
        Path.Combine(_root, "installed", id.ToString(System.Globalization.CultureInfo.InvariantCulture));

    public void Query(
        Action<WorkshopResult, IReadOnlyList<(WorkshopDetails Details, string? Preview)>> done,
        Action<ulong, string>? previewChecked = null
    )
    {
        Load();
        if (Refused(WorkshopCall.Query, out var failure))
        {
            Answer(WorkshopCall.Query, () => done(failure, []));
            return;
        }
        // The list goes out at once, every picture still to be checked: even one checked before may have changed
        // since. The worker checks each once, or sees that it is unchanged, and the places follow as they finish.
        var answered = _catalogue.Items.Select(e => (Details(e), (string?)null)).ToList();
        // The worker leaves its results here and does not call back itself, so previewChecked runs
        // from posted answers and not on the worker's thread.
        var changed = new ConcurrentQueue<(ulong Id, string Preview)>();
        var checking = Task.Run(() =>
        {
            foreach (var (details, _) in answered)
            {
                CheckPreview(details.Id);
                changed.Enqueue((details.Id, PreviewOf(details.Id)));
            }
        });
        void Deliver()
        {
            // Read before the queue is drained. Were it read afterwards, the worker could add its
            // last result between the drain and the check, and that picture would not be reported.
            // A failed task counts as completed too, so the polling ends.
            var finished = checking.IsCompleted;
            while (changed.TryDequeue(out var c))
                previewChecked?.Invoke(c.Id, c.Preview);
            if (!finished)
                PlatformAnswers.Post(Deliver);
        }
        Answer(
            WorkshopCall.Query,
            () =>
            {
                done(WorkshopResult.OK, answered);
                Deliver();
            }
        );
    }

    /// <summary>
    /// An item that is not subscribed has state 0, even if files remain. Whether it is installed is
    /// decided by the level file on disk. With revision 1 installed and 2 in the catalogue, the
    /// state is 1 + 4 + 8 = 13; after a download it is 5. An installed item that has left the
    /// catalogue compares with 0 and so needs no update.
    /// </summary>
    public uint GetItemState(ulong id)
    {
        Load();
        uint state = 0;
        if (!_user.Subscribed.Contains(id))
            return state;
        state |= 1;
        if (File.Exists(Path.Combine(InstallFolder(id), WorkshopItem.LevelFileName)))
        {
            state |= WorkshopItem.StateInstalled;
            if (_user.Installed.GetValueOrDefault(id) < (Find(id)?.Revision ?? 0))
                state |= WorkshopItem.StateNeedsUpdate;
        }
        return state;
    }

    /// <summary>
    /// A copy that needs an update is still offered, so an older revision stays playable.
    /// </summary>
    public string? GetItemInstallFolder(ulong id) =>
        (GetItemState(id) & WorkshopItem.StateInstalled) != 0 ? InstallFolder(id) : null;

    public int GetUserVote(ulong id)
    {
        Load();
        return _user.Votes.GetValueOrDefault(id);
    }

    /// <summary>
    /// Only records the subscription; the files come with a separate Download. Find is asked only
    /// if the call was not refused, so a refusal keeps its own result. Subscribing again answers OK
    /// without writing.
    /// </summary>
    public void Subscribe(ulong id, Action<WorkshopResult, ulong> done)
    {
        Load();
        if (!Refused(WorkshopCall.Subscribe, out var result) && Find(id) is null)
            result = WorkshopResult.FileNotFound;
        if (result == WorkshopResult.OK && !_user.Subscribed.Contains(id))
        {
            _user.Subscribed.Add(id);
            result = SaveUser();
        }
        Answer(WorkshopCall.Subscribe, () => done(result, id));
    }

    /// <summary>
    /// The item need not be in the catalogue any more, and one that was not subscribed answers OK
    /// with nothing changed. The player's vote is kept.
    /// </summary>
    public void Unsubscribe(ulong id, Action<WorkshopResult, ulong> done)
    {
        Load();
        Refused(WorkshopCall.Unsubscribe, out var result);
        if (result == WorkshopResult.OK && _user.Subscribed.Remove(id))
        {
            _user.Installed.Remove(id);
            RemoveInstalled(id);
            result = SaveUser();
        }
        Answer(WorkshopCall.Unsubscribe, () => done(result, id));
    }

    /// <summary>
    /// The copying is done inside the call, but success or failure is told only by the event; the
    /// return value is true even when the download is refused. The item has to be subscribed first.
    /// </summary>
    public bool Download(ulong id, bool highPriority)
    {
        Load();
        if (!Refused(WorkshopCall.Download, out var result))
        {
            if (Find(id) is not { } entry || !_user.Subscribed.Contains(id))
                result = WorkshopResult.FileNotFound;
            else
            {
                result = CopyItem(ItemFolder(id), InstallFolder(id));
                if (result == WorkshopResult.OK)
                {
                    // Recorded only after a successful copy, so a failed download leaves the item
                    // marked as needing its update.
                    _user.Installed[id] = entry.Revision;
                    result = SaveUser();
                }
            }
        }
        // The event is read when the answer is delivered, so a handler added after the call but
        // before that still hears it.
        Answer(WorkshopCall.Download, () => DownloadFinished?.Invoke(result, id));
        return true;
    }

    /// <summary>
    /// Moves the player's single vote and keeps the totals in step. With 5 up, 2 down and an
    /// earlier up vote, voting down gives 4 up, 3 down and a stored -1. Repeating the same vote
    /// changes and writes nothing and answers OK.
    /// </summary>
    public void SetUserItemVote(ulong id, bool up, Action<WorkshopResult, ulong, bool> done)
    {
        Load();
        if (!Refused(WorkshopCall.Vote, out var result) && Find(id) is { } entry)
        {
            var old = _user.Votes.GetValueOrDefault(id);
            var vote = up ? 1 : -1;
            if (old != vote)
            {
                if (old == 1)
                    entry.Up--;
                if (old == -1)
                    entry.Down--;
                if (up)
                    entry.Up++;
                else
                    entry.Down++;
                _user.Votes[id] = vote;
                result = SaveUser() == WorkshopResult.OK ? SaveCatalogue() : WorkshopResult.Fail;
            }
        }
        else if (result == WorkshopResult.OK)
            result = WorkshopResult.FileNotFound;
        Answer(WorkshopCall.Vote, () => done(result, id, up));
    }

    public void CreateItem(Action<WorkshopResult, ulong, bool> done)
    {
        Load();
        // Stays 0 in the answer when the call is refused.
        ulong id = 0;
        if (!Refused(WorkshopCall.Create, out var result))
        {
            id = Math.Max(_catalogue.NextId, FirstId);
            _catalogue.NextId = id + 1;
            // A running number, not a clock time: after items numbered 1 to 5 the next gets 6. The
            // empty catalogue is handled apart because Max throws on an empty list.
            var created = _catalogue.Items.Count == 0 ? 1 : _catalogue.Items.Max(i => i.Created) + 1;
            _catalogue.Items.Add(
                new Entry
                {
                    Id = id,
                    Owner = UserId,
                    Created = created,
                }
            );
            result = SaveCatalogue();
        }
        Answer(WorkshopCall.Create, () => done(result, id, false));
    }

    public void SubmitItemUpdate(WorkshopUpdate update, Action<WorkshopResult, bool> done)
    {
        Load();
        if (!Refused(WorkshopCall.Submit, out var result))
        {
            if (Find(update.Id) is not { } entry)
                result = WorkshopResult.FileNotFound;
            // Only the author may change an item.
            else if (entry.Owner != UserId)
                result = WorkshopResult.AccessDenied;
            else
            {
                // The files go first, so if the copy fails the texts and the revision stay as they
                // were.
                result = CopyItem(update.ContentFolder, ItemFolder(update.Id));
                if (result == WorkshopResult.OK)
                {
                    entry.Title = Cut(update.Title, WorkshopDetails.MaxTitle);
                    entry.Description = Cut(update.Description, WorkshopDetails.MaxDescription);
                    entry.Tags = [.. update.Tags.Take(16).Select(t => Cut(t, 64))];
                    // Makes copies already installed report that they need an update, since their
                    // recorded revision is now lower.
                    entry.Revision++;
                    // CheckPreview compares only file lengths, so a new picture of the same length
                    // would otherwise keep the old verdict.
                    _previews.TryRemove(update.Id, out _);
                    result = SaveCatalogue();
                }
            }
        }
        Answer(WorkshopCall.Submit, () => done(result, false));
    }

    public void OpenOverlayPage(string url) => Log.Info("Store page: " + url);

    /// <summary>The texts of an item as the screens may show them: cut to length, without markup or control characters.</summary>
    public static string Cut(string? text, int max)
    {
        if (string.IsNullOrEmpty(text))
            return "";
        // Filtering comes before cutting, so dropped characters do not use up the length. Line
        // breaks stay, and a caret becomes an apostrophe: "a^b", a tab and "c" give "a'bc".
        var plain = new string([.. text.Where(c => !char.IsControl(c) || c == '\n').Select(c => c == '^' ? '\'' : c)]);
        return plain.Length <= max ? plain : plain[..max];
    }

    /// <summary>
    /// Texts are cut again on the way out, because the samples and a catalogue edited on disk have
    /// not passed through SubmitItemUpdate.
    /// </summary>
    private WorkshopDetails Details(Entry e) =>
        new(
            e.Id,
            Cut(e.Title, WorkshopDetails.MaxTitle),
            Cut(e.Description, WorkshopDetails.MaxDescription),
            e.Owner,
            e.Created,
            e.Up,
            e.Down
        );

    private string PreviewOf(ulong id) =>
        _previews.TryGetValue(id, out var p) && p.Good
            ? Path.Combine(ItemFolder(id), WorkshopItem.PreviewFileName)
            : "";

    /// <summary>
    /// Runs on Query's worker, which is why the table is a concurrent one. A missing or unreadable
    /// file is stored with length -1 and not logged; while it stays missing the lengths match and
    /// the check is skipped. Once a picture of, say, 5000 bytes appears, the lengths differ and it
    /// is decoded.
    /// </summary>
    private void CheckPreview(ulong id)
    {
        var file = Path.Combine(ItemFolder(id), WorkshopItem.PreviewFileName);
        long length;
        try
        {
            length = File.Exists(file) ? new FileInfo(file).Length : -1;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            length = -1;
        }
        if (_previews.TryGetValue(id, out var known) && known.Length == length)
            return;
        var reason = length < 0 ? "missing" : PreviewCheck.Check(file);
        if (reason.Length > 0 && length >= 0)
            Log.Warning($"Workshop item {id}: its preview is {reason}");
        _previews[id] = (length, reason.Length == 0);
    }

    private Entry? Find(ulong id) => _catalogue.Items.Find(i => i.Id == id);

    /// <summary>True, with the failure, when the call is set to fail or the store is down.</summary>
    private bool Refused(WorkshopCall call, out WorkshopResult result)
    {
        result =
            !IsInitialised ? WorkshopResult.NotInitialised
            : Faults.Fails(call) ? WorkshopResult.Fail
            : WorkshopResult.OK;
        return result != WorkshopResult.OK;
    }

    /// <summary>Delivers an answer in a later frame, once <paramref name="ready"/> holds; a stalled call never answers.</summary>
    private void Answer(WorkshopCall call, Action answer, Func<bool>? ready = null)
    {
        // Only the answer is withheld: the callers do their work before this point, so a stalled
        // Subscribe has still been saved.
        if (Stalled.Contains(call))
            return;
        void Poll()
        {
            if (ready is null || ready())
                answer();
            else
                PlatformAnswers.Post(Poll);
        }
        // Posted even when the answer is ready, so that a callback does not run inside the request
        // that caused it.
        PlatformAnswers.Post(Poll);
    }

    /// <summary>Copies the level file and the preview of one folder into another, and nothing else.</summary>
    private static WorkshopResult CopyItem(string from, string to)
    {
        try
        {
            Directory.CreateDirectory(to);
            // Both files are read before either is written, so a missing level or a failed read
            // leaves the earlier copy intact. The level is required; a preview that ReadPlain
            // turns down counts as absent.
            var level = ReadPlain(Path.Combine(from, WorkshopItem.LevelFileName), CustomLevelFile.MaxBytes);
            if (level is null)
                return WorkshopResult.FileNotFound;
            var preview = ReadPlain(Path.Combine(from, WorkshopItem.PreviewFileName), PreviewCheck.MaxBytes);
            if (!AtomicFile.Write(Path.Combine(to, WorkshopItem.LevelFileName), level))
                return WorkshopResult.Fail;
            var previewPath = Path.Combine(to, WorkshopItem.PreviewFileName);
            if (preview is not null)
                return AtomicFile.Write(previewPath, preview) ? WorkshopResult.OK : WorkshopResult.Fail;
            // Without this, an update that drops its preview would go on showing the previous one.
            if (File.Exists(previewPath))
                File.Delete(previewPath);
            return WorkshopResult.OK;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("Workshop copy failed: " + e.Message);
            return WorkshopResult.Fail;
        }
    }

    /// <summary>The bytes of a plain file within the size, or none for a link, a folder or anything larger.</summary>
    private static byte[]? ReadPlain(string path, long max)
    {
        var info = new FileInfo(path);
        if (!info.Exists || info.LinkTarget is not null || info.Attributes.HasFlag(FileAttributes.ReparsePoint))
            return null;
        // Checked before reading, so an oversized file is not loaded into memory. A file of
        // exactly the limit is accepted.
        if (info.Length > max)
            return null;
        return File.ReadAllBytes(path);
    }

    private void RemoveInstalled(ulong id)
    {
        var folder = InstallFolder(id);
        try
        {
            foreach (var name in new[] { WorkshopItem.LevelFileName, WorkshopItem.PreviewFileName })
                if (File.Exists(Path.Combine(folder, name)))
                    File.Delete(Path.Combine(folder, name));
            // The folder goes only when nothing else is in it; other files are left alone.
            if (Directory.Exists(folder) && !Directory.EnumerateFileSystemEntries(folder).Any())
                Directory.Delete(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("Workshop item could not be removed: " + e.Message);
        }
    }

    private void Load()
    {
        if (_loaded)
            return;
        // Set before the work, so the files are read once per store and later edits on disk are
        // not seen.
        _loaded = true;
        var catalogue = Path.Combine(_root, "catalogue.json");
        if (!File.Exists(catalogue))
            Seed();
        // Read back from disk even after seeding, so samples pass through the same filter as any
        // other entry.
        _catalogue = ReadJson<Catalogue>(catalogue) ?? new Catalogue();
        // Find and CreateItem use the entries without null checks, so a null in the file must not
        // get past here.
        _catalogue.Items.RemoveAll(i => i is null || i.Id < FirstId);
        _user = ReadJson<UserState>(Path.Combine(_root, "user.json")) ?? new UserState();
    }

    /// <summary>Fills a new store with the samples that ship with the game.</summary>
    private void Seed()
    {
        var text = ContentStore.ReadText(SamplesFolder + "/catalogue", ".json");
        var samples = text is null ? null : JsonSerializer.Deserialize<Catalogue>(text, Json);
        if (samples is null)
            return;
        foreach (var item in samples.Items)
        {
            var level = ContentStore.Resolve($"{SamplesFolder}/{item.Id}/{WorkshopItem.LevelFileName}");
            if (level is null)
                continue;
            CopyItem(Path.GetDirectoryName(level)!, ItemFolder(item.Id));
        }
        // Keeps new ids clear of the samples: with samples 1001 to 1003 and a stored NextId of
        // 1001, the result is 1004. With no samples it is at least FirstId.
        samples.NextId = Math.Max(samples.NextId, samples.Items.Select(i => i.Id + 1).DefaultIfEmpty(FirstId).Max());
        _catalogue = samples;
        SaveCatalogue();
    }

    private WorkshopResult SaveCatalogue() =>
        AtomicFile.Write(Path.Combine(_root, "catalogue.json"), JsonSerializer.SerializeToUtf8Bytes(_catalogue, Json))
            ? WorkshopResult.OK
            : WorkshopResult.Fail;

    private WorkshopResult SaveUser() =>
        AtomicFile.Write(Path.Combine(_root, "user.json"), JsonSerializer.SerializeToUtf8Bytes(_user, Json))
            ? WorkshopResult.OK
            : WorkshopResult.Fail;

    private static T? ReadJson<T>(string path)
        where T : class
    {
        try
        {
            // The limit is 16 << 20, or 16,777,216 bytes. A missing, oversized or broken file
            // gives null, and Load then starts from an empty object.
            if (!File.Exists(path) || new FileInfo(path).Length > 16 << 20)
                return null;
            return JsonSerializer.Deserialize<T>(File.ReadAllBytes(path), Json);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Warning($"Workshop file {Path.GetFileName(path)} could not be read: {e.Message}");
            return null;
        }
    }

    private void ReadFaults()
    {
        var path = Path.Combine(_root, "faults.txt");
        if (!File.Exists(path))
            return;
        foreach (var line in File.ReadLines(path))
        {
            var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            // Lines that do not fit are skipped. The call's name may be in any case, but the
            // second word must be lower case: "query fail" counts, "query FAIL" does nothing.
            if (parts.Length != 2 || !Enum.TryParse<WorkshopCall>(parts[0], true, out var call))
                continue;
            if (parts[1] == "fail")
                Faults.Fail(call);
            else if (parts[1] == "stall")
                Stalled.Add(call);
        }
    }

    private sealed class Catalogue
    {
        public ulong NextId { get; set; } = FirstId;
        public List<Entry> Items { get; set; } = [];
    }

    private sealed class Entry
    {
        public ulong Id { get; set; }
        public string Title { get; set; } = "";
        public string Description { get; set; } = "";
        public ulong Owner { get; set; }
        public long Created { get; set; }
        public int Up { get; set; }
        public int Down { get; set; }
        /// <summary>
        /// Starts at 1 because an item with no recorded install counts as revision 0, which must be
        /// lower.
        /// </summary>
        public int Revision { get; set; } = 1;
        public string[] Tags { get; set; } = [];
    }

    private sealed class UserState
    {
        public List<ulong> Subscribed { get; set; } = [];
        public Dictionary<ulong, int> Votes { get; set; } = [];
        public Dictionary<ulong, int> Installed { get; set; } = [];
    }
}
