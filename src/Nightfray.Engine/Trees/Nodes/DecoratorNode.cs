namespace Nightfray.Engine.Trees;

/// <summary>
/// Changes or repeats the result of its child. The repeating kinds make one pass per tick: a child that finished
/// is entered again on the next tick, so a loop never spins within a frame.
/// </summary>
internal sealed class DecoratorNode(TreeInstance tree, string comment, Node child, Decoration kind)
    : CompositeNode(tree, comment, [child])
{
    protected override TaskResult Advance()
    {
        var r = child.Tick();
        if (r == TaskResult.Running)
            return r;
        return kind switch
        {
            Decoration.Invert => r == TaskResult.Success ? TaskResult.Failure : TaskResult.Success,
            Decoration.ForceSuccess => TaskResult.Success,
            Decoration.UntilSuccess => r == TaskResult.Success ? TaskResult.Success : TaskResult.Running,
            _ => r == TaskResult.Failure ? TaskResult.Success : TaskResult.Running,
        };
    }
}
