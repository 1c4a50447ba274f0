/*
 * Writes the given texts to a new temporary folder, mounts it as game content and removes both on
 * Dispose.
 */
using Nightfray.Engine.Content;

namespace Nightfray.Game.Tests;

/// <summary>A content folder of a few files, mounted for the length of a test.</summary>
public sealed class TempContent : IDisposable
{
    private TempContent(string dir) => Directory = dir;

    public string Directory { get; }

    public static TempContent With(params (string Path, string Text)[] files)
    {
        var dir = System.IO.Directory.CreateTempSubdirectory("nightfray-content-").FullName;
        foreach (var (path, text) in files)
        {
            var full = Path.Combine(dir, path);
            System.IO.Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            File.WriteAllText(full, text);
        }
        ContentStore.Mount(dir);
        return new TempContent(dir);
    }

    public void Dispose()
    {
        // Unmounts every folder, not only this one, so two of these must not overlap. It comes
        // before the delete, so the store never points at a missing folder.
        ContentStore.UnmountAll();
        System.IO.Directory.Delete(Directory, recursive: true);
    }
}
