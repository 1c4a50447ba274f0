using System.Text;

namespace Nightfray.Game.Progress;

/// <summary>The kind of a class member as the binary object stream declares it.</summary>
internal enum MemberKind : byte
{
    Primitive = 0,
    String = 1,
    SystemClass = 3,
    Class = 4,
    PrimitiveArray = 7,
}

/// <summary>Primitive type codes of the binary object stream.</summary>
internal enum PrimitiveCode : byte
{
    Boolean = 1,
    Int32 = 8,
}

/// <summary>
/// One member of a class layout. <see cref="TypeName"/> names the class of a class member, <see cref="Code"/> the
/// type of a primitive or a primitive array.
/// </summary>
internal readonly record struct Member(string Name, MemberKind Kind, PrimitiveCode Code = 0, string? TypeName = null)
{
    public static Member Int32(string name) => new(name, MemberKind.Primitive, PrimitiveCode.Int32);

    public static Member Boolean(string name) => new(name, MemberKind.Primitive, PrimitiveCode.Boolean);

    public static Member Text(string name) => new(name, MemberKind.String);

    public static Member Int32Array(string name) => new(name, MemberKind.PrimitiveArray, PrimitiveCode.Int32);

    /// <summary>A member whose class lives in the game's library.</summary>
    public static Member OfClass(string name, string typeName) => new(name, MemberKind.Class, TypeName: typeName);

    /// <summary>A member whose class lives in the system library.</summary>
    public static Member OfSystemClass(string name, string typeName) =>
        new(name, MemberKind.SystemClass, TypeName: typeName);
}

/// <summary>The member layout of one stored class. System classes carry no library.</summary>
internal sealed record ClassLayout(string Name, bool IsSystem, params Member[] Members);

/// <summary>
/// Writes one binary object stream. Each object gets the next id when it is first met; objects that others refer
/// to are written after their referrer, in the order they were met, and the referrer holds their id. The first
/// instance of a class carries its member layout and later ones point back to it. Value types go inline with
/// negative ids. Texts are written at their first use and referred to afterwards.
/// </summary>
internal sealed class NrbfWriter
{
    private const byte SerializedStreamHeader = 0;
    private const byte ClassWithId = 1;
    private const byte SystemClassWithMembersAndTypes = 4;
    private const byte ClassWithMembersAndTypes = 5;
    private const byte BinaryObjectString = 6;
    private const byte BinaryArray = 7;
    private const byte MemberReference = 9;
    private const byte ObjectNull = 10;
    private const byte MessageEnd = 11;
    private const byte BinaryLibrary = 12;
    private const byte ObjectNullMultiple256 = 13;
    private const byte ObjectNullMultiple = 14;
    private const byte ArraySinglePrimitive = 15;
    private const byte SingleArray = 0;

    private readonly BinaryWriter _out;
    private readonly string _library;
    private readonly Dictionary<string, int> _texts = new(StringComparer.Ordinal);
    private readonly Dictionary<ClassLayout, int> _layouts = [];
    private readonly Dictionary<string, int> _shared = new(StringComparer.Ordinal);
    private readonly Queue<(int Id, Action<int> Write)> _pending = new();
    private int _lastId;
    private int _libraryId;

    /// <summary>
    /// The object referred to last. As in the reference formatter, referring again to an object written before
    /// uses up an id, unless it is the very object referred to just before; ids stay identical that way.
    /// </summary>
    private object? _lastReferred;

