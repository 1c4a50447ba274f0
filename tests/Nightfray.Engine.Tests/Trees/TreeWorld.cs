using Nightfray.Engine.Scenes;
using Nightfray.Engine.Trees;

namespace Nightfray.Engine.Tests.Trees;

/// <summary>
/// An engine world whose content holds the given trees, each written as "Name" → YAML; a name ending in ".yaml"
/// is any other content file at that path.
/// </summary>
public sealed class TreeWorld : IDisposable
{
    private readonly EngineFixture _engine;

    public TreeWorld(params (string Name, string Yaml)[] trees)
    {
        _engine = new EngineFixture(
            trees.ToDictionary(t => t.Name.EndsWith(".yaml") ? t.Name : $"BehaviorScripts/{t.Name}.yaml", t => t.Yaml)
        );
        Probe.Journal.Clear();
        Probe.Awoken.Clear();
        FlagIsSet.Flag = false;
        Rng.InitState(7);
    }

    public static List<string> Journal => Probe.Journal;

    public TreeAsset Tree(string name) =>
        TreeAsset.LoadByName(name) ?? throw new InvalidOperationException($"tree {name} did not load");

    /// <summary>A new object whose host has the tree loaded; it starts on the next frame.</summary>
    public TreeHost Host(string tree, Action<TreeHost>? setUp = null)
    {
        var host = new GameObject("npc").AddComponent<TreeHost>();
        setUp?.Invoke(host);
        host.SetTree(Tree(tree));
        return host;
    }

    public void Frames(int count) => _engine.RunFrames(count);

    public void Dispose() => _engine.Dispose();
}
