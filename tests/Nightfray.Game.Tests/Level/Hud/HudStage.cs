using Nightfray.Engine.Rendering;
using Nightfray.Game.Core;
using Nightfray.Game.Level;

namespace Nightfray.Game.Tests.Level.Hud;

/// <summary>
/// The level stage with the shipped HUD templates hung under "Gui" by the names the level controller looks for,
/// the game camera at rest, and the texts of the current language. Run inside <see cref="Isolated"/>.
/// </summary>
public sealed class HudStage : IDisposable
{
    public static readonly Vector3 CameraRest = new(320, 180, -10);

    private static readonly string[] Parts =
    [
        "GuiScore",
        "ComboMult",
        "ComboTable",
        "StatusBarContainer",
        "ScreenInventory",
        "NewspaperWindow",
        "Credits",
    ];

    public HudStage(params (string Path, string Text)[] extraContent)
    {
        Level = new LevelStage(extraContent);
        Localisator.Init();
        foreach (var part in Parts)
        {
            var obj = GOManager.LoadFromResources("Gui/" + part, Level.Gui)!;
            obj.Name = part;
        }
        Camera = new GameObject("GameCamera");
        Camera.AddComponent<Camera>();
        Camera.Transform.Position = CameraRest;
    }

    public LevelStage Level { get; }

    public GameObject Camera { get; }

    public static GameController Game => GameController.Instance;

    public GameObject Part(string name) => GOManager.GetChildByName(Level.Gui, name)!;

    public GameObject Child(string path)
    {
        var obj = Level.Gui;
        foreach (var name in path.Split('/'))
            obj = GOManager.GetChildByName(obj, name)!;
        return obj;
    }

    public void Start() => Level.Start(LevelManager.Levels.Lvl01);

    public void Steps(int count) => Level.Frames(count);

    public void Dispose() => Level.Dispose();
}
