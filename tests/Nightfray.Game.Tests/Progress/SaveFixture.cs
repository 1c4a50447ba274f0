using Nightfray.Engine;
using Nightfray.Game.Progress;

namespace Nightfray.Game.Tests.Progress;

/// <summary>
/// The save controller is process-wide: tests that use it join this collection and get a data folder of their
/// own, a clean controller and the log lines written meanwhile.
/// </summary>
[CollectionDefinition("Save", DisableParallelization = true)]
public sealed class SaveCollection;

public sealed class SaveFixture : IDisposable, ILogSink
{
    private readonly List<string> _lines = [];
    private readonly List<string> _warnings = [];

    public SaveFixture()
    {
        Root = Directory.CreateTempSubdirectory("nightfray-save-").FullName;
        Folder = new TestFolder(Root);
        Controller.UseFolder(Folder);
        Controller.SuspendWrites = false;
        Rng.InitState(7);
        Log.ClearErrors();
        Log.AddSink(this);
    }

    public string Root { get; }

    public TestFolder Folder { get; }

    public static SaveGameController Controller => SaveGameController.Instance;

    public string SavePath => Path.Combine(Root, SaveGameController.SaveFileName);

    public IReadOnlyList<string> Lines
    {
        get
        {
            lock (_lines)
                return _lines.ToArray();
        }
    }

    public IReadOnlyList<string> Warnings
    {
        get
        {
            lock (_lines)
                return _warnings.ToArray();
        }
    }

    /// <summary>The files of the folder, by name, in order.</summary>
    public string[] Files => Directory.GetFiles(Root).Select(Path.GetFileName).Order(StringComparer.Ordinal).ToArray()!;

    public void Write(SaveGameData record) => File.WriteAllBytes(SavePath, SaveGameStream.Write(record));

    /// <summary>Writes progress one level past the tutorial, so that the game opens on the board.</summary>
    public void WritePastTutorial()
    {
        var record = Controller.GetSaveGameData();
        record.NextLevel();
        Write(record);
    }

    public SaveGameData ReadBack() => SaveGameStream.Read(File.ReadAllBytes(SavePath));

    void ILogSink.Write(LogEntry entry)
    {
        lock (_lines)
        {
            _lines.Add(entry.Message);
            if (entry.Level == LogLevel.Warning)
                _warnings.Add(entry.Message);
        }
    }

    public void Dispose()
    {
        Log.RemoveSink(this);
        Controller.UseFolder(new SaveFolder(Path.Combine(Root, "gone")));
        Directory.Delete(Root, recursive: true);
    }
}

/// <summary>A real folder whose operations a test can make fail, and that counts the records it wrote.</summary>
public sealed class TestFolder(string root) : ISaveFolder
{
    private readonly SaveFolder _disk = new(root);

    public bool FailMoves { get; set; }

    public bool FailReplace { get; set; }

    /// <summary>What the disk throws at a write, as a read-only folder or a full disk does; null writes.</summary>
    public Exception? WriteFault { get; set; }

    /// <summary>How many bytes reach the temporary file before <see cref="WriteFault"/>, as on a disk that fills.</summary>
    public int BytesBeforeFault { get; set; }

    /// <summary>The records written, in order, as they were read back from the written bytes.</summary>
    public List<SaveGameData> Written { get; } = [];

    public bool Exists(string name) => _disk.Exists(name);

    public byte[] Read(string name, int maxBytes) => _disk.Read(name, maxBytes);

    public void ReplaceAtomically(string name, string tempName, ReadOnlySpan<byte> bytes)
    {
        if (FailReplace)
            throw new IOException("the disk refused the rename");
        if (WriteFault is not null)
        {
            if (BytesBeforeFault > 0)
                File.WriteAllBytes(Path.Combine(root, tempName), bytes[..Math.Min(BytesBeforeFault, bytes.Length)]);
            throw WriteFault;
        }
        _disk.ReplaceAtomically(name, tempName, bytes);
        Written.Add(SaveGameStream.Read(bytes.ToArray()));
    }

    public void Move(string name, string newName)
    {
        if (FailMoves)
            throw new UnauthorizedAccessException("the folder is read-only");
        _disk.Move(name, newName);
    }
}
