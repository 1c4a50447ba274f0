using Nightfray.Game.Core;

namespace Nightfray.Game.Workshop;

/// <summary>
/// Publishes a level folder from the command line: the folder is checked as the game will read it, then sent to
/// the store as a new item or as an update of one the player owns. The author is subscribed to what they publish,
/// so it is installed and plays at once.
/// </summary>
public static class WorkshopPublisher
{
    /// <summary>Starts publishing <paramref name="folder"/>; empty when it has begun, else why it cannot.</summary>
    public static string Publish(string folder, string? title, string? description, ulong? update)
    {
        var error = Validate(folder);
        if (error.Length > 0)
        {
            Log.Warning($"Workshop: {folder} is not published: {error}");
            return error;
        }
        var name = string.IsNullOrWhiteSpace(title) ? FolderName(folder) : title;
        _pending = () => Send(folder, name, description ?? "", update);
        // At launch the frame dispatcher is not up yet: the menu scene starts the sending.
        if (FrameCreator.IsInit)
            StartPending();
        return "";
    }

    private static Action? _pending;

    /// <summary>Sends a folder checked at launch, once; the menu scene calls it as it builds its screens.</summary>
    public static void StartPending()
    {
        var send = _pending;
        _pending = null;
        send?.Invoke();
    }

    private static void Send(string folder, string name, string description, ulong? update)
    {
        var creator = WorkshopContentController.Instance.Creator;
        creator.Finished += Report;
        if (update is { } id)
            creator.UpdateExistedItem(id, folder, [], name, description);
        else
            creator.CreateAndUpdateItem(folder, [], name, description);
    }

    /// <summary>Empty when the folder holds a level the game can play and no picture it would refuse.</summary>
    public static string Validate(string folder)
    {
        if (!Directory.Exists(folder))
            return "the folder does not exist";
        var level = Path.Combine(folder, WorkshopItem.LevelFileName);
        if (!File.Exists(level))
            return $"the folder has no file named \"{WorkshopItem.LevelFileName}\"";
        try
        {
            CustomLevelFile.Read(level);
        }
        catch (CustomLevelException e)
        {
            return "the level cannot be played: " + e.Message;
        }
        var preview = Path.Combine(folder, WorkshopItem.PreviewFileName);
        if (File.Exists(preview) && PreviewCheck.Check(preview) is { Length: > 0 } why)
            return $"\"{WorkshopItem.PreviewFileName}\" cannot be shown: {why}";
        return "";
    }

    /// <summary>The folder's own name, which titles a level published without one.</summary>
    public static string FolderName(string folder) =>
        Path.GetFileName(Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder)));

    private static void Report(ulong id)
    {
        WorkshopContentController.Instance.Creator.Finished -= Report;
        if (id == 0)
            Log.Warning("Workshop: publishing failed");
        else
            Log.Info($"Workshop: published item {id}");
    }
}
