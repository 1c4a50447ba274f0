namespace Nightfray.Engine.Trees;

/// <summary>Succeeds after a number of game seconds, fixed or drawn from a range each time it is entered.</summary>
internal sealed class WaitNode(TreeInstance tree, string comment, float min, float max) : Node(tree, comment)
{
    private readonly GameClock _clock = new();
    private float _duration;

    protected override void Enter()
    {
        _duration = max > min ? Rng.Range(min, max) : min;
        _clock.Reset();
    }

    protected override TaskResult Advance() =>
        _clock.Elapsed() >= _duration - GameClock.Tolerance ? TaskResult.Success : TaskResult.Running;
}

/// <summary>Runs for ever; a tree idles here until something outside stops or switches it.</summary>
internal sealed class IdleNode(TreeInstance tree, string comment) : Node(tree, comment)
{
    protected override TaskResult Advance() => TaskResult.Running;
}

/// <summary>Succeeds with a probability, drawn from the engine's generator.</summary>
internal sealed class ChanceNode(TreeInstance tree, string comment, float probability) : Node(tree, comment)
{
    protected override TaskResult Advance() =>
        probability >= 1 || probability > 0 && Rng.Value < probability ? TaskResult.Success : TaskResult.Failure;
}

/// <summary>How an integer variable is compared with a number.</summary>
public enum IntComparison
{
    Equal,
    NotEqual,
    Less,
    LessOrEqual,
    Greater,
    GreaterOrEqual,
}

/// <summary>Compares an integer variable of the tree with a number.</summary>
internal sealed class CompareNode(TreeInstance tree, string comment, IntVariable variable, IntComparison op, int value)
    : Node(tree, comment)
{
    protected override TaskResult Advance()
    {
        var v = variable.Value;
        var holds = op switch
        {
            IntComparison.Equal => v == value,
            IntComparison.NotEqual => v != value,
            IntComparison.Less => v < value,
            IntComparison.LessOrEqual => v <= value,
            IntComparison.Greater => v > value,
            _ => v >= value,
        };
        return holds ? TaskResult.Success : TaskResult.Failure;
    }
}

/// <summary>Runs one task object through its hooks.</summary>
internal sealed class TaskNode(TreeInstance tree, string comment, TreeTask task) : Node(tree, comment)
{
    public TreeTask Task { get; } = task;

    public override void Awake() => Task.RunAwake();

    protected override void Enter() => Task.RunStart();

    protected override TaskResult Advance() => Task.RunUpdate();

    protected override void Finish() => Task.RunEnd();

    protected override void Aborted() => Task.RunAbort();
}
