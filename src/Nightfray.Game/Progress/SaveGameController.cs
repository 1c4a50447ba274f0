using Nightfray.Engine;
using Nightfray.Engine.Scenes;
using Nightfray.Game.Core;

namespace Nightfray.Game.Progress;

/// <summary>
/// The single owner of the current progress record. It loads the save file once at start-up, writes it back
/// without ever leaving a half-written file, holds a record read from the cloud until the player takes it, and
/// never writes over a save it could not read before that file has been set aside.
/// </summary>
public sealed class SaveGameController
{
    public const string SaveFileName = "savedGames.gd";
    public const string TempFileName = SaveFileName + ".tmp";

    /// <summary>Backups are the temporary file's name followed by a dot and a number.</summary>
    private const string BackupPrefix = TempFileName + ".";

    /// <summary>Backup numbers are drawn from 0 to 99; when those are all taken the next free one above is used.</summary>
    private const int DrawnBackupNumbers = 100;

    private const int MaxBackupNumber = 1_000_000;

    private static readonly SaveGameController instance = new();

    private SaveGameData? saveGame;

    /// <summary>A record read from the cloud slot, waiting for the player's decision.</summary>
    internal SaveGameData? tempSave;

    /// <summary>The save file holds bytes that could not be read, and setting them aside has failed so far.</summary>
    private bool _unreadFileInPlace;

    /// <summary>The last save failed to write. A full disk or a read-only folder fails every save until mended.</summary>
    private bool _writeFailing;

    private SaveGameController() { }

    public static SaveGameController Instance => instance;

    private ISaveFolder? _folder;

    /// <summary>Where the save lives: the player's data folder unless a caller chose another.</summary>
    public ISaveFolder Folder => _folder ??= SaveFolder.ForUser();

    /// <summary>
    /// While set, saves write neither the file nor the cloud slot. The level-test scene sets it at start-up: it
    /// plays on a default record that must not replace the player's progress. <see cref="Load"/> clears it.
    /// </summary>
    public bool SuspendWrites { get; set; }

    /// <summary>Binds the controller to a data folder; the records of the previous folder are forgotten.</summary>
    public void UseFolder(ISaveFolder folder)
    {
        _folder = folder;
        saveGame = null;
        tempSave = null;
        _unreadFileInPlace = false;
        _writeFailing = false;
    }

    /// <summary>The current record; a new default one becomes current when there is none. Nothing is written.</summary>
    public SaveGameData GetSaveGameData() => saveGame ??= new SaveGameData();

    public bool SaveGameDataExists() => saveGame is not null;

    public void CreateNewSaveGameData()
    {
        saveGame = new SaveGameData();
        Save(false, false);
    }

    /// <summary>
    /// Writes the current record. New-game paths pass (false, false); every other caller (false, true).
    /// The file is replaced in one rename, so a crash leaves the old or the new record.
    /// </summary>
    public void Save(bool withReload, bool withCloud)
    {
        if (saveGame is null || SuspendWrites)
            return;
        if (withCloud)
            GPG_CloudSaveSystem.Instance.SaveToCloud();
        if (_unreadFileInPlace && !SetAsideUnreadFile())
            return;
        try
        {
            Folder.ReplaceAtomically(SaveFileName, TempFileName, SaveGameStream.Write(saveGame));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            ReportWriteFailure(e);
            return;
        }
        catch (Exception e)
        {
            Log.Exception(e, "Save game exception" + e);
            return;
        }
        _writeFailing = false;
        if (withReload)
        {
            AppLoaderMainMenu.appLoaderAction = AppLoaderMainMenu.AppLoaderAction.OpenBoardScreen;
            SceneManager.LoadScene("MainMenu");
        }
    }

