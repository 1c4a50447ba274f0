namespace Nightfray.Engine.Storage;

/// <summary>
/// Replaces a file all at once: the new bytes go to a temporary file beside it, reach the disk, and then take the
/// old file's place in one rename. A crash at any moment leaves either the old file or the new one, never a part.
/// </summary>
public static class AtomicFile
{
    // Files whose last write failed. A full disk or a read-only folder fails every write until it is mended, so
    // only the first failure of each file is logged, and a file that writes again is logged anew when it next fails.
    private static readonly HashSet<string> Failing = new(StringComparer.Ordinal);
    private static readonly Lock FailingGate = new();

    /// <summary>Writes the file, logging the first of a run of failures; true when the new contents are in place.</summary>
    public static bool Write(string path, ReadOnlySpan<byte> contents)
    {
        var written = TryWrite(path, contents, out var error);
        bool firstFailure;
        lock (FailingGate)
        {
            if (written)
            {
                Failing.Remove(path);
                return true;
            }
            firstFailure = Failing.Add(path);
        }
        if (firstFailure)
            Log.Warning($"Could not write {path}; the game goes on without it until it can: {error}");
        return false;
    }

    /// <summary>Writes the file and says why it failed, for callers that report failures their own way.</summary>
    public static bool TryWrite(string path, ReadOnlySpan<byte> contents, out string error)
    {
        // One temporary name per thread, so that two threads saving the same file never write into one another.
        var temp = $"{path}.{Environment.CurrentManagedThreadId}.tmp";
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (folder is not null)
                Directory.CreateDirectory(folder);
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(contents);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
            error = "";
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            error = e.Message;
            TryDelete(temp);
            return false;
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The temporary file is overwritten by the next write anyway.
        }
    }
}
