namespace Nightfray.Engine.Trees;

/// <summary>A parsed node that can build its runtime node for one load of the tree.</summary>
internal sealed record NodeDef(string Comment, Func<TreeInstance, string, Node> Make)
{
    public Node Build(TreeInstance tree) => Make(tree, Comment);
}
