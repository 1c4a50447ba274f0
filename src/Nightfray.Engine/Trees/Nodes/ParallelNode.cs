/*
 * Ticks the unfinished children in written order and keeps each result in _results, so a finished
 * child is not ticked again until Enter refills the array.
 */
namespace Nightfray.Engine.Trees;

/// <summary>Ticks all its children each tick.</summary>
internal sealed class ParallelNode(TreeInstance tree, string comment, Node[] children, ParallelPolicy policy)
    : CompositeNode(tree, comment, children)
{
    private readonly TaskResult[] _results = new TaskResult[children.Length];

    protected override void Enter() => Array.Fill(_results, TaskResult.Running);

    protected override TaskResult Advance()
    {
        var generation = Tree.Generation;
        var running = false;
        var failed = false;
        for (var i = 0; i < Children.Length; i++)
        {
            if (_results[i] == TaskResult.Running)
            {
                _results[i] = Children[i].Tick();
                // A child's tick can stop or replace the tree; the loop then leaves before it
                // touches the children after it.
                if (Halted(generation))
                    return TaskResult.Running;
                if (policy == ParallelPolicy.First && _results[i] != TaskResult.Running)
                {
                    Aborted();
                    return _results[i];
                }
            }
            running |= _results[i] == TaskResult.Running;
            failed |= _results[i] == TaskResult.Failure;
        }
        // With All, a failure waits for the rest: Failure and Running together still give Running.
        if (running)
            return TaskResult.Running;
        return failed ? TaskResult.Failure : TaskResult.Success;
    }
}
