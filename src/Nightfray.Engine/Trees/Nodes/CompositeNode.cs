namespace Nightfray.Engine.Trees;

/// <summary>A node with children, which it aborts when it is aborted.</summary>
internal abstract class CompositeNode(TreeInstance tree, string comment, Node[] children) : Node(tree, comment)
{
    protected readonly Node[] Children = children;

    protected override void Aborted()
    {
        foreach (var c in Children)
            c.Abort();
    }
}
