/*
 * Holds SaveGameStream, the game's own writer and reader of the save, against the .NET
 * BinaryFormatter working on reference classes (R). A record from PlayedRecord goes through both
 * in each direction and is compared as text by RecordText, and once byte by byte. The other tests
 * give the reader older streams, lists with spare room and damaged streams, where the damaged ones
 * must end in InvalidDataException. Damage is done either to the reference graph before it is
 * written or to the finished bytes.
 */
using System.Runtime.Serialization.Formatters.Binary;
using Nightfray.Game.Level;
using Nightfray.Game.Npc;
using Nightfray.Game.Player;
using Nightfray.Game.Progress;
using R = Assets.Scripts.Controllers.Game.SaveGame;

namespace Nightfray.Game.Tests.Progress;

[Collection("Save")]
public sealed class SaveStreamTests : IDisposable
{
    private readonly SaveFixture _save = new();

    public void Dispose() => _save.Dispose();

    /// <summary>A record with something in every field: won slots, an unlocked character, a workshop slot.</summary>
    public static SaveGameData PlayedRecord()
    {
        var record = new SaveGameData();
        // Winning slot 3 opens slots 3 and 4 and leaves 4 as current and 3 as played, so a mix-up
        // of the two numbers in the stream would show.
        record.CurrentLevelNum = 3;
        record.NextLevel();
        var slot = record.FindLevelData(3);
        slot.Score = 4200;
        slot.Time = 95;
        slot.AddCompletedCharacter(NpcStatusData.PlayerTypeE.Ninja);
        slot.AddCompletedCharacter(NpcStatusData.PlayerTypeE.Girl);
        record.FindLevelData(0).CompletedWithCharacter.Add(NpcStatusData.PlayerTypeE.Woodman);
        record.FindLevelData(1).completedWithCharacterNew = null;
        record.completedLevels.AddRange([3, 1, 4, 1, 5]);
        record.itemPool[0].OpenItem();
        record.characterPool[3].open = true;
        // The constant is larger than int.MaxValue, so it needs unchecked and becomes the negative
        // slot number -1698898192.
        record.AddWorkshopLevel(unchecked((int)0x9ABC_DEF0));
        // The stream stores strings as UTF-8 with their length in bytes. This name has 15
        // characters but takes 19 bytes, so counting characters instead would break the stream.
        record.levelPool.Add(new SaveGameLevelData(77, LevelManager.Levels.Lvl02Roof, "Flyer_Ünïcode ☾"));
        return record;
    }

    private static byte[] ReferenceWrite(object graph, bool asGameLibrary = true)
    {
        using var memory = new MemoryStream();
        var formatter = new BinaryFormatter();
        // Without a binder the formatter names each class with the assembly it really lives in;
        // the byte comparison relies on that.
        if (asGameLibrary)
            formatter.Binder = new GameLibraryBinder();
        formatter.Serialize(memory, graph);
        return memory.ToArray();
    }

    private static R.SaveGameData ReferenceRead(byte[] bytes) =>
        (R.SaveGameData)new BinaryFormatter { Binder = new GameLibraryBinder() }.Deserialize(new MemoryStream(bytes));

    [Fact]
    public void A_record_survives_our_writer_and_reader_unchanged()
    {
        var record = PlayedRecord();
        Assert.Equal(RecordText.Of(record), RecordText.Of(SaveGameStream.Read(SaveGameStream.Write(record))));
    }

    [Fact]
    public void The_reference_formatter_reads_what_we_write()
    {
        var record = PlayedRecord();
        Assert.Equal(RecordText.Of(record), RecordText.Of(ReferenceRead(SaveGameStream.Write(record))));
    }

    [Fact]
    public void We_read_what_the_reference_formatter_writes()
    {
        var record = PlayedRecord();
        var bytes = ReferenceWrite(RecordText.ToReference(record));
        Assert.Equal(RecordText.Of(record), RecordText.Of(SaveGameStream.Read(bytes)));
    }

    [Fact]
    public void Our_stream_is_byte_for_byte_what_the_reference_formatter_writes()
    {
        // Written with the library the reference classes really live in, so that it can name them unaided.
        var record = PlayedRecord();
        // The library name is part of the stream, so our writer is given the same one; with
        // another name the bytes could not match.
        var library = typeof(R.SaveGameData).Assembly.FullName!;
        Assert.Equal(
            ReferenceWrite(RecordText.ToReference(record), asGameLibrary: false),
            SaveGameStream.Write(record, library)
        );
    }

