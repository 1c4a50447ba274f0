/*
 * Converts the progress record to and from a binary object stream in .NET's NRBF format. Write
 * begins the root class and emits its values in the order the layout declares, passing lists and
 * their entries to the writer as callbacks that receive an object id. Read decodes the stream into
 * records, checks the names of the root and of enumeration members, and fetches values by member
 * name to build new game objects. One Reader per call carries the entry budget through all lists,
 * nested ones included. Layouts, name constants and write methods must change together, or stored
 * saves stop matching.
 */
using System.Formats.Nrbf;
using Nightfray.Game.Level;
using Nightfray.Game.Npc;
using Nightfray.Game.Player;

namespace Nightfray.Game.Progress;

/// <summary>
/// The stored form of the progress record: one binary object stream in the layout of the platform's reference
/// formatter, with the record as its root. Class names are the ones older saves carry. Reading never creates a
/// type named by the stream; it matches the game's classes by full name and builds the record itself.
/// </summary>
internal static class SaveGameStream
{
    /// <summary>A full record is a few kilobytes; anything far larger is not a save.</summary>
    public const int MaxBytes = 1 << 20;

    /// <summary>The most entries one stored list may have room for.</summary>
    public const int MaxListCapacity = 1 << 16;

    /// <summary>The most list entries, used or spare, that one stream may declare in all.</summary>
    public const int MaxTotalEntries = 1 << 20;

    public const string Library = "Nightfray.Game, Version=1.0.0.0, Culture=neutral, PublicKeyToken=null";

    /// <summary>
    /// These stored names differ from the namespaces of the C# classes here and must stay as they
    /// are: Read compares the root and enumeration names with them, so a changed one would make
    /// existing saves fail to load.
    /// </summary>
    private const string SaveGameNamespace = "Assets.Scripts.Controllers.Game.SaveGame.";
    private const string DataName = SaveGameNamespace + "SaveGameData";
    private const string LevelName = SaveGameNamespace + "SaveGameLevelData";
    private const string ItemName = SaveGameNamespace + "SaveGameItemData";
    private const string CharacterName = SaveGameNamespace + "SaveGameCharacterData";
    /// <summary>
    /// The plus sign is how .NET names a nested type, here an enumeration declared inside the data
    /// class.
    /// </summary>
    private const string VersionName = DataName + "+SaveVersionList";
    private const string LevelsName = "Assets.Scripts.Controllers.Game.LevelManager+Levels";
    private const string ItemTidName = "Assets.Scripts.Item.ItemTemplate+ItemTidE";
    private const string PlayerTypeName = "Assets.Scripts.Npc.NpcStatusData+PlayerTypeE";
    private const string Int32Name =
        "System.Int32, mscorlib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089";
    /// <summary>
    /// The runtime's own name for the field that holds an enumeration's number; both the layouts
    /// and the reader rely on it.
    /// </summary>
    private const string EnumValue = "value__";

    /// <summary>
    /// Shared by all writes that use the default library name; a write with another name builds its
    /// own set.
    /// </summary>
    private static readonly Layouts StandardLayouts = new(Library);

    /// <summary>The member layouts of the stored classes; list class names carry the library of their entries.</summary>
    private sealed class Layouts
    {
        /// <summary>
        /// Field initialisers run before the constructor body, so this layout is ready when
        /// DataLayout asks for its name. It needs no library parameter because its entries are a
        /// system type.
        /// </summary>
        public readonly ClassLayout IntList = ListOf(Int32Name, Member.Int32Array("_items"));
        public readonly ClassLayout LevelList;
        public readonly ClassLayout ItemList;
        public readonly ClassLayout CharacterList;
        public readonly ClassLayout PlayerTypeList;

        public readonly ClassLayout VersionEnum = EnumOf(VersionName);
        public readonly ClassLayout LevelsEnum = EnumOf(LevelsName);
        public readonly ClassLayout ItemTidEnum = EnumOf(ItemTidName);
        public readonly ClassLayout PlayerTypeEnum = EnumOf(PlayerTypeName);

