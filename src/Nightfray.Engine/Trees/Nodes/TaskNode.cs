namespace Nightfray.Engine.Trees;

/// <summary>Runs one task object through its hooks.</summary>
internal sealed class TaskNode(TreeInstance tree, string comment, TreeTask task) : Node(tree, comment)
{
    public TreeTask Task { get; } = task;

    public override void Awake() => Task.RunAwake();

    protected override void Enter() => Task.RunStart();

    // A result outside the three kinds counts as a failure rather than passing for a success.
    protected override TaskResult Advance() =>
        Task.RunUpdate() switch
        {
            TaskResult.Success => TaskResult.Success,
            TaskResult.Running => TaskResult.Running,
            _ => TaskResult.Failure,
        };

    protected override void Finish() => Task.RunEnd();

    protected override void Aborted() => Task.RunAbort();
}
