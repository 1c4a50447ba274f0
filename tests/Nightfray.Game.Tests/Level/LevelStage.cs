/*
 * Builds a small scene in which level tests can load, start and step a level without the real
 * menu. The constructor mounts content, redirects saves, starts listening to the log and creates
 * the world, then the objects under AssetRoot. Tests then call Start, move time on with Frames or
 * Press, and read Game, Record, Lines or TimerText. Game and Record are static singletons and not
 * owned by the stage. Dispose stops the logging and removes the temporary content and saves.
 */
using Nightfray.Engine.Content;
using Nightfray.Engine.Input;
using Nightfray.Engine.Sprites;
using Nightfray.Engine.Text;
using Nightfray.Game.Core;
using Nightfray.Game.Level;
using Nightfray.Game.Progress;
using Nightfray.Tools;

namespace Nightfray.Game.Tests.Level;

/// <summary>
/// The part of the menu scene a level lives in: "AssetRoot" with an empty "Level" and a "Gui" holding the logo
/// curtain, the flashes and the level timer, over the shipped pictures and the small test level. Saves go to a
/// folder of the test's own. Run inside <see cref="Isolated"/>.
/// </summary>
public sealed class LevelStage : IDisposable, ILogSink
{
    private readonly string _saveDir = Directory.CreateTempSubdirectory("nightfray-level-").FullName;
    /// <summary>
    /// Filled by Write as messages are logged and guarded by locking the list itself.
    /// </summary>
    private readonly List<string> _lines = [];

    /// <summary>
    /// Used when no flag is given; it includes the small test level.
    /// </summary>
    public LevelStage(params (string Path, string Text)[] extraContent)
        : this(withTestLevel: true, extraContent) { }

    public LevelStage(bool withTestLevel, params (string Path, string Text)[] extraContent)
    {
        // Mounts run from general to special: shipped content, the test level, then the texts a
        // test passes in. Tests count on this to replace a template by giving a text under the
        // same path.
        ContentStore.Mount(Path.Combine(Repository.Root, "content"));
        if (withTestLevel)
            ContentStore.Mount(Path.Combine(Repository.Root, "tests", "Content", "LevelFlow"));
        Extra = TempContent.With(extraContent);
        SaveGameController.Instance.UseFolder(new SaveFolder(_saveDir));
        // Added before the world is created, so messages logged from there on reach Lines.
        Log.AddSink(this);
        World = new GameWorld();
        GOManager.Init();
        DisplayController.Init(true, 640, 360, 1);
        AssetRoot = new GameObject("AssetRoot");
        AssetRoot.Transform.Position = new Vector3(0, 0, 100);
        new GameObject("Level").Transform.SetParent(AssetRoot.Transform, false);
        Gui = new GameObject("Gui");
        Gui.Transform.SetParent(AssetRoot.Transform, false);
        // Relative to AssetRoot at 100, this puts the GUI at depth 70, while loaded levels stand
        // at 100.
        Gui.Transform.LocalPosition = new Vector3(0, 0, -30);
        // Sprite and MakeTimer hang their objects under Gui, so Gui has to be assigned before they
        // are called.
        LogoBg = Sprite("LogoBg", active: false);
        Sprite("RedLight", active: false);
        Sprite("Flash", active: false);
        Timer = MakeTimer();
    }

    public GameWorld World { get; }

    public GameObject AssetRoot { get; }

    public GameObject Gui { get; }

    public GameObject LogoBg { get; }

    public LevelTimerController Timer { get; }

    public TempContent Extra { get; }

    public static GameController Game => GameController.Instance;

    public static SaveGameData Record => SaveGameController.Instance.GetSaveGameData();

    public IReadOnlyList<string> Lines
    {
        get
        {
            // Returns a copy made under the lock, so a test can go through it while further
            // messages arrive.
            lock (_lines)
                return [.. _lines];
        }
    }

    /// <summary>Loads a level and starts it the way a level start does, for the parts this subsystem owns.</summary>
    public void Start(LevelManager.Levels level)
    {
        // The level goes into the scene first; the areas and the game controller are then set up
        // over it.
        LevelManager.LoadLevel(level);
        AreaManager.Init();
        GameController.Init();
    }

    public void Frames(int count) => World.RunFrames(count);

    /// <summary>One frame with the key going down on it.</summary>
    public void Press(Key key)
    {
        World.Input.KeysTapped.Add(key);
        World.RunFrames(1);
        // Without the clear, the key would count as tapped again on the frames that follow.
        World.Input.KeysTapped.Clear();
    }

    public void Write(LogEntry entry)
    {
        // Only the text is kept. Tests that care about severity look at Log.Errors instead.
        lock (_lines)
            _lines.Add(entry.Message);
    }

    public void Dispose()
    {
        // The sink goes first, so nothing more is recorded while the folders are removed. The
        // world and the static controllers are not reset here.
        Log.RemoveSink(this);
        Extra.Dispose();
        Directory.Delete(_saveDir, recursive: true);
    }

    private GameObject Sprite(string name, bool active)
    {
        var obj = new GameObject(name);
        obj.Transform.SetParent(Gui.Transform, false);
        obj.AddComponent<SlicedSprite>().SetSprite(ContentStore.Load<SpriteCollection>("Sprites/Interface")!, 0);
        // Set last, when the object already has its parent and picture.
        obj.SetActive(active);
        return obj;
    }

    private LevelTimerController MakeTimer()
    {
        // The names are a contract: the timer's texts and TimerText are found by them, and the
        // Shadow objects repeat the text drawn above them. The controller is added last, when the
        // children it works with exist.
        var root = new GameObject("LevelTimer");
        root.Transform.SetParent(Gui.Transform, false);
        foreach (
            var (group, names) in new[]
            {
                ("Title", new[] { "TitleText", "TitleShadow" }),
                ("Timer", new[] { "MinText", "MinShadow", "SeparatorText", "SeparatorShadow", "SecText", "SecShadow" }),
            }
        )
        {
            var g = new GameObject(group);
            g.Transform.SetParent(root.Transform, false);
            foreach (var n in names)
            {
                var t = new GameObject(n);
                t.Transform.SetParent(g.Transform, false);
                t.AddComponent<TextMesh>();
            }
        }
        return root.AddComponent<LevelTimerController>();
    }

    /// <summary>
    /// Looks only inside the "Timer" group, so the texts of "Title" cannot be read with it.
    /// </summary>
    public string TimerText(string child) =>
        GOManager
            .GetChildByName(GOManager.GetChildByName(Timer.GameObject, "Timer"), child)!
            .GetComponent<TextMesh>()!
            .Text;
}
