using Nightfray.Engine.Content;
using Nightfray.Engine.Input;
using Nightfray.Engine.Rendering;
using Nightfray.Game.Core;
using Nightfray.Tools;

namespace Nightfray.Game.Tests.Interface;

/// <summary>
/// A menu scene in miniature, for a body run inside <see cref="Isolated"/>: the shipped content with a few test
/// files laid over it, an "EnterPoint" with the dispatcher and the scene-graph service, and the interface camera.
/// The pointer is driven through input snapshots as the window would.
/// </summary>
public sealed class InterfaceStage : IDisposable
{
    private readonly TempContent? _extra;

    public InterfaceStage(params (string Path, string Text)[] files)
        : this(shipped: true, files) { }

    /// <summary>Without the shipped content, only the given files exist.</summary>
    public InterfaceStage(bool shipped, params (string Path, string Text)[] files)
    {
        if (shipped)
            ContentStore.Mount(Path.Combine(Repository.Root, "content"));
        if (files.Length > 0)
            _extra = TempContent.With(files);
        World = new GameWorld();
        GOManager.Init();
        var camera = new GameObject("GuiCamera");
        camera.Transform.Position = new Vector3(320, 180, -10);
        camera.AddComponent<Camera>().IsMain = true;
    }

    public GameWorld World { get; }

    /// <summary>The folder of the test files, for pictures copied in beside them.</summary>
    public string? ExtraDirectory => _extra?.Directory;

    public InputSnapshot Input => World.Input;

    public void Frames(int count) => World.RunFrames(count);

    public void PointerTo(float x, float y)
    {
        Input.MousePosition = new Vector2(x, y);
        Frames(1);
    }

    public void Press(float x, float y)
    {
        Input.MousePosition = new Vector2(x, y);
        Input.MouseHeld[0] = true;
        Frames(1);
    }

    public void Release(float x, float y)
    {
        Input.MousePosition = new Vector2(x, y);
        Input.MouseHeld[0] = false;
        Frames(1);
    }

    public void Tap(float x, float y)
    {
        Press(x, y);
        Release(x, y);
    }

    public void Dispose() => _extra?.Dispose();
}
