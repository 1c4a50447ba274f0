/*
 * Checks the reading of custom level files and the placing of a read level into its base level.
 * CustomLevelFile.Parse takes bytes and Read takes a path; both must report bad input with
 * CustomLevelException, so that a caller has one type to catch. CustomLevelLoader.Place then
 * changes an already loaded instance of the base. Bodies that need mounted content or a level
 * stage go through Isolated.Run, while the test of raw files works in a temporary directory.
 */
using System.Text;
using Nightfray.Engine.Content;
using Nightfray.Game.Core;
using Nightfray.Game.Level;
using Nightfray.Game.Npc;
using Nightfray.Game.Objects;
using Nightfray.Game.Workshop;
using Nightfray.Tools;

namespace Nightfray.Game.Tests.Workshop;

public sealed class CustomLevelFileTests
{
    /// <summary>
    /// The smallest guest record used here, with only a position and one path. As the default guest
    /// it keeps a level valid, so that a test can break or add one thing at a time.
    /// </summary>
    private const string Guest = """{ "Position": [100, 100], "Pathes": ["Guests/GuestMan01"] }""";

    /// <summary>
    /// The npcs text goes inside the array brackets, while extra follows the closing bracket and so
    /// must begin with its own comma. With two dollar signs only doubled braces are filled in, and
    /// single ones stay as JSON.
    /// </summary>
    private static string Level(string extra = "", string npcs = Guest) =>
        $$"""{ "version": 1, "base": "WinterWorkshop", "player": [200, 58], "npcs": [{{npcs}}] {{extra}} }""";

    [Fact]
    public void A_level_reads_its_base_start_and_records_with_defaults_for_what_it_leaves_out() =>
        Isolated.Run(typeof(CustomLevelFileTests), nameof(ReadsBody));

    private static void ReadsBody()
    {
        ContentStore.Mount(Path.Combine(Repository.Root, "content"));
        var level = CustomLevelFile.Parse(
            Encoding.UTF8.GetBytes(
                Level(
                    """, "targets": [{ "Position": [10, 20], "Name": "Bar" }], "objects": [{ "Position": [5, 5], "AiType": "Newspaper" }]""",
                    """{ "Position": [100, 100], "Pathes": ["Guests/GuestMan01", "Guests/ChikGuest02"], "SpawnCycles": 3, "OnCompleteTracks": "" }"""
                )
            )
        );
        Assert.Equal(LevelManager.Levels.WinterWorkshop, level.Base);
        Assert.Equal(new Vector2(200, 58), level.Player);
        var target = Assert.Single(level.Targets);
        // The record gives only a position and a name, so Node and SimpleTarget are defaults, and
        // the third coordinate is filled with 0.
        Assert.Equal(
            ("Bar", "Node", "SimpleTarget", new Vector3(10, 20, 0)),
            (target.Name, target.NameType, target.Path, target.Position)
        );
        var obj = Assert.Single(level.Objects);
        // Only AiType was given; the required item, the single cycle and the 10 by 10 area are
        // defaults.
        Assert.Equal(
            ("Newspaper", "no", 1, new Vector2(10, 10)),
            (obj.AiType, obj.RequiredItem, obj.SpawnCycles, obj.SpawnArea)
        );
        var npc = Assert.Single(level.Npcs);
        Assert.Equal(
            ("Normal", "Nothing", 3, true),
            (npc.NpcAiType, npc.OnCompleteTracks, npc.SpawnCycles, npc.RespawnOnAwake)
        );
        Assert.Equal("", npc.StartBehaviour);
    }

    /// <summary>
    /// Several of these levels also lack guests, yet must be refused for their version, base or
    /// player, so those rules are reported before the missing guest. The number 1e39 is valid JSON
    /// but exceeds the largest float, about 3.4e38.
    /// </summary>
    [Theory]
    [InlineData("""{ "version": 2, "base": "WinterWorkshop", "player": [1, 1] }""", "unknown version")]
    [InlineData("""{ "version": 1, "base": "Lvl01", "player": [1, 1] }""", "unknown base")]
    [InlineData("""{ "version": 1, "base": "WinterWorkshop" }""", "\"player\" is missing")]
    [InlineData("""{ "version": 1, "base": "WinterWorkshop", "player": [1e39, 1] }""", "not a usable number")]
    [InlineData("""{ "version": 1, "base": "WinterWorkshop", "player": [-1, 1] }""", "outside the level")]
    [InlineData("""{ "version": 1, "base": "WinterWorkshop", "player": [1, 1] }""", "no guest to kill")]
    [InlineData("""[1, 2]""", "one object")]
    [InlineData("""{ "version": 1, """, "not JSON")]
    [InlineData("NPC_PATH ../../Player", "not on the list")]
    [InlineData("NPC_PATH Player", "not on the list")]
    [InlineData("AI Player", "one killer")]
    [InlineData("AI Nobody", "unknown name")]
    [InlineData("TREE PlayerIdleBeh", "not a behaviour")]
    [InlineData("TREE ../Cutscenes/x", "not a behaviour")]
    [InlineData("TRACKS Sometimes", "unknown name")]
    [InlineData("CYCLES 76", "more than 150 characters")]
    public void A_level_that_breaks_a_rule_is_refused_with_the_reason(string text, string reason) =>
        Isolated.Run(typeof(CustomLevelFileTests), nameof(RefusedBody), text, reason);

