namespace Nightfray.Engine.Trees;

/// <summary>Runs for ever; a tree idles here until something outside stops or switches it.</summary>
internal sealed class IdleNode(TreeInstance tree, string comment) : Node(tree, comment)
{
    protected override TaskResult Advance() => TaskResult.Running;
}
