using Nightfray.Engine.Scenes;

namespace Nightfray.Engine.Trees;

/// <summary>
/// A leaf of a behaviour tree written in code. Each load of a tree on a host makes its own task objects, so a task
/// may keep state in its fields. Public fields and properties are set from the tree's content; a field whose type
/// is a <see cref="TreeVariable"/> is bound to the tree variable named in the content.
/// </summary>
/// <remarks>
/// Hooks: <see cref="OnAwake"/> once per load, at the tree's first start; <see cref="OnStart"/> each time the task
/// is entered; <see cref="OnUpdate"/> on every tick while it runs; then <see cref="OnEnd"/> when it has finished,
/// or <see cref="OnAbort"/> when the tree leaves it while it still runs.
/// </remarks>
public abstract class TreeTask
{
    private Node? _node;

    /// <summary>The host that runs the tree.</summary>
    public TreeHost Owner { get; internal set; } = null!;

    public GameObject GameObject => Owner.GameObject;

    public Transform Transform => Owner.GameObject.Transform;

    /// <summary>The comment text of this task's node; tasks may read it and write it back.</summary>
    public string Comment
    {
        get => _node?.Comment ?? "";
        set
        {
            if (_node is not null)
                _node.Comment = value;
        }
    }

    internal void Attach(TreeHost owner, Node node)
    {
        Owner = owner;
        _node = node;
    }

    protected virtual void OnAwake() { }

    protected virtual void OnStart() { }

    /// <summary>Reports how the task stands; without an override the task succeeds at its first update.</summary>
    protected virtual TaskResult OnUpdate() => TaskResult.Success;

    protected virtual void OnEnd() { }

    protected virtual void OnAbort() { }

    internal void RunAwake()
    {
        try
        {
            OnAwake();
        }
        catch (Exception e)
        {
            LogFault("awake", e);
        }
    }

    internal void RunStart()
    {
        try
        {
            OnStart();
        }
        catch (Exception e)
        {
            LogFault("start", e);
        }
    }

    internal TaskResult RunUpdate()
    {
        try
        {
            return OnUpdate();
        }
        catch (Exception e)
        {
            LogFault("update", e);
            return TaskResult.Failure;
        }
    }

    internal void RunEnd()
    {
        try
        {
            OnEnd();
        }
        catch (Exception e)
        {
            LogFault("end", e);
        }
    }

    internal void RunAbort()
    {
        try
        {
            OnAbort();
        }
        catch (Exception e)
        {
            LogFault("abort", e);
        }
    }

    private void LogFault(string hook, Exception e) =>
        Log.Exception(e, $"{GetType().Name} on {Owner?.GameObject.Name ?? "?"} failed in {hook}: {e.Message}");
}