        public readonly ClassLayout DataLayout;
        public readonly ClassLayout LevelLayout;

        public Layouts(string library)
        {
            // The list layouts come first because DataLayout and LevelLayout below take their
            // names; in the other order those fields would still be null.
            LevelList = ListOfClass(LevelName, library);
            ItemList = ListOfClass(ItemName, library);
            CharacterList = ListOfClass(CharacterName, library);
            PlayerTypeList = ListOfClass(PlayerTypeName, library);
            // The stream holds values without names beside them, so this order must match the
            // sequence of calls in Write. Swapping two Int32 members in one place only would
            // silently exchange their values.
            DataLayout = new(
                DataName,
                false,
                Member.Int32("playedLevelNum"),
                Member.Int32("currentLevelNum"),
                Member.OfSystemClass("completedLevels", IntList.Name),
                Member.OfSystemClass("levelPool", LevelList.Name),
                Member.OfSystemClass("itemPool", ItemList.Name),
                Member.OfSystemClass("characterPool", CharacterList.Name),
                Member.OfClass("currentVersion", VersionName),
                Member.Int32("currentAssembleVesion")
            );
            // WriteLevel must emit its eight values in exactly this order.
            LevelLayout = new(
                LevelName,
                false,
                Member.Int32("levelNumber"),
                Member.OfClass("level", LevelsName),
                Member.Boolean("completed"),
                Member.Text("flyerName"),
                Member.Int32("score"),
                Member.Int32("time"),
                Member.OfSystemClass("completedWithCharacter", PlayerTypeList.Name),
                Member.OfSystemClass("completedWithCharacterNew", PlayerTypeList.Name)
            );
        }

        public readonly ClassLayout ItemLayout = new(
            ItemName,
            false,
            Member.OfClass("item_tid", ItemTidName),
            Member.Boolean("open")
        );

        public readonly ClassLayout CharacterLayout = new(
            CharacterName,
            false,
            Member.OfClass("characterType", PlayerTypeName),
            Member.Boolean("open")
        );

        /// <summary>
        /// For ItemName the list is named List`1 with the item's full name and library in double
        /// brackets, while its _items member is typed as the item's full name followed by [].
        /// </summary>
        private static ClassLayout ListOfClass(string elementName, string library) =>
            ListOf($"{elementName}, {library}", Member.OfClass("_items", elementName + "[]"));
    }

    /// <summary>The record as a stream; <paramref name="library"/> names the library of the game's classes.</summary>
    public static byte[] Write(SaveGameData data, string library = Library) =>
        NrbfWriter.WriteStream(
            library,
            (writer, id) =>
            {
                // The library name is part of the list class names, so the shared layouts serve
                // only when the given name equals the default.
                var layouts = library == Library ? StandardLayouts : new Layouts(library);
                writer.BeginClass(layouts.DataLayout, id);
                writer.Int32(data.playedLevelNum);
                writer.Int32(data.currentLevelNum);
                WriteIntList(writer, layouts, data.completedLevels);
                WriteClassList(
                    writer,
                    layouts.LevelList,
                    layouts.LevelLayout,
                    LevelName,
                    data.levelPool,
                    (w, e) => WriteLevel(w, layouts, e)
                );
                WriteClassList(
                    writer,
                    layouts.ItemList,
                    layouts.ItemLayout,
                    ItemName,
                    data.itemPool,
                    (w, e) => WriteItem(w, layouts, e)
                );
                WriteClassList(
                    writer,
                    layouts.CharacterList,
                    layouts.CharacterLayout,
                    CharacterName,
                    data.characterPool,
                    (w, e) => WriteCharacter(w, layouts, e)
                );
                // The enumeration goes out as a small class record of its own, which EnumMember
                // later unwraps to get the number.
                writer.Enum(layouts.VersionEnum, (int)data.currentVersion);
                writer.Int32(data.currentAssembleVesion);
            }
        );

