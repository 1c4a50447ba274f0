using Nightfray.Engine.Content;
using Nightfray.Engine.Hosting;
using Nightfray.Engine.Input;

namespace Nightfray.Engine.Tests;

/// <summary>
/// A fresh engine world for one test. Engine state is process-wide, so tests that use it share one collection
/// and run one at a time.
/// </summary>
public sealed class EngineFixture : IDisposable
{
    private readonly string? _contentDir;

    public EngineFixture(Dictionary<string, string>? contentFiles = null)
    {
        GameLoop.ResetWorld("Test");
        ContentStore.UnmountAll();
        Templates.ClearCache();
        ContentErrors.Clear();
        Log.ClearErrors();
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
        if (_contentDir is not null)
            Directory.Delete(_contentDir, recursive: true);
    }
}

[CollectionDefinition("Engine", DisableParallelization = true)]
public sealed class EngineCollection;