    private NrbfWriter(Stream stream, string library)
    {
        _out = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true);
        _library = library;
    }

    /// <summary>Writes a whole stream whose root is the class record that <paramref name="writeRoot"/> writes.</summary>
    public static byte[] WriteStream(string library, Action<NrbfWriter, int> writeRoot)
    {
        using var memory = new MemoryStream();
        var writer = new NrbfWriter(memory, library);
        var rootId = writer.NextId();
        writer._out.Write(SerializedStreamHeader);
        writer._out.Write(rootId);
        writer._out.Write(-1);
        writer._out.Write(1);
        writer._out.Write(0);
        writeRoot(writer, rootId);
        while (writer._pending.TryDequeue(out var next))
            next.Write(next.Id);
        writer._out.Write(MessageEnd);
        writer._out.Flush();
        return memory.ToArray();
    }

    /// <summary>Starts a class record; its member values follow in layout order.</summary>
    public void BeginClass(ClassLayout layout, int id)
    {
        if (_layouts.TryGetValue(layout, out var metadataId))
        {
            _out.Write(ClassWithId);
            _out.Write(id);
            _out.Write(metadataId);
            return;
        }
        var libraryId = layout.IsSystem ? 0 : LibraryId();
        if (layout.Members.Any(member => member.Kind == MemberKind.Class))
            LibraryId();
        _layouts[layout] = id;
        _out.Write(layout.IsSystem ? SystemClassWithMembersAndTypes : ClassWithMembersAndTypes);
        _out.Write(id);
        _out.Write(layout.Name);
        _out.Write(layout.Members.Length);
        foreach (var member in layout.Members)
            _out.Write(member.Name);
        foreach (var member in layout.Members)
            _out.Write((byte)member.Kind);
        foreach (var member in layout.Members)
        {
            switch (member.Kind)
            {
                case MemberKind.Primitive or MemberKind.PrimitiveArray:
                    _out.Write((byte)member.Code);
                    break;
                case MemberKind.SystemClass:
                    _out.Write(member.TypeName!);
                    break;
                case MemberKind.Class:
                    _out.Write(member.TypeName!);
                    _out.Write(LibraryId());
                    break;
            }
        }
        if (!layout.IsSystem)
            _out.Write(libraryId);
    }

    public void Int32(int value) => _out.Write(value);

    public void Boolean(bool value) => _out.Write(value);

    public void Text(string? value)
    {
        if (value is null)
            Null();
        else if (_texts.TryGetValue(value, out var id))
            ReferAgain(value, id);
        else
        {
            id = NextId();
            _lastReferred = value;
            _texts[value] = id;
            _out.Write(BinaryObjectString);
            _out.Write(id);
            _out.Write(value);
        }
    }

    public void Null() => _out.Write(ObjectNull);

    /// <summary>Refers to an object that <paramref name="write"/> writes, with the id it is given, once its turn comes.</summary>
    public void Later(Action<int> write)
    {
        var id = NextId();
        _lastReferred = id;
        _pending.Enqueue((id, write));
        Reference(id);
    }

    /// <summary>Like <see cref="Later"/>, but every referrer with the same key shares one object.</summary>
    public void Shared(string key, Action<int> write)
    {
        var sharedKey = (nameof(Shared), key);
        if (_shared.TryGetValue(key, out var id))
        {
            ReferAgain(sharedKey, id);
            return;
        }
        id = NextId();
        _lastReferred = sharedKey;
        _shared[key] = id;
        _pending.Enqueue((id, write));
        Reference(id);
    }

    /// <summary>An enumeration value: an inline object of the enumeration's class with its number.</summary>
    public void Enum(ClassLayout layout, int value)
    {
        BeginClass(layout, -NextId());
        _out.Write(value);
    }

    public void Int32Array(int id, IReadOnlyList<int> values, int length)
    {
        _out.Write(ArraySinglePrimitive);
        _out.Write(id);
        _out.Write(length);
        _out.Write((byte)PrimitiveCode.Int32);
        for (var i = 0; i < length; i++)
            _out.Write(i < values.Count ? values[i] : 0);
    }

    /// <summary>Starts a one-dimensional array of a game class; its <paramref name="length"/> entries follow.</summary>
    public void BeginClassArray(int id, string elementTypeName, int length)
    {
        var libraryId = LibraryId();
        _out.Write(BinaryArray);
        _out.Write(id);
        _out.Write(SingleArray);
        _out.Write(1);
        _out.Write(length);
        _out.Write((byte)MemberKind.Class);
        _out.Write(elementTypeName);
        _out.Write(libraryId);
    }

    /// <summary>A run of null array entries, in the shortest record that holds it.</summary>
    public void Nulls(int count)
    {
        if (count <= 0)
            return;
        if (count == 1)
            Null();
        else if (count < 256)
        {
            _out.Write(ObjectNullMultiple256);
            _out.Write((byte)count);
        }
        else
        {
            _out.Write(ObjectNullMultiple);
            _out.Write(count);
        }
    }

    private void ReferAgain(object key, int id)
    {
        if (!key.Equals(_lastReferred))
            NextId();
        _lastReferred = key;
        Reference(id);
    }

    private void Reference(int id)
    {
        _out.Write(MemberReference);
        _out.Write(id);
    }

    private int LibraryId()
    {
        if (_libraryId != 0)
            return _libraryId;
        _libraryId = NextId();
        _out.Write(BinaryLibrary);
        _out.Write(_libraryId);
        _out.Write(_library);
        return _libraryId;
    }

    private int NextId() => ++_lastId;
}