    /// <summary>Reads a record from a stream. Damaged or foreign input throws; nothing runs that would save.</summary>
    public static SaveGameData Read(byte[] bytes)
    {
        // SaveGameController already limits the file it reads to the same size; this check also
        // covers bytes that come by another route. The limit is 1,048,576 bytes, and that exact
        // size is accepted.
        if (bytes.Length > MaxBytes)
            throw new InvalidDataException($"A save of {bytes.Length} bytes is larger than {MaxBytes}.");
        using var stream = new MemoryStream(bytes, writable: false);
        // A fresh reader for each call, so one stream's entries never use up the budget of the
        // next.
        var reader = new Reader();
        var root = ClassNamed(NrbfDecoder.Decode(stream), DataName);
        // Absent completed levels become an empty list, but a null level, item or character pool
        // is refused, since the record cannot work without them. Any throw here leaves no
        // half-built record behind.
        return new SaveGameData(
            root.GetInt32("playedLevelNum"),
            root.GetInt32("currentLevelNum"),
            reader.IntList(root, "completedLevels") ?? [],
            reader.List(root, "levelPool", LevelName, ReadLevel) ?? throw Missing("levelPool"),
            reader.List(root, "itemPool", ItemName, ReadItem) ?? throw Missing("itemPool"),
            reader.List(root, "characterPool", CharacterName, ReadCharacter) ?? throw Missing("characterPool"),
            (SaveGameData.SaveVersionList)EnumMember(root, "currentVersion", VersionName),
            root.GetInt32("currentAssembleVesion")
        );

        // A local function so that it can use the same reader: the character lists inside each
        // slot then draw on the same budget as the pools. The newer list is looked up only if the
        // slot has that member, because asking for an absent member throws; null is allowed and
        // SaveGameLevelData turns it into an empty list on use.
        SaveGameLevelData ReadLevel(ClassRecord slot) =>
            new(
                slot.GetInt32("levelNumber"),
                (LevelManager.Levels)EnumMember(slot, "level", LevelsName),
                slot.GetBoolean("completed"),
                slot.GetString("flyerName") ?? "",
                slot.GetInt32("score"),
                slot.GetInt32("time"),
                reader.List(slot, "completedWithCharacter", PlayerTypeName, ReadPlayerType) ?? [],
                slot.HasMember("completedWithCharacterNew")
                    ? reader.List(slot, "completedWithCharacterNew", PlayerTypeName, ReadPlayerType)
                    : null
            );
    }

    private static SaveGameItemData ReadItem(ClassRecord item) =>
        new((ItemTemplate.ItemTidE)EnumMember(item, "item_tid", ItemTidName), item.GetBoolean("open"));

    private static SaveGameCharacterData ReadCharacter(ClassRecord character) =>
        new(
            (NpcStatusData.PlayerTypeE)EnumMember(character, "characterType", PlayerTypeName),
            character.GetBoolean("open")
        );

    /// <summary>
    /// List entries are already enumeration records, so the number is taken directly instead of
    /// through an owner and member name as in EnumMember.
    /// </summary>
    private static NpcStatusData.PlayerTypeE ReadPlayerType(ClassRecord value) =>
        (NpcStatusData.PlayerTypeE)value.GetInt32(EnumValue);

    /// <summary>
    /// Emits values only; WriteClassList has already begun the class with LevelLayout. The same
    /// split holds for WriteItem and WriteCharacter.
    /// </summary>
    private static void WriteLevel(NrbfWriter writer, Layouts layouts, SaveGameLevelData slot)
    {
        writer.Int32(slot.levelNumber);
        writer.Enum(layouts.LevelsEnum, (int)slot.level);
        writer.Boolean(slot.completed);
        writer.Text(slot.flyerName);
        writer.Int32(slot.score);
        writer.Int32(slot.time);
        WriteEnumList(writer, layouts, slot.completedWithCharacter);
        WriteEnumList(writer, layouts, slot.completedWithCharacterNew);
    }

    private static void WriteItem(NrbfWriter writer, Layouts layouts, SaveGameItemData item)
    {
        writer.Enum(layouts.ItemTidEnum, (int)item.item_tid);
        writer.Boolean(item.open);
    }

