/*
 * Checks that AtomicFile.Write either replaces a file completely or leaves the target as it was,
 * without stray temporary files. Failure is forced by putting a folder where the file should go,
 * and LoggedWarnings counts what is logged.
 */
using Nightfray.Engine.Storage;

namespace Nightfray.Engine.Tests.Storage;

[Collection("Engine")]
public sealed class AtomicFileTests
{
    [Fact]
    public void A_write_replaces_the_whole_file_and_leaves_no_temporary_file()
    {
        using var world = new EngineFixture();
        var path = Path.Combine(world.DataDir, "sub", "savedGames.gd");

        Assert.True(AtomicFile.Write(path, new byte[10_000]));
        // Shorter than the first write, so any of the 10,000 old bytes left at the end would show.
        Assert.True(AtomicFile.Write(path, "short"u8));

        Assert.Equal("short"u8.ToArray(), File.ReadAllBytes(path));
        Assert.Single(Directory.GetFiles(Path.GetDirectoryName(path)!));
    }

    [Fact]
    public void A_failed_replace_is_reported_leaves_the_old_contents_and_warns_once_a_run()
    {
        using var world = new EngineFixture();
        using var warnings = new LoggedWarnings();
        var path = Path.Combine(world.DataDir, "save");
        Directory.CreateDirectory(path); // a folder in the way: the rename cannot take its place

        Assert.False(AtomicFile.Write(path, "new"u8));
        Assert.False(AtomicFile.Write(path, "newer"u8));

        Assert.True(Directory.Exists(path));
        Assert.Single(Directory.GetFileSystemEntries(world.DataDir));
        // Two failures in a row give one warning, which names the path.
        Assert.Contains(path, Assert.Single(warnings.Lines));
        Assert.Empty(Log.Errors);

        // Mended, the file writes; a later failure starts a new run and is logged again.
        Directory.Delete(path);
        Assert.True(AtomicFile.Write(path, "mended"u8));
        File.Delete(path);
        Directory.CreateDirectory(path);
        Assert.False(AtomicFile.Write(path, "again"u8));
        // The successful write in between ended the first run of failures, so this one adds a
        // second warning.
        Assert.Equal(2, warnings.Lines.Count);
    }
}