    /// <summary>
    /// A disk that refuses writes (full, read-only) is the player's to mend, not a fault of the game: the first
    /// failure of a run is a warning with the failure's full text, and the saves that fail after it add a line of
    /// information each, so a folder that stays unwritable does not flood the log.
    /// </summary>
    private void ReportWriteFailure(Exception e)
    {
        if (_writeFailing)
            Log.Info("Save game exception" + e.Message);
        else
            Log.Warning(
                "Save game exception"
                    + e
                    + "\nProgress is kept while the game runs and saved once the folder takes writes again."
            );
        _writeFailing = true;
    }

    public void SetTempSaveGameData(SaveGameData data) => tempSave = data;

    /// <summary>The player has taken the cloud record: it becomes current and is brought up to date.</summary>
    public void ApplyTempGameData()
    {
        if (tempSave is null)
            return;
        saveGame = tempSave;
        saveGame.CheckForUpdates();
    }

    /// <summary>Moves the save file to an unused backup name before a new game overwrites it; without a file, nothing.</summary>
    public void CreateCopy()
    {
        if (Folder.Exists(SaveFileName))
            MoveToBackup();
    }

    /// <summary>
    /// Reads the player's save at the first menu start. A record the level-test scene played on is dropped, and
    /// saves write again. A file that cannot be taken is set aside unchanged and play starts afresh.
    /// </summary>
    public void Load()
    {
        SuspendWrites = false;
        saveGame = null;
        if (!Folder.Exists(SaveFileName))
            return;
        SaveGameData loaded;
        try
        {
            loaded = SaveGameStream.Read(Folder.Read(SaveFileName, SaveGameStream.MaxBytes));
        }
        catch (Exception e)
        {
            Log.Exception(e, "Load save game exception" + e);
            RejectFile();
            return;
        }
        if (loaded.NeedRewriteSavegameAndLoosAllProgress())
        {
            Log.Info($"Save game layout version {loaded.currentAssembleVesion} is not {SaveGameData.ASSEMBLE_VERSION}");
            RejectFile();
            return;
        }
        saveGame = loaded;
        try
        {
            loaded.CheckForUpdates();
        }
        catch (Exception e)
        {
            Log.Exception(e, "Load save game exception" + e);
            StartAfresh();
        }
    }

    /// <summary>A finished slot 12 opens the two bonus slots after it.</summary>
    public void CheckOpenAfterPartyLevels()
    {
        if (saveGame is null)
            return;
        foreach (var slot in saveGame.levelPool)
        {
            if (slot.levelNumber != 12 || !slot.completed)
                continue;
            saveGame.CompleteLevel(13);
            saveGame.CompleteLevel(14);
            Save(false, true);
        }
    }

    private void RejectFile()
    {
        _unreadFileInPlace = true;
        SetAsideUnreadFile();
        StartAfresh();
    }

    /// <summary>A default record becomes current. None is current while it is made, so its making saves nothing.</summary>
    private void StartAfresh()
    {
        saveGame = null;
        saveGame = new SaveGameData();
    }

    private bool SetAsideUnreadFile()
    {
        try
        {
            if (Folder.Exists(SaveFileName))
            {
                var backup = MoveToBackup();
                Log.Info("Unreadable save game kept as " + backup);
            }
            _unreadFileInPlace = false;
            return true;
        }
        catch (Exception e)
        {
            Log.Exception(
                e,
                "Save game exception: the unreadable save could not be set aside, so it is not written over. " + e
            );
            return false;
        }
    }

    private string MoveToBackup()
    {
        var drawn = Rng.Range(0, DrawnBackupNumbers);
        for (var k = 0; k < MaxBackupNumber; k++)
        {
            var number = k < DrawnBackupNumbers ? (drawn + k) % DrawnBackupNumbers : k;
            var name = BackupPrefix + number;
            if (Folder.Exists(name))
                continue;
            try
            {
                Folder.Move(SaveFileName, name);
                return name;
            }
            catch (IOException) when (Folder.Exists(name) && Folder.Exists(SaveFileName))
            {
                // Taken since we looked; try the next number.
            }
        }
        throw new IOException("No unused backup name for " + SaveFileName);
    }
}
