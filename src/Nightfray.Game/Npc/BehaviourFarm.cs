using Nightfray.Engine.Trees;
using static Nightfray.Game.Npc.BehaviourController;

namespace Nightfray.Game.Npc;

/// <summary>One template per tree kind, loaded once per process, and fresh copies of them.</summary>
public static class BehaviourFarm
{
    private static readonly Dictionary<TreeBehE, TreeAsset?> _behaviourFarmDict = [];

    /// <summary>Loads the templates still missing and tops the pool up; at every level start.</summary>
    public static void Init()
    {
        foreach (var kind in Enum.GetValues<TreeBehE>())
            if (!_behaviourFarmDict.ContainsKey(kind))
                _behaviourFarmDict[kind] = TreeAsset.LoadByName(kind.ToString());
        BehaviourPool.Fill();
    }

    /// <summary>A fresh copy of the kind's template, named after the kind; none when the tree is missing.</summary>
    public static TreeAsset? GetNew(TreeBehE tree)
    {
        if (!_behaviourFarmDict.TryGetValue(tree, out var template) || template is null)
            return null;
        var copy = template.Copy();
        copy.Name = tree.ToString();
        return copy;
    }
}

/// <summary>
/// Spare copies of the reaction trees that whole crowds start at once, taken last in, first out. Every load on a
/// host builds that host's own tasks and variables, so a copy may serve again while another host still names it.
/// </summary>
public static class BehaviourPool
{
    private static readonly HashSet<string> PooledNames =
    [
        "CopInvestigateBeh",
        "CallCopsBeh",
        "RunAwayFromCrimeBeh",
        "DriveAwayBeh",
        "DanceWatcherBeh",
        "PoisonDemag",
        "AggressiveWitness",
        "RuntoReportForCop",
        "ArrestTargetBeh",
        "ItemMerchantFinish",
        "DefaultForAllBeh",
        "MegoZombie",
        "CrazyZombie",
    ];

    // What a level starts with, in the order the copies are made.
    private static readonly (TreeBehE Tree, int Count)[] FillOrder =
    [
        (TreeBehE.RunAwayFromCrimeBeh, 20),
        (TreeBehE.AggressiveWitness, 5),
        (TreeBehE.DefaultForAllBeh, 10),
        (TreeBehE.CallCopsBeh, 2),
        (TreeBehE.CopInvestigateBeh, 1),
        (TreeBehE.DriveAwayBeh, 1),
        (TreeBehE.ArrestTargetBeh, 1),
        (TreeBehE.DanceWatcherBeh, 10),
        (TreeBehE.PoisonDemag, 3),
        (TreeBehE.RuntoReportForCop, 1),
    ];

    private static readonly Dictionary<string, List<TreeAsset>> _behTreePool = [];
    private static BehaviourPoolInspector? _inspector;
    public static bool DebugList;

    /// <summary>
    /// Tops every list up to what a level starts with. Copies are made without passing through a host: loading
    /// builds a host's own tasks, so nothing is gained by a rehearsal, and no awake hook may run off a character.
    /// </summary>
    public static void Fill()
    {
        var obj = new GameObject("BehPoolInspector");
        _inspector = obj.AddComponent<BehaviourPoolInspector>();
        foreach (var (tree, count) in FillOrder)
            AddToPool(tree, count - Count(tree.ToString()));
        RefreshLog();
    }

    public static void AddToPool(TreeBehE tree, int count)
    {
        for (var i = 0; i < count; i++)
            if (LoadTree(tree, false) is { } copy)
                Add(copy);
    }

    public static TreeAsset? Get(string name)
    {
        TreeAsset? taken = null;
        if (IsPooled(name) && _behTreePool.TryGetValue(name, out var list) && list.Count > 0)
        {
            taken = list[^1];
            list.RemoveAt(list.Count - 1);
        }
        RefreshLog();
        return taken;
    }

    /// <summary>Returns a copy; only pooled names are kept, and never the same object twice.</summary>
    public static void Add(TreeAsset? tree)
    {
        if (tree is null || !IsPooled(tree.Name))
            return;
        if (!_behTreePool.TryGetValue(tree.Name, out var list))
            _behTreePool[tree.Name] = list = [];
        if (!list.Contains(tree))
            list.Add(tree);
        RefreshLog();
    }

    public static bool IsPooled(string? name) => !string.IsNullOrEmpty(name) && PooledNames.Contains(name);

    /// <summary>The spare copies of a name.</summary>
    public static int Count(string name) => _behTreePool.TryGetValue(name, out var list) ? list.Count : 0;

    public static IReadOnlyCollection<string> Names => PooledNames;

    private static void RefreshLog()
    {
        if (DebugList && _inspector.Exists())
            _inspector.UpdateLog();
    }
}

/// <summary>Shows the pool's spare copies per name in the developer aids.</summary>
public sealed class BehaviourPoolInspector : Component
{
    public List<string> Log = [];
    public int count;

    public void UpdateLog()
    {
        Log.Clear();
        count = 0;
        foreach (var name in BehaviourPool.Names)
        {
            var n = BehaviourPool.Count(name);
            Log.Add(name + ": " + n);
            count += n;
        }
        Log.Add("  PoolSize: " + count);
    }
}
