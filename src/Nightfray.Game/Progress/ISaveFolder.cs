namespace Nightfray.Game.Progress;

/// <summary>The files of the progress record in the player's data folder, by plain file name.</summary>
public interface ISaveFolder
{
    bool Exists(string name);

    /// <summary>The whole file; a file longer than <paramref name="maxBytes"/> is refused with <see cref="InvalidDataException"/>.</summary>
    byte[] Read(string name, int maxBytes);

    /// <summary>
    /// Writes <paramref name="bytes"/> to <paramref name="tempName"/>, forces it to the disk and then puts it in
    /// place of <paramref name="name"/> in one atomic rename, so the file always holds the old or the new content.
    /// </summary>
    void ReplaceAtomically(string name, string tempName, ReadOnlySpan<byte> bytes);

    /// <summary>Renames a file; fails when the new name is taken.</summary>
    void Move(string name, string newName);
}
