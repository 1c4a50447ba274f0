using Nightfray.Engine.Content;
using Nightfray.Engine.Scenes;
using Nightfray.Engine.Trees;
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
        // The game's content goes beneath whatever the test mounted first, so that a test's own trees win.
        var overlays = ContentStore.MountedRoots.ToArray();
        ContentStore.UnmountAll();
        ContentStore.Mount(Path.Combine(Repository.Root, "content"));
        foreach (var overlay in overlays)
            ContentStore.Mount(overlay);
        // A win saves the progress record; these levels must not write the player's own save.
        Nightfray.Game.Progress.SaveGameController.Instance.SuspendWrites = true;
        World = new GameWorld();
        GOManager.Init();
        var root = new GameObject("AssetRoot");
        var level = new GameObject("Level");
        level.Transform.SetParent(root.Transform);
        new GameObject("NpcContainer").Transform.SetParent(level.Transform);
        // A campaign level past the first, where the killer may carry bodies.
        Nightfray.Game.Progress.SaveGameController.Instance.GetSaveGameData().CurrentLevelNum = 1;
        NpcController.Init();
    }

    public GameWorld World { get; }

    /// <summary>A character of the given template, set up by its kind as the spawners do.</summary>
    public NpcBase Spawn(
        string template,
        float x,
        float y,
        Action<NpcStatusData>? setUp = null,
        bool player = false,
        NpcAiController.NpcAiTypeE kind = NpcAiController.NpcAiTypeE.Normal,
        TreeAsset? startBeh = null,
        TreeAsset? defaultBeh = null
    )
    {
        var npc = NpcController.CreateNpc(
            x,
            y,
            Templates.Load("Npc/" + template),
            player ? NpcAiController.NpcAiTypeE.Player : kind,
            startBeh,
            defaultBeh
        )!;
        setUp?.Invoke(npc.StatusData!);
        return npc;
    }
}
