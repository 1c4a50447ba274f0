/*
 * Gives each test an engine with cleared state, its own data folder and, if asked, content written
 * from strings. The constructor wipes what an earlier test left before it mounts anything, and
 * Dispose resets the world again and deletes the folders. Tests drive time through RunFrames,
 * which passes the one Input object to each frame.
 */
using Nightfray.Engine.Audio;
using Nightfray.Engine.Content;
using Nightfray.Engine.Hosting;
using Nightfray.Engine.Input;
using Nightfray.Engine.Storage;

namespace Nightfray.Engine.Tests;

/// <summary>
/// A fresh engine world for one test. Engine state is process-wide, so tests that use it share one collection
/// and run one at a time.
/// </summary>
public sealed class EngineFixture : IDisposable
{
    /// <summary>
    /// Stays null when the test passes no content; an empty dictionary still gets a mounted folder.
    /// </summary>
    private readonly string? _contentDir;
    private readonly string _dataDir = Directory.CreateTempSubdirectory("nightfray-data-").FullName;

    public EngineFixture(Dictionary<string, string>? contentFiles = null)
    {
        GameLoop.ResetWorld("Test");
        ContentStore.UnmountAll();
        Templates.ClearCache();
        ContentErrors.Clear();
        Log.ClearErrors();
        AudioMixer.Instance.Reset();
        // The folder is set before the reload, so that preferences are reloaded against this
        // test's empty folder.
        DataFolder.Set(_dataDir);
        Preferences.Reload();
        if (contentFiles is not null)
        {
            _contentDir = Directory.CreateTempSubdirectory("nightfray-content-").FullName;
            foreach (var (path, text) in contentFiles)
            {
                var full = Path.Combine(_contentDir, path);
                Directory.CreateDirectory(Path.GetDirectoryName(full)!);
                File.WriteAllText(full, text);
            }
            ContentStore.Mount(_contentDir);
        }
        SceneFiles.Install();
    }

    /// <summary>This test's own data folder, empty at the start.</summary>
    public string DataDir => _dataDir;

    public GameLoop Loop { get; } = new();

    public InputSnapshot Input { get; } = new();

    public void RunFrames(int count)
    {
        for (var i = 0; i < count; i++)
            Loop.RunFrame(Input);
    }

    public void Dispose()
    {
        GameLoop.ResetWorld();
        ContentStore.UnmountAll();
        Templates.ClearCache();
        AudioMixer.Instance.Reset();
        Preferences.Reload();
        // Folders are deleted last, after content is unmounted and preferences are reloaded.
        if (_contentDir is not null)
            Directory.Delete(_contentDir, recursive: true);
        Directory.Delete(_dataDir, recursive: true);
    }
}

/// <summary>
/// Classes join by this name. It carries no shared fixture, so each test builds its own
/// EngineFixture.
/// </summary>
[CollectionDefinition("Engine", DisableParallelization = true)]
public sealed class EngineCollection;
