namespace Nightfray.Game.Workshop;

/// <summary>How the store answered a request; the error window shows the name.</summary>
public enum WorkshopResult
{
    OK = 1,
    Fail = 2,
    FileNotFound = 9,
    AccessDenied = 15,
    Timeout = 16,
    LimitExceeded = 25,
    NotInitialised = 99,
}

/// <summary>The requests of the store that can be told to fail or to stall.</summary>
public enum WorkshopCall
{
    Init,
    Query,
    Subscribe,
    Unsubscribe,
    Download,
    Vote,
    Create,
    Submit,
}

/// <summary>An item of the store's catalogue.</summary>
public sealed record WorkshopDetails(
    ulong Id,
    string Title,
    string Description,
    ulong Owner,
    long Created,
    int VotesUp,
    int VotesDown
)
{
    public const int MaxTitle = 128;
    public const int MaxDescription = 1000;
}

/// <summary>What an update of an item sets: its texts, tags and the folder its content and preview come from.</summary>
public sealed record WorkshopUpdate(
    ulong Id,
    string Title,
    string Description,
    string Language,
    string[] Tags,
    (string Key, string Value) KeyValueTag,
    string ContentFolder,
    string PreviewFile
);

/// <summary>
/// The store's user-content service as the game uses it. Every answer arrives in a later frame, never inside the
/// call; an answer of a stalled request never arrives.
/// </summary>
public interface IWorkshopStore
{
    bool IsInitialised { get; }
    ulong UserId { get; }
    uint AppId { get; }

    /// <summary>
    /// Every item of the catalogue, each with where its checked preview lies: "" for none, null while the picture
    /// is still being checked. The list comes as soon as the catalogue is read; each picture checked later is
    /// reported through <paramref name="previewChecked"/>, in a later frame, with its place or "".
    /// </summary>
    void Query(
        Action<WorkshopResult, IReadOnlyList<(WorkshopDetails Details, string? Preview)>> done,
        Action<ulong, string>? previewChecked = null
    );

    IReadOnlyCollection<ulong> SubscribedItems { get; }

    /// <summary>The state bits of an item: installed 4, needs update 8.</summary>
    uint GetItemState(ulong id);

    /// <summary>The folder an item is installed in, or none.</summary>
    string? GetItemInstallFolder(ulong id);

    /// <summary>The player's vote on an item: 1, -1 or 0.</summary>
    int GetUserVote(ulong id);

    void Subscribe(ulong id, Action<WorkshopResult, ulong> done);
    void Unsubscribe(ulong id, Action<WorkshopResult, ulong> done);

    /// <summary>Starts a download; its result comes through <see cref="DownloadFinished"/>.</summary>
    bool Download(ulong id, bool highPriority);

    /// <summary>Every finished download of the game, with its result.</summary>
    event Action<WorkshopResult, ulong>? DownloadFinished;

    void SetUserItemVote(ulong id, bool up, Action<WorkshopResult, ulong, bool> done);

    /// <summary>Makes an empty item owned by the player; the flag says the legal agreement is still to be accepted.</summary>
    void CreateItem(Action<WorkshopResult, ulong, bool> done);

    void SubmitItemUpdate(WorkshopUpdate update, Action<WorkshopResult, bool> done);

    /// <summary>Shows a page of the store; here it is only logged.</summary>
    void OpenOverlayPage(string url);
}