    /// <summary>
    /// Short rows such as "AI Player" name the one field to spoil in an otherwise valid level; the
    /// rest are whole files. CYCLES 76 is just over the limit: two paths times 76 cycles make 152
    /// characters, while 75 would make exactly 150.
    /// </summary>
    private static void RefusedBody(string text, string reason)
    {
        ContentStore.Mount(Path.Combine(Repository.Root, "content"));
        // Splits at the first space only, so the rest stays whole as the value. A row of raw JSON
        // begins with a brace or bracket, matches no keyword and reaches the last arm unchanged.
        var parts = text.Split(' ', 2);
        var json = parts[0] switch
        {
            "NPC_PATH" => Level(npcs: $$"""{ "Position": [1, 1], "Pathes": ["{{parts[1]}}"] }"""),
            "AI" => Level(
                npcs: $$"""{ "Position": [1, 1], "Pathes": ["Guests/GuestMan01"], "NpcAiType": "{{parts[1]}}" }"""
            ),
            "TREE" => Level(
                npcs: $$"""{ "Position": [1, 1], "Pathes": ["Guests/GuestMan01"], "StartBehaviour": "{{parts[1]}}" }"""
            ),
            "TRACKS" => Level(
                npcs: $$"""{ "Position": [1, 1], "Pathes": ["Guests/GuestMan01"], "OnCompleteTracks": "{{parts[1]}}" }"""
            ),
            "CYCLES" => Level(
                npcs: $$"""{ "Position": [1, 1], "Pathes": ["Guests/GuestMan01", "Guests/GuestMan02"], "SpawnCycles": {{parts[1]}} }"""
            ),
            _ => text,
        };
        var e = Assert.Throws<CustomLevelException>(() => CustomLevelFile.Parse(Encoding.UTF8.GetBytes(json)));
        Assert.Contains(reason, e.Message);
    }

    [Fact]
    public void Oversized_links_and_non_utf8_files_are_refused_unread()
    {
        var dir = Directory.CreateTempSubdirectory("nightfray-level-").FullName;
        try
        {
            // One byte over the limit is the smallest size that must be refused. The message has
            // to speak of size, not of the content, which is no JSON either.
            var big = Path.Combine(dir, "big");
            File.WriteAllBytes(big, new byte[CustomLevelFile.MaxBytes + 1]);
            Assert.Contains("larger", Assert.Throws<CustomLevelException>(() => CustomLevelFile.Read(big)).Message);
            var link = Path.Combine(dir, "level");
            // The link leads to the oversized file, yet the error must name the link, so the link
            // is noticed before the size of its target.
            File.CreateSymbolicLink(link, big);
            Assert.Contains("link", Assert.Throws<CustomLevelException>(() => CustomLevelFile.Read(link)).Message);
            // The bytes 0xFF and 0xFE cannot occur in UTF-8, and the failure must surface as the
            // level's own exception type.
            Assert.Throws<CustomLevelException>(() => CustomLevelFile.Parse([0x7B, 0xFF, 0xFE, 0x7D]));
            // A missing file is reported by the same type too, not by the file system's exception.
            Assert.Throws<CustomLevelException>(() => CustomLevelFile.Read(Path.Combine(dir, "missing")));
        }
        finally
        {
            // Runs even when a check fails, so no oversized file is left behind.
            Directory.Delete(dir, recursive: true);
        }
    }

    [Fact]
    public void The_shipped_samples_all_read() => Isolated.Run(typeof(CustomLevelFileTests), nameof(SamplesBody));

    private static void SamplesBody()
    {
        ContentStore.Mount(Path.Combine(Repository.Root, "content"));
        var bases = new HashSet<LevelManager.Levels>();
        foreach (var dir in Directory.GetDirectories(Path.Combine(Repository.Root, "content", "Workshop")))
        {
            var level = CustomLevelFile.Read(Path.Combine(dir, "level"));
            bases.Add(level.Base);
            // A base that parses is not enough; its template must also exist in the content for
            // the level to be loaded.
            Assert.True(ContentStore.Exists("Levels/" + LevelManager.GetTemplateName(level.Base), ".yaml"));
        }
        // The set counts a base once however many samples use it. This also keeps the test from
        // passing when the loop finds few samples or none.
        Assert.True(bases.Count >= 5);
    }