    private static void WriteCharacter(NrbfWriter writer, Layouts layouts, SaveGameCharacterData character)
    {
        writer.Enum(layouts.PlayerTypeEnum, (int)character.characterType);
        writer.Boolean(character.open);
    }

    // A list is stored with its whole backing array: entries past the count are spare room, null or zero. These
    // lists only ever grow by appending, so the change counter the list format carries equals the count.

    private static void WriteIntList(NrbfWriter writer, Layouts layouts, List<int> list) =>
        writer.Later(id =>
        {
            // After the class begins, the three values follow ListOf: the backing array, then the
            // count as _size, then the count again as _version.
            writer.BeginClass(layouts.IntList, id);
            writer.Later(arrayId => writer.Int32Array(arrayId, list, list.Capacity));
            writer.Int32(list.Count);
            writer.Int32(list.Count);
        });

    private static void WriteClassList<T>(
        NrbfWriter writer,
        ClassLayout layout,
        ClassLayout elementLayout,
        string elementName,
        List<T> list,
        Action<NrbfWriter, T> writeElement
    ) =>
        writer.Later(id =>
        {
            writer.BeginClass(layout, id);
            WriteItems(
                writer,
                elementName,
                list.Capacity,
                () =>
                {
                    // Each pass has its own element variable, so every callback keeps the right
                    // entry even if it runs after the loop has moved on.
                    foreach (var element in list)
                        writer.Later(elementId =>
                        {
                            writer.BeginClass(elementLayout, elementId);
                            writeElement(writer, element);
                        });
                    // Fills the array up to its declared length. A new game's five characters,
                    // added one by one, grow the capacity from 4 to 8, so three nulls follow. A
                    // list just loaded has capacity equal to its count and needs none.
                    writer.Nulls(list.Capacity - list.Count);
                }
            );
            writer.Int32(list.Count);
            writer.Int32(list.Count);
        });

    private static void WriteEnumList(NrbfWriter writer, Layouts layouts, List<NpcStatusData.PlayerTypeE>? list)
    {
        if (list is null)
        {
            // The member still needs a value in its place, so a null list is written as an
            // explicit null; skipping it would shift everything after it.
            writer.Null();
            return;
        }
        writer.Later(id =>
        {
            writer.BeginClass(layouts.PlayerTypeList, id);
            WriteItems(
                writer,
                PlayerTypeName,
                list.Capacity,
                () =>
                {
                    // Enumerations are value types, so spare room holds zeros and not nulls. With
                    // one entry and a capacity of 4, the number is followed by three zeros, which
                    // the reader drops because the stored count is 1.
                    for (var i = 0; i < list.Capacity; i++)
                        writer.Enum(layouts.PlayerTypeEnum, i < list.Count ? (int)list[i] : 0);
                }
            );
            writer.Int32(list.Count);
            writer.Int32(list.Count);
        });
    }

    /// <summary>Empty lists of one element type share one empty array, as the reference formatter writes them.</summary>
    private static void WriteItems(NrbfWriter writer, string elementName, int length, Action writeEntries)
    {
        void Body(int arrayId)
        {
            writer.BeginClassArray(arrayId, elementName, length);
            writeEntries();
        }
        // The length is the capacity, not the count: a list without entries but with spare room
        // still gets an array of its own. In a new game both character lists of each slot have
        // capacity 0, so they all use the one shared array for that element name.
        if (length == 0)
            writer.Shared(elementName + "[]", Body);
        else
            writer.Later(Body);
    }

    /// <summary>
    /// The member names are the private fields of the platform's List class, and Reader.Open looks
    /// up _items and _size by these same names.
    /// </summary>
    private static ClassLayout ListOf(string elementQualifiedName, Member items) =>
        new(
            $"System.Collections.Generic.List`1[[{elementQualifiedName}]]",
            true,
            items,
            Member.Int32("_size"),
            Member.Int32("_version")
        );

    private static ClassLayout EnumOf(string name) => new(name, false, Member.Int32(EnumValue));

