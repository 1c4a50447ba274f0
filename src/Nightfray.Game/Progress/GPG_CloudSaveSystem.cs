using Nightfray.Game.Interface;
using Nightfray.Game.Platform;

namespace Nightfray.Game.Progress;

/// <summary>
/// The cloud copy of the progress record: one saved-game slot of the active game service holding the same bytes
/// as the save file. Saves push the record there; a load holds the slot's record aside and asks the player.
/// </summary>
public class GPG_CloudSaveSystem
{
    private static GPG_CloudSaveSystem? _instance;

    public static string m_saveName = "nightfray_go";

    /// <summary>What an open of the slot is for; each request carries its own, so no request turns into another.</summary>
    private enum Request
    {
        Load,
        Save,
    }

    public static GPG_CloudSaveSystem Instance => _instance ??= new GPG_CloudSaveSystem();

    /// <summary>The player of the active game service is signed in.</summary>
    public bool Authenticated => PlatformServices.ActiveSocial?.IsSignedIn ?? false;

    public virtual void LoadFromCloud()
    {
        if (!Authenticated)
            return;
        Open(Request.Load);
    }

    /// <summary>Writes the record that is current when the slot has opened.</summary>
    public virtual void SaveToCloud()
    {
        if (!Authenticated)
        {
            Log.Info("Not authenticated!");
            return;
        }
        Log.Info("Saving progress to the cloud... filename: " + m_saveName);
        Open(Request.Save);
    }

    public static byte[] ObjectToByteArray(SaveGameData record) => SaveGameStream.Write(record);

    /// <summary>The record the bytes hold; fails on bytes that are not a whole record.</summary>
    public static SaveGameData ByteArrayToObject(byte[] bytes) => SaveGameStream.Read(bytes);

    private static void Open(Request request) =>
        PlatformServices.Cloud.Open(m_saveName, (status, slot) => SavedGameOpened(request, status, slot));

    private static void SavedGameOpened(Request request, ServiceStatus status, CloudSlot? slot)
    {
        if (status != ServiceStatus.Success || slot is null)
        {
            Log.Info("Error opening game: " + status);
            return;
        }
        if (request == Request.Load)
        {
            PlatformServices.Cloud.Read(slot, SavedGameLoaded);
            return;
        }
        var saves = SaveGameController.Instance;
        if (saves.SuspendWrites)
            return;
        PlatformServices.Cloud.Commit(slot, ObjectToByteArray(saves.GetSaveGameData()), SavedGameWritten);
    }

    /// <summary>A whole record of this layout is held aside and offered; anything else is left where it is.</summary>
    private static void SavedGameLoaded(ServiceStatus status, byte[] bytes)
    {
        if (status != ServiceStatus.Success)
        {
            Log.Info("Error loading game: " + status);
            return;
        }
        if (bytes.Length == 0)
            return;
        SaveGameData record;
        try
        {
            record = ByteArrayToObject(bytes);
        }
        catch (Exception e)
        {
            Log.Warning("The cloud slot holds no readable record: " + e.Message);
            return;
        }
        if (record.NeedRewriteSavegameAndLoosAllProgress())
        {
            Log.Info($"The cloud record's layout version {record.CurrentAssembleVesion} is not taken");
            return;
        }
        SaveGameController.Instance.tempSave = record;
        (Gui.CloudSynchronizePopUp as IVisualComponent)?.Show();
    }

    private static void SavedGameWritten(ServiceStatus status, CloudSlot? slot)
    {
        if (status == ServiceStatus.Success)
            Log.Info("Game " + slot?.Description + " written");
        else
            Log.Info("Error saving game: " + status);
    }
}
