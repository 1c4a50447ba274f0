using Nightfray.Engine.Trees;

namespace Nightfray.Game.Npc.Tasks;

/// <summary>Makes a tree the characters' default without starting it: one of a kind, or one from a list.</summary>
public sealed class SetDefaultBeh : NpcListAction
{
    public List<TreeAsset?> NewTree = [];
    public BehaviourController.TreeBehE TreeByType = BehaviourController.TreeBehE.None;

    protected override void OnStart()
    {
        foreach (var (host, _) in Targets)
        {
            var tree =
                TreeByType != BehaviourController.TreeBehE.None ? BehaviourController.LoadTree(TreeByType, true)
                : NewTree.Count > 0 ? NewTree[Rng.Range(0, NewTree.Count)]
                : null;
            if (tree is not null)
                host.SetDefaultBeh(tree);
        }
    }
}
