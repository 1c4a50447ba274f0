namespace Nightfray.Engine.Trees;

/// <summary>Runs its children in order until one fails; finished children hand on within the same tick.</summary>
internal sealed class SequenceNode(TreeInstance tree, string comment, Node[] children)
    : CompositeNode(tree, comment, children)
{
    private int _index;

    protected override void Enter() => _index = 0;

    protected override TaskResult Advance()
    {
        var generation = Tree.Generation;
        while (_index < Children.Length)
        {
            var r = Children[_index].Tick();
            if (Halted(generation) || r == TaskResult.Running)
                return TaskResult.Running;
            if (r == TaskResult.Failure)
                return TaskResult.Failure;
            _index++;
        }
        return TaskResult.Success;
    }
}
