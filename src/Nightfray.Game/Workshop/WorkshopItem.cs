namespace Nightfray.Game.Workshop;

/// <summary>
/// One player-made level as the screens see it. The service keeps one object per id and updates it in place, so a
/// flow that waits on an item sees its state move.
/// </summary>
public partial class WorkshopItem
{
    /// <summary>Where an item stands on this machine. There is no value 0.</summary>
    public enum WorkshopItemStateE
    {
        Undefined = 1,
        NeedDownload = 2,
        Downloaded = 3,
        Error = 4,
    }

    /// <summary>The store's state bit of an installed item.</summary>
    public const uint StateInstalled = 4;

    /// <summary>The store's state bit of an installed item that has a newer version.</summary>
    public const uint StateNeedsUpdate = 8;

    /// <summary>The name of the level file inside an item's folder.</summary>
    public const string LevelFileName = "level";

    /// <summary>The name of the preview picture inside an item's folder.</summary>
    public const string PreviewFileName = "preview.png";

    public ulong publishedFileId;
    public WorkshopItemStateE currentState = WorkshopItemStateE.Undefined;
    public bool canEdit;

    /// <summary>The folder the level was installed to; empty until it is.</summary>
    public string itemPath = "";

    /// <summary>Where the preview picture is; empty when the item has none that can be shown.</summary>
    public string itemPrewiewPath = "";

    /// <summary>Whether the store is still checking the picture; its place stays empty until then.</summary>
    public bool previewPending;
    public string title = "";
    public string description = "";
    public bool isLocal;
    public bool isSubscribed;
    public string localPath = "";
    public ulong owner;

    /// <summary>The player's vote: 1 up, -1 down, 0 none.</summary>
    public int userVote;

    /// <summary>An item of the store, with where its preview can be read.</summary>
    public WorkshopItem(WorkshopDetails details, string previewPath)
    {
        publishedFileId = details.Id;
        title = details.Title;
        description = details.Description;
        owner = details.Owner;
        itemPrewiewPath = previewPath;
    }

    /// <summary>A level template kept with the game rather than in the store.</summary>
    public WorkshopItem(
        ulong publishedFileId,
        string title,
        string description,
        string itemPrewiewPath,
        ulong owner,
        string localPath
    )
    {
        this.publishedFileId = publishedFileId;
        this.title = title;
        this.description = description;
        this.itemPrewiewPath = itemPrewiewPath;
        this.owner = owner;
        this.localPath = localPath;
        isLocal = true;
    }

    /// <summary>The level number the save keeps for this item: its id cut to the low 32 bits, read as signed.</summary>
    public int LevelNumber => unchecked((int)(uint)publishedFileId);

    /// <summary>The checked place of the preview, "" for a picture that cannot be shown.</summary>
    public void SetPreview(string path)
    {
        itemPrewiewPath = path;
        previewPending = false;
    }

    /// <summary>
    /// Whether the top list leaves the item out for want of a picture; one still being checked keeps its row.
    /// </summary>
    public bool HasNoPreview() => itemPrewiewPath.Length == 0 && !previewPending;

    public void SetLocalTemplate() => currentState = WorkshopItemStateE.Downloaded;

    /// <summary>
    /// Moves an item out of <see cref="WorkshopItemStateE.Undefined"/> from the store's state bits and whether its
    /// folder holds a level file; an item in any other state keeps it.
    /// </summary>
    public void SetCurrentState(uint state, string? path)
    {
        if (path is not null)
            itemPath = path;
        var exists = LevelFileExists(itemPath);
        if (currentState == WorkshopItemStateE.Undefined && (state & StateNeedsUpdate) != 0 && exists)
        {
            currentState = WorkshopItemStateE.NeedDownload;
            WorkshopContentController.DownloadItem(publishedFileId);
        }
        if (currentState == WorkshopItemStateE.Undefined && (state & StateInstalled) != 0 && exists)
            currentState = WorkshopItemStateE.Downloaded;
        if ((state & StateInstalled) != 0 && currentState == WorkshopItemStateE.Undefined && !exists)
        {
            currentState = WorkshopItemStateE.Error;
            WorkshopContentController.UnsubscribeItem(publishedFileId);
        }
        if (currentState == WorkshopItemStateE.Undefined)
            currentState = WorkshopItemStateE.NeedDownload;
    }

    /// <summary>Whether a folder holds a level file, joined the platform's way.</summary>
    public static bool LevelFileExists(string folder) =>
        folder.Length > 0 && File.Exists(Path.Combine(folder, LevelFileName));

    public bool CheckCanEdit() => WorkshopContentController.Store.UserId == owner;

    public bool IsLocal() => isLocal;

    public bool IsReadyToUse() => currentState == WorkshopItemStateE.Downloaded || isLocal;

    public bool IsValid() => currentState != WorkshopItemStateE.Error;

    public void SetDownloadedState()
    {
        Log.Info("SetDownloadedState" + publishedFileId);
        currentState = WorkshopItemStateE.Downloaded;
    }

    public void UpVote() => userVote = 1;

    public void DownVote() => userVote = -1;

    public bool IsUpVote() => userVote == 1;

    public bool IsDownVote() => userVote == -1;

    /// <summary>A positive vote stores 1, a negative one -1; 0 leaves the vote as it was.</summary>
    public void Vote(int vote)
    {
        if (vote > 0)
            userVote = 1;
        else if (vote < 0)
            userVote = -1;
    }
}
