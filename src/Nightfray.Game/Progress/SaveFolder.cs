/*
 * Reads, replaces and renames files by plain name under one root folder; replacement writes and
 * flushes a temporary file there before renaming it over the target.
 */
namespace Nightfray.Game.Progress;

/// <summary>The save files in a folder of the local disk.</summary>
public sealed class SaveFolder(string root) : ISaveFolder
{
    public string Root { get; } = root;

    /// <summary>The player's own data folder for the game.</summary>
    public static SaveFolder ForUser() => new(Nightfray.Engine.Storage.DataFolder.Path);

    public bool Exists(string name) => File.Exists(PathOf(name));

    public byte[] Read(string name, int maxBytes)
    {
        using var stream = new FileStream(PathOf(name), FileMode.Open, FileAccess.Read, FileShare.Read);
        // The length is checked before the buffer is allocated, so an oversized file costs no
        // memory; exactly maxBytes still passes.
        if (stream.Length > maxBytes)
            throw new InvalidDataException($"The file {name} holds {stream.Length} bytes, more than {maxBytes}.");
        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        return bytes;
    }

    public void ReplaceAtomically(string name, string tempName, ReadOnlySpan<byte> bytes)
    {
        Directory.CreateDirectory(Root);
        var temp = PathOf(tempName);
        // This block must close the stream before the rename, since a handle opened with
        // FileShare.None would block the move on Windows.
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }
        File.Move(temp, PathOf(name), overwrite: true);
    }

    public void Move(string name, string newName) => File.Move(PathOf(name), PathOf(newName), overwrite: false);

    private string PathOf(string name) => Path.Combine(Root, name);
}
