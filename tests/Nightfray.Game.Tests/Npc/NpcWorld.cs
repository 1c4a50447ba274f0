using Nightfray.Engine.Content;
using Nightfray.Engine.Scenes;
using Nightfray.Game.Core;
using Nightfray.Game.Level;
using Nightfray.Game.Npc;
using Nightfray.Game.Player;
using Nightfray.Tools;

namespace Nightfray.Game.Tests.Npc;

/// <summary>A level with the game's own content, an "NpcContainer" and the registry bound; run inside Isolated.</summary>
public sealed class NpcWorld
{
    public NpcWorld()
    {
        ContentStore.Mount(Path.Combine(Repository.Root, "content"));
        // A win saves the progress record; these levels must not write the player's own save.
        Nightfray.Game.Progress.SaveGameController.Instance.SuspendWrites = true;
        World = new GameWorld();
        GOManager.Init();
        var root = new GameObject("AssetRoot");
        var level = new GameObject("Level");
        level.Transform.SetParent(root.Transform);
        new GameObject("NpcContainer").Transform.SetParent(level.Transform);
        NpcController.Init();
    }

    public GameWorld World { get; }

    /// <summary>A character of the given template with a behaviour host, as the set-up by kind leaves it.</summary>
    public NpcBase Spawn(string template, float x, float y, Action<NpcStatusData>? setUp = null, bool player = false)
    {
        var npc = NpcController.CreateNpc(
            x,
            y,
            Templates.Load("Npc/" + template),
            NpcAiController.NpcAiTypeE.Normal,
            null,
            null
        )!;
        var clip = npc.GetNpcCompsData().Clip!;
        var host = player ? clip.AddComponent<CharLogic>() : clip.AddComponent<NpcBaseAi>();
        host.Init(npc);
        setUp?.Invoke(npc.StatusData!);
        if (player)
        {
            npc.SetPlayer();
            NpcController.SetPlayer(npc);
        }
        return npc;
    }
}