    [Fact]
    public void Fuzzed_level_files_are_refused_or_read_but_never_throw_anything_else() =>
        Isolated.Run(typeof(CustomLevelFileTests), nameof(FuzzBody));

    private static void FuzzBody()
    {
        ContentStore.Mount(Path.Combine(Repository.Root, "content"));
        var seed = File.ReadAllBytes(Path.Combine(Repository.Root, "content", "Workshop", "1001", "level"));
        // The fixed seed repeats the same damage on each run, so a failing round can be found
        // again.
        var random = new Random(1234);
        for (var round = 0; round < 3000; round++)
        {
            // A fresh copy for each round keeps the damage from piling up until the parser sees
            // only noise.
            var bytes = seed.ToArray();
            for (var n = random.Next(1, 8); n > 0; n--)
            {
                var at = random.Next(bytes.Length);
                // Mixes three kinds of damage: any byte at all, one of the 21 characters that JSON
                // structure and numbers are made of, or a byte from elsewhere in the file. The
                // last two get past the first checks more often than pure noise.
                bytes[at] = random.Next(3) switch
                {
                    0 => (byte)random.Next(256),
                    1 => (byte)"{}[],:\"0123456789-e.E"[random.Next(21)],
                    _ => bytes[random.Next(bytes.Length)],
                };
            }
            // About one round in ten is also cut short, at a length from zero to one byte less
            // than the whole.
            if (random.Next(10) == 0)
                bytes = bytes[..random.Next(bytes.Length)];
            // Reading without an error is fine, since some changes leave a valid level. Only the
            // level's own exception is swallowed; another type escapes and fails the test.
            try
            {
                CustomLevelFile.Parse(bytes);
            }
            catch (CustomLevelException) { }
        }
        // Deep nesting stops at the reader's depth limit rather than the stack.
        var deep = Encoding.UTF8.GetBytes(new string('[', 100_000));
        Assert.Throws<CustomLevelException>(() => CustomLevelFile.Parse(deep));
    }

    [Fact]
    public void A_placed_level_moves_the_killer_and_adds_a_spawner_for_each_object_and_guest_record() =>
        Isolated.Run(typeof(CustomLevelFileTests), nameof(PlaceBody));

    private static void PlaceBody()
    {
        using var stage = new Nightfray.Game.Tests.Level.LevelStage();
        // Two object records go in, but the second has no paths. It is valid to read, yet must not
        // produce a spawner.
        var level = CustomLevelFile.Parse(
            Encoding.UTF8.GetBytes(
                Level(
                    """, "objects": [{ "Position": [300, 90], "Pathes": ["GasTrap"], "AiType": "GasTrap" }, { "Position": [5, 5] }]"""
                )
            )
        );
        // Place works on a loaded instance of the base and finds its spawners there, so the load
        // has to come first.
        var instance = GOManager.LoadFromResources("Levels/LevelWinterWorkshop", stage.AssetRoot)!;
        CustomLevelLoader.Place(instance, level);
        var spawners = GOManager.GetChildByName(instance, "Spawners")!;
        var player = GOManager.GetChildByName(spawners, "Player")!;
        Assert.Equal((200f, 58f), (player.Transform.Position.X, player.Transform.Position.Y));
        // Looks for spawners under the names used for placed objects and for the base's sample.
        // Exactly one may remain, which shows both that the record without paths added none and
        // that no sample is left beside the gas trap.
        var objects = spawners
            .GetComponentsInChildren<SpawnerObject>()
            .Where(o =>
                o.GameObject.Name.StartsWith("WorkshopObject", StringComparison.Ordinal)
                || o.GameObject.Name == "SampleObject"
            )
            .ToList();
        var gas = Assert.Single(objects);
        Assert.Equal(["GasTrap"], gas.Pathes);
        Assert.Equal(UObjectBase.ObjectAiTypeE.GasTrap, gas.AiType);
        Assert.Equal(new Vector2(300, 90), new Vector2(gas.Transform.Position.X, gas.Transform.Position.Y));
        // Asks for at least one match rather than a single one, since the base may hold guest
        // spawners besides the one added from the record.
        Assert.Contains(
            spawners.GetComponentsInChildren<SpawnerNpc>(),
            n => n.Pathes.SequenceEqual(["Guests/GuestMan01"])
        );
    }
}
