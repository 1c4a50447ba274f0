namespace Nightfray.Engine.Trees;

/// <summary>Runs its child for at most a number of game seconds; past that it aborts the child and fails.</summary>
internal sealed class TimeLimitNode(TreeInstance tree, string comment, Node child, float seconds)
    : CompositeNode(tree, comment, [child])
{
    private readonly GameClock _clock = new();

    protected override void Enter() => _clock.Reset();

    protected override TaskResult Advance()
    {
        if (_clock.Elapsed() >= seconds - GameClock.Tolerance)
        {
            child.Abort();
            return TaskResult.Failure;
        }
        return child.Tick();
    }
}
