namespace Nightfray.Engine.Trees;

/// <summary>
/// A node of one loaded tree. <see cref="Tick"/> enters the node if it is not running, advances it and leaves it
/// when it has finished. A task may stop or replace the tree in mid-tick; the tree's generation then changes and
/// every node on the way back up returns at once without touching its state again.
/// </summary>
internal abstract class Node(TreeInstance tree, string comment)
{
    protected readonly TreeInstance Tree = tree;

    public string Comment { get; set; } = comment;

    public bool IsRunning { get; private set; }

    public TaskResult Tick()
    {
        var generation = Tree.Generation;
        if (!IsRunning)
        {
            IsRunning = true;
            Enter();
            if (Tree.Generation != generation)
                return TaskResult.Running;
        }
        var result = Advance();
        if (Tree.Generation != generation || result == TaskResult.Running)
            return TaskResult.Running;
        IsRunning = false;
        Finish();
        return result;
    }

    /// <summary>Leaves a running node without a result; running children are aborted first.</summary>
    public void Abort()
    {
        if (!IsRunning)
            return;
        IsRunning = false;
        Aborted();
    }

    /// <summary>Called for every task node once per load, in tree order.</summary>
    public virtual void Awake() { }

    protected virtual void Enter() { }

    protected abstract TaskResult Advance();

    protected virtual void Finish() { }

    protected virtual void Aborted() { }

    /// <summary>True when the last child call stopped or replaced the tree.</summary>
    protected bool Halted(int generation) => Tree.Generation != generation;
}
