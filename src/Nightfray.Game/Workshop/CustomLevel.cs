/*
 * Turns the JSON of a player-made level into a CustomLevel, or throws a CustomLevelException that
 * says what was wrong. Read makes the checks that need the disk and hands the bytes to Parse,
 * which takes version, base and start, then the three lists in turn, and last the totals across
 * records. The record readers walk a record's properties and pass the values to small checkers,
 * along with a path such as objects[3].Pathes[0] for the message. The level is returned after the
 * last check, so a caller gets a complete level or none.
 */
using System.Text;
using System.Text.Json;
using Nightfray.Game.Level;
using Nightfray.Game.Npc;

namespace Nightfray.Game.Workshop;

/// <summary>
/// A player-made level as its "level" file states it: the base it is played on, the killer's start and the
/// placement records of points, objects and characters.
/// </summary>
public sealed class CustomLevel
{
    /// <summary>
    /// Parse replaces this default with the file's base, which has to be one of
    /// CustomLevelFile.Bases.
    /// </summary>
    public LevelManager.Levels Base = LevelManager.Levels.MiamiWorkshop;
    /// <summary>
    /// In level units; after Parse it lies within 0 to LevelWidth and 0 to LevelHeight, both ends
    /// included.
    /// </summary>
    public Vector2 Player;
    public List<TargetSpawnerData> Targets { get; } = [];
    public List<UObjectSpawnerData> Objects { get; } = [];
    public List<NpcSpawnerData> Npcs { get; } = [];
}

/// <summary>Why a level file was refused, said so that its author can mend it.</summary>
public sealed class CustomLevelException(string message) : Exception(message);

/// <summary>
/// Reads the "level" file of a player-made level: plain UTF-8 JSON, checked whole before anything is placed. A
/// file from a stranger is outside input, so everything it names must be on the lists of placeable content and
/// every number must lie within the level.
/// </summary>
public static class CustomLevelFile
{
    /// <summary>
    /// Compared for equality, so raising it refuses the level files written with the earlier
    /// number.
    /// </summary>
    public const int Version = 1;
    /// <summary>
    /// 1 &lt;&lt; 20 is 1,048,576 bytes; a file of exactly that size is still accepted.
    /// </summary>
    public const long MaxBytes = 1 << 20;
    public const int MaxTargets = 500;
    /// <summary>
    /// Limits objects after multiplication, not records: CheckCounts multiplies a record's cycles
    /// by its number of paths.
    /// </summary>
    public const int MaxObjects = 500;
    public const int MaxCharacters = 150;
    public const float LevelWidth = 640;
    public const float LevelHeight = 360;

    /// <summary>The bases a player-made level may be played on, by name.</summary>
    public static readonly IReadOnlyList<LevelManager.Levels> Bases =
    [
        LevelManager.Levels.MiamiWorkshop,
        LevelManager.Levels.OpenAirWorkshop,
        LevelManager.Levels.WinterWorkshop,
        LevelManager.Levels.DesertWorkshop,
        LevelManager.Levels.IslandWorkshop,
        LevelManager.Levels.StonesWorkshop,
        LevelManager.Levels.BasicWorkshop,
        LevelManager.Levels.YachtWorkshop,
        LevelManager.Levels.HippyWorkshop,
    ];

