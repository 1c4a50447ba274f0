using Nightfray.Engine;
using Nightfray.Engine.Trees;
using Nightfray.Game.Npc;

namespace Nightfray.Game.Tests.Npc.Tasks;

/// <summary>
/// A level with the game's content and a few trees of the test's own, written as "Name" → YAML; run inside
/// Isolated. Characters get a tree host beside their behaviour host, as the set-up by kind gives them.
/// </summary>
public sealed class TaskWorld : IDisposable
{
    private readonly TempContent? _trees;

    public TaskWorld(params (string Name, string Yaml)[] trees)
    {
        Npc = new NpcWorld();
        if (trees.Length > 0)
            _trees = TempContent.With([.. trees.Select(t => ($"BehaviorScripts/{t.Name}.yaml", t.Yaml))]);
        Rng.InitState(11);
        Log.ClearErrors();
    }

    public NpcWorld Npc { get; }

    public NpcBase Guest(float x, float y, string template = "Guests/GuestMan01") =>
        WithHost(Npc.Spawn(template, x, y));

    public NpcBase Player(float x, float y) => WithHost(Npc.Spawn("Player", x, y, player: true));

    /// <summary>Loads the tree on the character; it starts on the next frame.</summary>
    public TreeHost Run(NpcBase npc, string tree)
    {
        var host = npc.BaseAiComp!.BehaviourTree!;
        host.SetTree(TreeAsset.LoadByName(tree) ?? throw new InvalidOperationException($"no tree {tree}"));
        host.StartTree();
        return host;
    }

    public void Frames(int count) => Npc.World.RunFrames(count);

    /// <summary>The NPC list of that name on the character's tree.</summary>
    public static List<NpcBaseAi> List(NpcBase npc, string name) =>
        npc.BaseAiComp!.BehaviourTree!.GetVariable<Nightfray.Game.Npc.Tasks.SharedNpcBaseAi>(name)!.Value!;

    /// <summary>Takes the test's trees away again.</summary>
    public void Dispose() => _trees?.Dispose();

    private static NpcBase WithHost(NpcBase npc)
    {
        var ai = npc.BaseAiComp!;
        ai.BehaviourTree = ai.GameObject.GetComponent<TreeHost>() ?? ai.GameObject.AddComponent<TreeHost>();
        return npc;
    }
}
