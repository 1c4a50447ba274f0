namespace Nightfray.Engine.Trees;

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
