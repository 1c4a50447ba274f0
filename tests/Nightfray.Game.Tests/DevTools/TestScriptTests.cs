/*
 * Checks two on-screen test scripts: a readout of the depth of walls and characters, and a browser
 * that steps through the localisation table. The depth body builds the object tree that the
 * readout searches. The browser body needs the mounted content and the initialised table first,
 * then moves PhraseId by key and by direct calls and compares the text shown. Its last part
 * collects log messages through the nested Lines sink.
 */
using Nightfray.Engine.Content;
using Nightfray.Engine.Input;
using Nightfray.Engine.Rendering;
using Nightfray.Engine.Sprites;
using Nightfray.Engine.Text;
using Nightfray.Engine.Widgets;
using Nightfray.Game.Core;
using Nightfray.Game.DevTools;
using Nightfray.Tools;

namespace Nightfray.Game.Tests.DevTools;

public sealed class TestScriptTests
{
    [Fact]
    public void The_depth_readout_lists_every_wall_and_the_first_twenty_characters() =>
        Isolated.Run(typeof(TestScriptTests), nameof(DepthBody));

    private static void DepthBody()
    {
        var world = new GameWorld();
        var level = new GameObject("Level");
        // The readout is given no references, so it has to find the walls and characters through
        // this tree and its names.
        level.Transform.SetParent(new GameObject("AssetRoot").Transform);
        var walls = new GameObject("Walls");
        walls.Transform.SetParent(level.Transform);
        var npcs = new GameObject("NpcContainer");
        npcs.Transform.SetParent(level.Transform);
        foreach (var (name, z) in new[] { ("WallA", -3f), ("WallB", 2.5f) })
        {
            var wall = new GameObject(name);
            wall.Transform.SetParent(walls.Transform);
            wall.Transform.Position = new Vector3(0, 0, z);
        }
        // Five more than the readout lists, so Guest20 to Guest24 must be missing.
        for (var i = 0; i < 25; i++)
            new GameObject("Guest" + i).Transform.SetParent(npcs.Transform);
        var readout = new GameObject("Readout");
        var label = readout.AddComponent<Label>();
        readout.AddComponent<ZIndexController>();
        world.RunFrames(1);

        // Each entry ends in a line break, and dropping empty pieces keeps the last break from
        // adding a line.
        var lines = label.Text.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // Two walls and twenty characters; the walls are not part of the limit of twenty.
        Assert.Equal(22, lines.Length);
        Assert.Equal(["WallA: -3", "WallB: 2.5", "Guest0: 0"], lines[..3]);
        Assert.Equal("Guest19: 0", lines[^1]);
    }

    [Fact]
    public void The_text_browser_steps_through_the_table_shows_nothing_outside_it_and_logs_missing_glyphs() =>
        Isolated.Run(typeof(TestScriptTests), nameof(BrowserBody));

    private static void BrowserBody()
    {
        ContentStore.Mount(Path.Combine(Repository.Root, "content"));
        Localisator.Init();
        var world = new GameWorld();
        var table = Localisator.GetLocalizationText();
        var obj = new GameObject("Browser");
        var mesh = obj.AddComponent<TextMesh>();
        mesh.Font = ContentStore.Load<BitmapFont>("Fonts/Small");
        var browser = obj.AddComponent<TextMeshTestController>();
        world.RunFrames(1);
        Assert.Equal("TEST", mesh.Text);

        // From beyond the end, one step on shows nothing, and steps back come into the table at its last text.
        browser.PhraseId = table.Count;
        browser.GetPhrase(true);
        Assert.Equal("TEST", mesh.Text);
        // Set again because the step above may have moved it.
        browser.PhraseId = table.Count;
        // This key steps back; held for one frame, it moves from Count to Count - 1, the last
        // text.
        world.Input.KeysHeld.Add(Key.Alpha2);
        world.RunFrames(1);
        world.Input.KeysHeld.Clear();
        var (key, text) = table.Last();
        // The view shows the key, the position, the length of the text as stored and then the text
        // in capitals.
        Assert.Equal(
            key + "\nID:" + (table.Count - 1) + "  (" + text.Length + ") \n" + text.ToUpperInvariant(),
            mesh.Text
        );

        // Against a font without glyphs every character is logged with its code; with the loop on, one step walks
        // to the end of the table.
        browser.fontData = new BitmapFont("Empty", Textures.Create(new Image(1, 1), "Empty"), 8, 6, 4, []);
        var lines = new Lines();
        Log.AddSink(lines);
        browser.Loop = true;
        // The step moves before it shows, so the loop shows Count - 2 and Count - 1 and halts with
        // PhraseId at Count, where the last text stays on screen.
        browser.PhraseId = table.Count - 3;
        browser.GetPhrase(true);
        Log.RemoveSink(lines);
        Assert.Equal(table.Count, browser.PhraseId);
        Assert.Equal(key, mesh.Text.Split('\n')[0]);
        var chars = lines.Messages.Where(m => m.StartsWith("Char: ", StringComparison.Ordinal)).ToList();
        // Repeated characters are logged each time, so the number of messages equals the summed
        // length of the two texts walked.
        Assert.Equal(table.Values.TakeLast(2).Sum(t => t.Length), chars.Count);
        var c = text[0];
        // The code appears in decimal and as six hexadecimal digits: for the letter A that would
        // be "Char: A #65 000041".
        Assert.Contains($"Char: {c} #{(int)c} {(int)c:X6}", chars);
    }

    private sealed class Lines : ILogSink
    {
        public List<string> Messages { get; } = [];

        public void Write(LogEntry entry) => Messages.Add(entry.Message);
    }
}