    [Fact]
    public void A_slot_stored_before_winners_were_kept_per_character_reads_with_no_winners()
    {
        var record = PlayedRecord();
        var bytes = ReferenceWrite(
            Legacy.Assets.Scripts.Controllers.Game.SaveGame.SaveGameData.From(RecordText.ToReference(record))
        );
        var read = SaveGameStream.Read(bytes);
        // The legacy classes have no winner list, and a field absent from the stream is left null
        // by the reader. The empty list asked for below is made on demand.
        Assert.All(read.levelPool, slot => Assert.Null(slot.completedWithCharacterNew));
        Assert.Empty(read.FindLevelData(3).GetUniqueCompletedWithCharacterList());
    }

    [Fact]
    public void Lists_of_any_capacity_read_back()
    {
        var record = new SaveGameData();
        // The formatter stores a list's whole backing array, spare room included. With 21 slots in
        // 300 places, 279 nulls follow, more than a run with a one-byte count can hold.
        record.levelPool.Capacity = 300;
        record.itemPool.TrimExcess();
        record.completedLevels.Capacity = 9;
        record.FindLevelData(2).CompletedWithCharacter.Capacity = 1;
        var read = SaveGameStream.Read(SaveGameStream.Write(record));
        Assert.Equal(RecordText.Of(record), RecordText.Of(read));
        Assert.Equal(RecordText.Of(record), RecordText.Of(ReferenceRead(SaveGameStream.Write(record))));
    }

    public static TheoryData<string, Action<R.SaveGameData>> Rejected =>
        new()
        {
            { "no slot list", r => r.levelPool = null! },
            { "no item list", r => r.itemPool = null! },
            { "no character list", r => r.characterPool = null! },
            { "an empty slot", r => r.levelPool[4] = null! },
            { "an empty character", r => r.characterPool[0] = null! },
        };

    [Theory]
    [MemberData(nameof(Rejected))]
    public void A_record_with_a_missing_part_is_refused(string what, Action<R.SaveGameData> damage)
    {
        // The damage goes into the reference graph and is written by the reference formatter, so a
        // refusal can only come from our reader.
        var graph = RecordText.ToReference(new SaveGameData());
        damage(graph);
        // The exception is caught rather than asserted with Throws, so that the failure message
        // can name the damaged part.
        var refused = Record.Exception(() => SaveGameStream.Read(ReferenceWrite(graph)));
        Assert.True(refused is InvalidDataException, $"a record with {what} was not refused: {refused}");
    }

    [Fact]
    public void A_stream_whose_root_is_another_class_is_refused()
    {
        // A slot is a valid class of the save, only not the one allowed at the root.
        var bytes = ReferenceWrite(RecordText.ToReference(new SaveGameData()).levelPool[0]);
        Assert.Throws<InvalidDataException>(() => SaveGameStream.Read(bytes));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(22)]
    [InlineData(int.MaxValue)]
    public void A_list_count_outside_its_array_is_refused(int size)
    {
        var record = new SaveGameData();
        var bytes = SaveGameStream.Write(record);
        // The slot list's members after its array reference: _size and _version, both 21.
        var at = bytes.AsSpan().IndexOf([.. BitConverter.GetBytes(21), .. BitConverter.GetBytes(21)]);
        // Only the first number of the match, the count, is overwritten. 22 is the nearest wrong
        // value, one more than the 21 slots.
        BitConverter.TryWriteBytes(bytes.AsSpan(at), size);
        Assert.Throws<InvalidDataException>(() => SaveGameStream.Read(bytes));
    }

    [Fact]
    public void An_array_that_claims_a_billion_entries_is_refused_before_they_are_made()
    {
        const int Billion = 1_000_000_000;
        var record = new SaveGameData();
        record.levelPool.Capacity = 40;
        var bytes = SaveGameStream.Write(record);
        // The slot array: single, rank 1, length 40, of a class; its spare room is one run of 19 nulls.
        byte[] head = [0, 1, 0, 0, 0, 40, 0, 0, 0, 4];
        // The length follows one byte for the kind of array and four for its rank, hence offset 5.
        var lengthAt = bytes.AsSpan().IndexOf(head) + 5;
        BitConverter.TryWriteBytes(bytes.AsSpan(lengthAt), Billion);
        var runAt = bytes.AsSpan().IndexOf([(byte)13, (byte)19]);
        // A run of type 13 has a one-byte count, so it is swapped for type 14 with a four-byte
        // count. The 21 slots and 999,999,979 nulls add up to the claimed billion, so the run
        // agrees with the length and the size alone is at fault.
        byte[] hugeRun = [14, .. BitConverter.GetBytes(Billion - 21)];
        var patched = bytes[..runAt].Concat(hugeRun).Concat(bytes[(runAt + 2)..]).ToArray();

        var before = GC.GetAllocatedBytesForCurrentThread();
        var refused = Assert.Throws<InvalidDataException>(() => SaveGameStream.Read(patched));
        Assert.Contains("levelPool", refused.Message);
        // The limit is 16 MiB, while an array of a billion references would take gigabytes.
        Assert.True(GC.GetAllocatedBytesForCurrentThread() - before < 16 << 20);
    }
}
