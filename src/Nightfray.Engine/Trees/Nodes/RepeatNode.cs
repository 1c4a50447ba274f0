namespace Nightfray.Engine.Trees;

/// <summary>Runs its child a number of times (or for ever when the count is 0 or less), one pass per tick.</summary>
internal sealed class RepeatNode(TreeInstance tree, string comment, Node child, int count)
    : CompositeNode(tree, comment, [child])
{
    private int _done;

    protected override void Enter() => _done = 0;

    protected override TaskResult Advance()
    {
        if (child.Tick() == TaskResult.Running)
            return TaskResult.Running;
        _done++;
        return count > 0 && _done >= count ? TaskResult.Success : TaskResult.Running;
    }
}