    /// <summary>
    /// Comments and trailing commas are tolerated, which suits files edited by hand. A valid level
    /// nests about four deep (root, list, record, array), so 16 leaves room for ignored properties
    /// while deeper nesting ends as a JSON error.
    /// </summary>
    private static readonly JsonDocumentOptions Options = new()
    {
        MaxDepth = 16,
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>Reads and checks the file at <paramref name="path"/>; a link or an oversized file is refused unread.</summary>
    public static CustomLevel Read(string path)
    {
        FileInfo info;
        try
        {
            info = new FileInfo(path);
            if (!info.Exists)
                throw new CustomLevelException("the level file is missing");
            // LinkTarget is null for an ordinary file; the attribute also catches reparse points
            // for which no target is reported. This has to come before the size check and the
            // read.
            if (info.LinkTarget is not null || info.Attributes.HasFlag(FileAttributes.ReparsePoint))
                throw new CustomLevelException("the level file is a link");
            // Checked before reading so that a huge file is not loaded into memory. Parse measures
            // the bytes again, which covers a file that grows in between and callers that come
            // with bytes of their own.
            if (info.Length > MaxBytes)
                throw new CustomLevelException($"the level file is larger than {MaxBytes} bytes");
            return Parse(File.ReadAllBytes(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Also reached when the file disappears after the checks above. A CustomLevelException
            // thrown inside the try is neither of the two filtered types, so it passes through
            // with its own message.
            throw new CustomLevelException("the level file cannot be read: " + e.Message);
        }
    }

    /// <summary>Parses and checks a level file's bytes.</summary>
    public static CustomLevel Parse(ReadOnlySpan<byte> bytes)
    {
        if (bytes.Length > MaxBytes)
            throw new CustomLevelException($"the level file is larger than {MaxBytes} bytes");
        JsonDocument document;
        try
        {
            // Strict decoding: a file that is not UTF-8 is refused rather than guessed at.
            _ = new UTF8Encoding(false, true).GetCharCount(bytes);
            // JsonDocument keeps using the memory it is given, and a span cannot be kept, hence
            // the copy.
            document = JsonDocument.Parse(bytes.ToArray(), Options);
        }
        catch (Exception e) when (e is JsonException or DecoderFallbackException or ArgumentException)
        {
            throw new CustomLevelException("the level file is not JSON: " + e.Message);
        }
        // Elements are valid only until the document is disposed. Records is lazy, so its loops
        // have to finish inside this block; the level itself takes away just strings and numbers.
        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
                throw new CustomLevelException("the level file must hold one object");
            var level = new CustomLevel();
            // A missing version counts as 0 and is refused below. When a key occurs twice,
            // TryGetProperty takes the last one.
            var version = root.TryGetProperty("version", out var v) ? Int(v, "version") : 0;
            if (version != Version)
                throw new CustomLevelException($"unknown version {version}");
            var baseName = root.TryGetProperty("base", out var b) ? Text(b, "base") : "";
            // Compares names exactly, so a different case, an enum number written as text, or a
            // level of the enum that is not in Bases finds nothing.
            var found = Bases.Where(x => x.ToString() == baseName).ToList();
            if (found.Count == 0)
                throw new CustomLevelException($"unknown base \"{Shorten(baseName)}\"");
            level.Base = found[0];
            if (!root.TryGetProperty("player", out var player))
                throw new CustomLevelException("the killer's start \"player\" is missing");
            level.Player = Position(player, "player");
            // The first bad record ends the parse, so an author sees one error at a time, in the
            // order targets, objects, npcs.
            foreach (var (element, where) in Records(root, "targets"))
                level.Targets.Add(ReadTarget(element, where));
            foreach (var (element, where) in Records(root, "objects"))
                level.Objects.Add(ReadObject(element, where));
            foreach (var (element, where) in Records(root, "npcs"))
                level.Npcs.Add(ReadNpc(element, where));
            CheckCounts(level);
            return level;
        }
    }

    /// <summary>
    /// Runs after the lists are filled because these limits hold for the level as a whole; the
    /// record readers check single values and cannot see the sums.
    /// </summary>
    private static void CheckCounts(CustomLevel level)
    {
        if (level.Targets.Count > MaxTargets)
            throw new CustomLevelException($"more than {MaxTargets} targets");
        // A record stands for cycles times paths: 10 cycles with 3 paths count as 30, so 17 such
        // records make 510 and are refused. The cast comes before the multiplication, so product
        // and sum are computed in long.
        long objects = level.Objects.Sum(o => (long)o.SpawnCycles * o.Pathes.Length);
        if (objects > MaxObjects)
            throw new CustomLevelException($"more than {MaxObjects} objects");
        // Same reckoning as for objects: 50 cycles with 3 paths give 150 and pass, 51 give 153 and
        // fail.
        long characters = level.Npcs.Sum(n => (long)n.SpawnCycles * n.Pathes.Length);
        if (characters > MaxCharacters)
            throw new CustomLevelException($"more than {MaxCharacters} characters");
        // A record with an empty path list adds no character, so it does not count as a guest even
        // when its type is Normal. A file without an "npcs" list therefore fails here.
        if (!level.Npcs.Any(n => n.NpcAiType == nameof(NpcAiController.NpcAiTypeE.Normal) && n.Pathes.Length > 0))
            throw new CustomLevelException("the level has no guest to kill");
    }

    /// <summary>
    /// Property names are matched exactly and unknown ones are skipped without an error, so a
    /// misspelt name leaves the field at its default. If a name is repeated, the later value wins.
    /// ReadObject and ReadNpc work the same way.
    /// </summary>
    private static TargetSpawnerData ReadTarget(JsonElement e, string where)
    {
        var t = new TargetSpawnerData();
        foreach (var p in Properties(e, where))
            switch (p.Name)
            {
                case "Position":
                    var at = Position(p.Value, where + ".Position");
                    // The file gives two coordinates; z starts at 0.
                    t.Position = new Vector3(at, 0);
                    break;
                case "Name":
                    t.Name = Label(p.Value, where + ".Name");
                    break;
                case "NameType":
                    t.NameType = Label(p.Value, where + ".NameType");
                    break;
                case "Path":
                    t.Path = Placeable(p.Value, where + ".Path", PlaceableContent.Targets);
                    break;
                case "CanBecomeBusy":
                    t.CanBecomeBusy = Bool(p.Value, where);
                    break;
                case "Locked":
                    t.Locked = Bool(p.Value, where);
                    break;
                case "IsBusy":
                    t.IsBusy = Bool(p.Value, where);
                    break;
                case "IsVisible":
                    t.IsVisible = Bool(p.Value, where);
                    break;
                case "Occupied":
                    t.Occupied = Bool(p.Value, where);
                    break;
                case "RespawnOnAwake":
                    t.RespawnOnAwake = Bool(p.Value, where);
                    break;
                case "BehTree":
                    t.BehTree = Tree(p.Value, where + ".BehTree");
                    break;
            }
        // Placeable has checked a path that was given, but a record may leave Path out. This
        // second look keeps such a record from entering the level with a default that is not on
        // the list.
        if (!PlaceableContent.Targets().Contains(t.Path))
            throw new CustomLevelException($"{where}: \"{t.Path}\" is not a target that can be placed");
        return t;
    }

    private static UObjectSpawnerData ReadObject(JsonElement e, string where)
    {
        var o = new UObjectSpawnerData();
        foreach (var p in Properties(e, where))
            switch (p.Name)
            {
                case "SpawnCycles":
                    // At least 1, since 0 cycles would make the record count as nothing in
                    // CheckCounts.
                    o.SpawnCycles = Count(p.Value, where + ".SpawnCycles", 1);
                    break;
                case "Position":
                    o.Position = new Vector3(Position(p.Value, where + ".Position"), 0);
                    break;
                case "Pathes":
                    o.Pathes = Paths(p.Value, where + ".Pathes", PlaceableContent.Objects);
                    break;
                case "SpawnArea":
                    o.SpawnArea = Extent(p.Value, where + ".SpawnArea");
                    break;
                case "ObjAngle":
                    // Any 32-bit whole number passes; the angle is not limited to a full turn
                    // here.
                    o.ObjAngle = Int(p.Value, where + ".ObjAngle");
                    break;
                case "StaticZCoord":
                    // The limit applies to the absolute value, so -1000 to 1000 is accepted.
                    o.StaticZCoord = Float(p.Value, where + ".StaticZCoord", 1000);
                    break;
                case "Name":
                    o.Name = Label(p.Value, where + ".Name");
                    break;
                case "SpawnLimit":
                    o.SpawnLimit = Count(p.Value, where + ".SpawnLimit", 0);
                    break;
                case "Depth":
                    o.Depth = Int(p.Value, where + ".Depth");
                    break;
                case "DynamicZ":
                    o.DynamicZ = Bool(p.Value, where);
                    break;
                case "RespawnOnAwake":
                    o.RespawnOnAwake = Bool(p.Value, where);
                    break;
                case "IsFlipped":
                    o.IsFlipped = Bool(p.Value, where);
                    break;
                case "AiType":
                    // The type is held twice, as text and as enum value, and the two must be set
                    // together. EnumName goes first: it refuses unknown names and digits such as
                    // "3", which Enum.Parse would take, so the parse below gets a declared name.
                    o.AiType = EnumName<Objects.UObjectBase.ObjectAiTypeE>(p.Value, where + ".AiType");
                    o.ObjectAiType = Enum.Parse<Objects.UObjectBase.ObjectAiTypeE>(o.AiType);
                    break;
                case "RequiredItem":
                    o.RequiredItem = EnumName<Player.ItemTemplate.ItemTidE>(p.Value, where + ".RequiredItem");
                    break;
                case "SpawnedItem":
                    o.SpawnedItem = EnumName<Player.ItemTemplate.ItemTidE>(p.Value, where + ".SpawnedItem");
                    break;
            }
        return o;
    }

    private static NpcSpawnerData ReadNpc(JsonElement e, string where)
    {
        var n = new NpcSpawnerData();
        foreach (var p in Properties(e, where))
            switch (p.Name)
            {
                case "Label":
                    n.Label = Label(p.Value, where + ".Label");
                    break;
                case "Position":
                    n.Position = new Vector3(Position(p.Value, where + ".Position"), 0);
                    break;
                case "SpawnCycles":
                    n.SpawnCycles = Count(p.Value, where + ".SpawnCycles", 1);
                    break;
                case "SpawnArea":
                    n.SpawnArea = Extent(p.Value, where + ".SpawnArea");
                    break;
                case "Pathes":
                    n.Pathes = Paths(p.Value, where + ".Pathes", PlaceableContent.Characters);
                    break;
                case "ObjFixedAngleVal":
                    n.ObjFixedAngleVal = Int(p.Value, where + ".ObjFixedAngleVal");
                    break;
                case "ObjFixedAngle":
                    n.ObjFixedAngle = Bool(p.Value, where);
                    break;
                case "NpcAiType":
                    n.NpcAiType = EnumName<NpcAiController.NpcAiTypeE>(p.Value, where + ".NpcAiType");
                    // Player is a declared name and gets past EnumName, so it needs its own
                    // refusal; otherwise an npc record could bring in a second killer beside the
                    // root's "player".
                    if (n.NpcAiType == nameof(NpcAiController.NpcAiTypeE.Player))
                        throw new CustomLevelException($"{where}: a level has one killer, placed by \"player\"");
                    break;
                case "MaxNpcCount":
                    n.MaxNpcCount = Count(p.Value, where + ".MaxNpcCount", 0);
                    break;
                case "TrackIdList":
                    // The kind is tested first because GetArrayLength throws
                    // InvalidOperationException on anything but an array, and callers expect a
                    // CustomLevelException.
                    if (p.Value.ValueKind != JsonValueKind.Array || p.Value.GetArrayLength() > 64)
                        throw new CustomLevelException($"{where}.TrackIdList: a list of up to 64 numbers");
                    n.TrackIdList = [.. p.Value.EnumerateArray().Select(x => Count(x, where + ".TrackIdList", 0))];
                    break;
                case "OnCompleteTracks":
                    // An empty text is accepted and stored as Nothing; EnumName alone would refuse
                    // it as an unknown name.
                    var tracks = Text(p.Value, where + ".OnCompleteTracks");
                    n.OnCompleteTracks =
                        tracks.Length == 0
                            ? nameof(WorkshopEditItemData.OnCompleteTracksE.Nothing)
                            : EnumName<WorkshopEditItemData.OnCompleteTracksE>(p.Value, where + ".OnCompleteTracks");
                    break;
                case "StartBehaviour":
                    n.StartBehaviour = Tree(p.Value, where + ".StartBehaviour");
                    break;
                case "DefaultBehaviour":
                    n.DefaultBehaviour = Tree(p.Value, where + ".DefaultBehaviour");
                    break;
                case "RespawnOnAwake":
                    n.RespawnOnAwake = Bool(p.Value, where);
                    break;
            }
        // Covers a record that leaves the property out while the field is still empty, so that
        // both ways of saying nothing end in the same name.
        if (n.OnCompleteTracks.Length == 0)
            n.OnCompleteTracks = nameof(WorkshopEditItemData.OnCompleteTracksE.Nothing);
        return n;
    }

    /// <summary>
    /// An iterator: its checks run when the caller's loop starts, not at the call. A missing key
    /// gives an empty sequence, but a key holding null or another non-list is refused.
    /// </summary>
    private static IEnumerable<(JsonElement, string)> Records(JsonElement root, string key)
    {
        if (!root.TryGetProperty(key, out var list))
            yield break;
        if (list.ValueKind != JsonValueKind.Array)
            throw new CustomLevelException($"\"{key}\" must be a list");
        var i = 0;
        // Numbering starts at 0, so the third character is reported as npcs[2].
        foreach (var e in list.EnumerateArray())
            yield return (e, $"{key}[{i++}]");
    }

    /// <summary>
    /// EnumerateObject would throw InvalidOperationException on a non-object; testing the kind
    /// first turns that into a message for the author.
    /// </summary>
    private static JsonElement.ObjectEnumerator Properties(JsonElement e, string where) =>
        e.ValueKind == JsonValueKind.Object
            ? e.EnumerateObject()
            : throw new CustomLevelException($"{where}: a record must be an object");

    /// <summary>
    /// The edges belong to the level: (640, 360) passes, (640.5, 0) does not. NaN would slip
    /// through these comparisons, but Float has already refused it.
    /// </summary>
    private static Vector2 Position(JsonElement e, string where)
    {
        var (x, y) = Pair(e, where);
        if (x < 0 || x > LevelWidth || y < 0 || y > LevelHeight)
            throw new CustomLevelException($"{where}: ({x}, {y}) lies outside the level");
        return new Vector2(x, y);
    }

    /// <summary>
    /// Same bounds as Position, but the pair is a size and not a place, so position plus spread may
    /// reach past the level's edge.
    /// </summary>
    private static Vector2 Extent(JsonElement e, string where)
    {
        var (x, y) = Pair(e, where);
        if (x < 0 || x > LevelWidth || y < 0 || y > LevelHeight)
            throw new CustomLevelException($"{where}: a spread is 0 to the level's size");
        return new Vector2(x, y);
    }

    private static (float, float) Pair(JsonElement e, string where)
    {
        if (e.ValueKind != JsonValueKind.Array || e.GetArrayLength() != 2)
            throw new CustomLevelException($"{where}: a position is [x, y]");
        // Pair sets no range of its own beyond what a float can hold; Position and Extent narrow
        // it.
        return (Float(e[0], where, float.MaxValue), Float(e[1], where, float.MaxValue));
    }

    private static float Float(JsonElement e, string where, float limit)
    {
        if (e.ValueKind != JsonValueKind.Number || !e.TryGetDouble(out var d))
            throw new CustomLevelException($"{where}: a number is expected");
        // A literal such as 1e400 can be read as infinity, hence the finite test. The limit is
        // compared as a double before the cast, so 1e39 is refused instead of becoming an infinite
        // float.
        if (!double.IsFinite(d) || Math.Abs(d) > limit || !float.IsFinite((float)d))
            throw new CustomLevelException($"{where}: {d} is not a usable number");
        return (float)d;
    }

    /// <summary>
    /// Fractions such as 2.5 and values beyond 32 bits such as 3000000000 are refused, not rounded
    /// or cut. The kind test comes first because TryGetInt32 throws on a non-number.
    /// </summary>
    private static int Int(JsonElement e, string where) =>
        e.ValueKind == JsonValueKind.Number && e.TryGetInt32(out var i)
            ? i
            : throw new CustomLevelException($"{where}: a whole number is expected");

    /// <summary>
    /// The caller picks the lower end, 0 or 1 in this class; the upper end of 1000 is shared and
    /// keeps the products in CheckCounts small.
    /// </summary>
    private static int Count(JsonElement e, string where, int least)
    {
        var n = Int(e, where);
        return n >= least && n <= 1000 ? n : throw new CustomLevelException($"{where}: {n} is outside {least} to 1000");
    }

    /// <summary>
    /// Takes JSON true and false alone; 1, "true" and null are refused.
    /// </summary>
    private static bool Bool(JsonElement e, string where) =>
        e.ValueKind switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            _ => throw new CustomLevelException($"{where}: true or false is expected"),
        };

    private static string Text(JsonElement e, string where) =>
        e.ValueKind == JsonValueKind.String
            ? e.GetString() ?? ""
            : throw new CustomLevelException($"{where}: a text is expected");

    /// <summary>A name for an object in the scene: short, plain and without path separators.</summary>
    private static string Label(JsonElement e, string where)
    {
        var text = Text(e, where);
        // Length counts UTF-16 units, so a character outside the basic plane uses two of the 64.
        // Spaces are allowed and nothing is trimmed.
        if (text.Length is 0 or > 64 || text.Any(c => char.IsControl(c) || c is '/' or '\\' or '^'))
            throw new CustomLevelException($"{where}: a name is 1 to 64 plain characters");
        return text;
    }

    /// <summary>
    /// Compares with the declared names, case included, and returns the text unchanged, so callers
    /// can store it or parse it without a further check.
    /// </summary>
    private static string EnumName<T>(JsonElement e, string where)
        where T : struct, Enum
    {
        var text = Text(e, where);
        return Enum.GetNames<T>().Contains(text)
            ? text
            : throw new CustomLevelException($"{where}: unknown name \"{Shorten(text)}\"");
    }

    /// <summary>
    /// An empty text passes without being looked up, so a record can leave a behaviour blank; other
    /// texts must be among PlaceableContent.Trees.
    /// </summary>
    private static string Tree(JsonElement e, string where)
    {
        var text = Text(e, where);
        return text.Length == 0 || PlaceableContent.Trees().Contains(text)
            ? text
            : throw new CustomLevelException($"{where}: \"{Shorten(text)}\" is not a behaviour that can be placed");
    }

    /// <summary>
    /// The list comes as a function and is asked for at each check, so one method serves targets,
    /// objects and characters. Unlike Tree, it gives an empty text no exemption.
    /// </summary>
    private static string Placeable(JsonElement e, string where, Func<IReadOnlySet<string>> list)
    {
        var text = Text(e, where);
        return list().Contains(text)
            ? text
            : throw new CustomLevelException($"{where}: \"{Shorten(text)}\" is not on the list of placeable content");
    }

    /// <summary>
    /// An empty list is accepted and counts as 0 in CheckCounts. The spread builds the array at
    /// once, so a bad entry is reported here, with its index, as in npcs[0].Pathes[2].
    /// </summary>
    private static string[] Paths(JsonElement e, string where, Func<IReadOnlySet<string>> list)
    {
        if (e.ValueKind != JsonValueKind.Array || e.GetArrayLength() > 150)
            throw new CustomLevelException($"{where}: a list of up to 150 templates");
        return [.. e.EnumerateArray().Select((x, i) => Placeable(x, $"{where}[{i}]", list))];
    }

    /// <summary>
    /// Keeps long text from the file out of error messages: 40 characters stay whole, 41 become the
    /// first 40 and an ellipsis.
    /// </summary>
    private static string Shorten(string text) => text.Length <= 40 ? text : text[..40] + "…";
}
