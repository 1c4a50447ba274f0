using Nightfray.Engine.Hosting;
using Nightfray.Engine.Input;
using Nightfray.Engine.Scenes;
using Nightfray.Game.Core;

namespace Nightfray.Game.Tests;

/// <summary>A bare scene with an "EnterPoint" and the frame dispatcher bound to it; run inside <see cref="Isolated"/>.</summary>
public sealed class GameWorld
{
    public GameWorld()
    {
        new GameObject("EnterPoint");
        FrameCreator.Init();
    }

    public GameLoop Loop { get; } = new();

    public InputSnapshot Input { get; } = new();

    public void RunFrames(int count)
    {
        for (var i = 0; i < count; i++)
            Loop.RunFrame(Input);
    }
}
