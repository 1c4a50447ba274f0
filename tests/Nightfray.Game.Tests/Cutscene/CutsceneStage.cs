using Nightfray.Engine.Content;
using Nightfray.Engine.Input;
using Nightfray.Engine.Rendering;
using Nightfray.Engine.Sprites;
using Nightfray.Engine.Text;
using Nightfray.Engine.Widgets;
using Nightfray.Game.Core;
using Nightfray.Game.Cutscene;
using Nightfray.Tools;

namespace Nightfray.Game.Tests.Cutscene;

/// <summary>
/// The cutscene scene built in code around a small template, with a screenplay given as tree text. Run it inside
/// <see cref="Isolated"/>; it steps by fixed steps, which a cutscene counts in.
/// </summary>
public sealed class CutsceneStage : IDisposable
{
    private const string Sprites = """
        texture: scTest.png
        sprites:
          blackBg: { id: 0, rect: [0, 0, 4, 4], pivot: [2, 2] }
          whiteBg: { id: 1, rect: [4, 0, 4, 4], pivot: [2, 2] }
          a: { id: 2, rect: [8, 0, 4, 4], pivot: [2, 2] }
          b: { id: 3, rect: [12, 0, 4, 4], pivot: [2, 2] }
          flare: { id: 4, rect: [0, 4, 4, 4], pivot: [2, 2] }
          flareRect: { id: 5, rect: [4, 4, 4, 4], pivot: [2, 2] }
        """;

    private const string Template = """
        components:
          CutsceneComponent: { Screenplay: TestPlay }
        children:
          Scene:
            children:
              _BgBack: { components: { SpriteRenderer: { Collection: scTest, Sprite: blackBg } } }
              _BgFront: { components: { SpriteRenderer: { Collection: scTest, Sprite: blackBg } } }
              Pic1: { components: { SpriteRenderer: { Collection: scTest, Sprite: a } } }
              Pic2: { components: { SpriteRenderer: { Collection: scTest, Sprite: b } } }
          Animations: {}
          Emmiters: {}
          MovePoints:
            children:
              Far: { position: [100, 0, 0] }
          FocusPoints:
            children:
              Start: { position: [100, 50, 0], components: { CutsceneZoomPoint: { Zoom: 2 } } }
              Near: { position: [-40, 20, 0], components: { CutsceneZoomPoint: { Zoom: 1.5 } } }
        """;

    private readonly TempContent _content;

    public CutsceneStage(string screenplay = "root: { idle: ~ }", bool logo = true, bool template = true)
    {
        var files = new List<(string, string)>
        {
            ("Sprites/scTest.yaml", Sprites),
            ("Sprites/scCutsceneCommon.yaml", Sprites),
            ("BehaviorScripts/TestPlay.yaml", screenplay),
        };
        if (template)
            files.Add(("Cutscene/Cutscene_1.yaml", Template));
        _content = TempContent.With([.. files]);
        var png = Path.Combine(Repository.Root, "content", "Sprites", "Interface.png");
        File.Copy(png, Path.Combine(_content.Directory, "Sprites", "scTest.png"));
        World = new GameWorld();
        GOManager.Init();
        new GameObject("AssetRootCutscene");
        Zoom = Make("CameraZoom", null).AddComponent<Camera>();
        Zoom.Transform.Position = new Vector3(0, 0, -10);
        var gui = Make("CameraCinematic", null);
        gui.AddComponent<Camera>();
        var cinematic = Make("Cinematic", gui);
        Progress = Make("Progress", cinematic).AddComponent<ClippedSprite>();
        Overlay = Make("Overlay", cinematic).AddComponent<SpriteRenderer>();
        Overlay.Collection = ContentStore.Load<SpriteCollection>("Sprites/scCutsceneCommon");
        Text = Make("Text", cinematic).AddComponent<TextMesh>();
        if (logo)
            Logo = Make("Logo", null);
        SkipButton = Make("Button", null).AddComponent<Button>();
        Make("Label", SkipButton.GameObject).AddComponent<Label>();
        var host = Make("CutscenePlayer", null);
        host.AddComponent<CutsceneController>();
        host.AddComponent<CutsceneTextController>();
    }

    public GameWorld World { get; }

    /// <summary>The stage's own content folder, for a test to add files to.</summary>
    public string ContentDirectory => _content.Directory;
    public Camera Zoom { get; }
    public ClippedSprite Progress { get; }
    public SpriteRenderer Overlay { get; }
    public TextMesh Text { get; }
    public GameObject? Logo { get; }
    public Button SkipButton { get; }

    public List<string> Errors => [.. Log.Errors.Select(e => e.Message)];

    public GameObject Cut => CutsceneController.CutScene!;

    public GameObject Child(string path) => GameObject.Find("AssetRootCutscene/Cutscene/" + path)!;

    public SpriteRenderer Front => Child("Scene/_BgFront").GetComponent<SpriteRenderer>()!;

    public CutsceneStage Play(CutsceneController.CutscenesEn cutscene = CutsceneController.CutscenesEn.Intro)
    {
        Log.ClearErrors();
        CutsceneController.Init(cutscene);
        return this;
    }

    /// <summary>Runs frames until a number of fixed steps have passed.</summary>
    public void Steps(int count)
    {
        var end = Time.FixedStepCount + count;
        while (Time.FixedStepCount < end)
            World.RunFrames(1);
    }

    /// <summary>Runs steps one by one until the condition holds; the number of steps taken.</summary>
    public int StepsUntil(Func<bool> done, int limit = 10_000)
    {
        for (var n = 1; n <= limit; n++)
        {
            Steps(1);
            if (done())
                return n;
        }
        throw new TimeoutException("the condition never held");
    }

    public void Press(Key key)
    {
        World.Input.KeysTapped.Add(key);
        World.RunFrames(1);
        World.Input.KeysTapped.Clear();
    }

    public void Dispose()
    {
        _content.Dispose();
    }

    private static GameObject Make(string name, GameObject? parent)
    {
        var obj = new GameObject(name);
        if (parent is not null)
            obj.Transform.SetParent(parent.Transform, worldPositionStays: false);
        return obj;
    }
}