    /// <summary>
    /// A null record fails the pattern and ends in the exception too. FullName leaves out the
    /// assembly for these classes, so a stream written under another library name is still
    /// accepted.
    /// </summary>
    private static ClassRecord ClassNamed(SerializationRecord? record, string fullName) =>
        record is ClassRecord found && found.TypeName.FullName == fullName
            ? found
            : throw new InvalidDataException($"Expected a {fullName}, found {Describe(record)}.");

    /// <summary>An enumeration value: a class record of the enumeration holding its number.</summary>
    private static int EnumMember(ClassRecord owner, string member, string enumName) =>
        ClassNamed(owner.GetClassRecord(member) ?? throw Missing(member), enumName).GetInt32(EnumValue);

    private static InvalidDataException Missing(string member) => new($"The save holds no {member}.");

    /// <summary>
    /// Must cope with null, because ClassNamed passes on whatever it was given when it builds its
    /// message.
    /// </summary>
    private static string Describe(SerializationRecord? record) =>
        record is null ? "nothing" : record.RecordType + " " + record.TypeName.FullName;

    /// <summary>Reads the lists of one stream within a budget of declared entries.</summary>
    private sealed class Reader
    {
        /// <summary>
        /// Counts declared room, not entries in use. Sixteen lists of 65,536 entries spend it
        /// completely, and a further list passes only if its array is empty.
        /// </summary>
        private int _entriesLeft = MaxTotalEntries;

        public List<int>? IntList(ClassRecord owner, string member)
        {
            // The pattern fails only when Open returned null, meaning the list itself is stored as
            // null; otherwise it unpacks the array and the count.
            if (Open(owner, member) is not var (items, size))
                return null;
            if (items is not SZArrayRecord<int> numbers)
                throw new InvalidDataException($"The {member} list holds no numbers.");
            // Copies only the first size numbers, leaving out the zeros that stand for spare room.
            return [.. numbers.GetArray().AsSpan(0, size)];
        }

        public List<T>? List<T>(ClassRecord owner, string member, string elementName, Func<ClassRecord, T> readElement)
        {
            if (Open(owner, member) is not var (items, size))
                return null;
            if (items is not SZArrayRecord<SerializationRecord> records)
                throw new InvalidDataException($"The {member} list holds no objects.");
            // The array may contain nulls as spare room, so nulls are judged one by one below:
            // within the count they are an error, past it they are never looked at.
            var entries = records.GetArray();
            // Sized to the count, so the spare room of the stored array is not carried into the
            // next save.
            var list = new List<T>(size);
            for (var i = 0; i < size; i++)
                list.Add(
                    readElement(
                        entries[i] as ClassRecord ?? throw new InvalidDataException($"An entry of {member} is empty.")
                    )
                );
            return list;
        }

        /// <summary>The backing array and count of a stored list, both checked before any entry is touched.</summary>
        private (ArrayRecord Items, int Size)? Open(ClassRecord owner, string member)
        {
            var list = owner.GetClassRecord(member);
            if (list is null)
                return null;
            // A null list is a valid answer for the caller to judge, but a list without its
            // backing array is damaged and throws.
            var items = list.GetArrayRecord("_items") ?? throw Missing(member + " entries");
            var size = list.GetInt32("_size");
            if (items.Rank != 1)
                throw new InvalidDataException($"The {member} entries are not a list.");
            var length = items.Lengths[0];
            // Runs before GetArray allocates anything. The format can state a long run of nulls in
            // a few bytes, so a small file may still declare a huge array, and the size limit on
            // the stream alone would not stop it.
            if (length > MaxListCapacity || length > _entriesLeft)
                throw new InvalidDataException($"The {member} list claims room for {length} entries.");
            // A count of 5 in an array of 8 passes, and so does 8 of 8; 9 or -1 is refused, which
            // keeps the later slicing and indexing inside the array.
            if (size < 0 || size > length)
                throw new InvalidDataException($"The {member} list counts {size} of {length} entries.");
            // Charged on every opening, so an array that several lists refer to is paid for each
            // time it would be copied.
            _entriesLeft -= length;
            return (items, size);
        }
    }
}
