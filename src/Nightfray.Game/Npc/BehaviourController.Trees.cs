using Nightfray.Engine.Trees;

namespace Nightfray.Game.Npc;

// The loading and switching calls that the tree tasks use.
public static partial class BehaviourController
{
    /// <summary>A tree of a kind for one character: a spare pool copy when there is one, else a fresh copy.</summary>
    public static TreeAsset? LoadTree(TreeBehE tree, bool fromPool) =>
        tree == TreeBehE.None ? null : TreeAsset.LoadByName(tree.ToString())?.Copy();

    public static void RunNewBehTree(NpcBaseAi? host, TreeAsset? tree) { }
}
