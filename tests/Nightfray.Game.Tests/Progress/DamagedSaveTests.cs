using Nightfray.Game.Progress;

namespace Nightfray.Game.Tests.Progress;

/// <summary>Whatever happens to the bytes on disk, a start-up either loads them or keeps them aside untouched.</summary>
[Collection("Save")]
public sealed class DamagedSaveTests : IDisposable
{
    private readonly SaveFixture _save = new();
    private readonly byte[] _good = SaveGameStream.Write(SaveStreamTests.PlayedRecord());

    public void Dispose() => _save.Dispose();

    private static SaveGameController Controller => SaveFixture.Controller;

    /// <summary>Starts up on these bytes; true when they loaded, false when they were set aside unchanged.</summary>
    private bool StartUpOn(byte[] bytes)
    {
        foreach (var file in Directory.GetFiles(_save.Root))
            File.Delete(file);
        File.WriteAllBytes(_save.SavePath, bytes);
        Controller.UseFolder(_save.Folder);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Controller.Load();
        Assert.True(
            GC.GetAllocatedBytesForCurrentThread() - before < 32 << 20,
            "a damaged save made a huge allocation"
        );

        var record = Controller.GetSaveGameData();
        var backups = Directory.GetFiles(_save.Root, SaveGameController.TempFileName + ".*");
        if (backups.Length == 0)
        {
            SaveGameStream.Write(record);
            return true;
        }
        Assert.Equal(bytes, File.ReadAllBytes(Assert.Single(backups)));
        Assert.Equal(SaveGameData.ASSEMBLE_VERSION, record.CurrentAssembleVesion);
        return false;
    }

    [Fact]
    public void A_save_cut_at_any_length_is_set_aside_unchanged()
    {
        for (var length = 0; length < _good.Length; length++)
            Assert.False(StartUpOn(_good[..length]), $"a save cut to {length} bytes loaded");
        Assert.True(StartUpOn(_good));
    }

    [Fact]
    public void A_save_with_flipped_bytes_loads_or_is_set_aside_unchanged()
    {
        var random = new Random(20261228);
        var loaded = 0;
        for (var round = 0; round < 3000; round++)
        {
            var bytes = (byte[])_good.Clone();
            for (var flips = random.Next(1, 4); flips > 0; flips--)
                bytes[random.Next(bytes.Length)] = (byte)random.Next(256);
            if (StartUpOn(bytes))
                loaded++;
        }
        // Most flips land in values, which load as odd progress; many hit the structure and are refused.
        Assert.InRange(loaded, 1, 2999);
    }
}
