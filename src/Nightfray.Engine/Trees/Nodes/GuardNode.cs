namespace Nightfray.Engine.Trees;

/// <summary>
/// Tests its condition afresh on every tick and runs its child while the condition holds; when it fails, the child
/// is aborted and the guard fails. A condition that is still running counts as holding.
/// </summary>
internal sealed class GuardNode(TreeInstance tree, string comment, Node condition, Node child)
    : CompositeNode(tree, comment, [condition, child])
{
    protected override TaskResult Advance()
    {
        var generation = Tree.Generation;
        var test = condition.Tick();
        if (Halted(generation))
            return TaskResult.Running;
        if (test == TaskResult.Running)
            condition.Abort();
        if (test == TaskResult.Failure)
        {
            child.Abort();
            return TaskResult.Failure;
        }
        return child.Tick();
    }
}
