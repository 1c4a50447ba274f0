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

    internal void RunAwake() => Run(Hook.Awake);

    internal void RunStart() => Run(Hook.Start);

    internal void RunEnd() => Run(Hook.End);

    internal void RunAbort() => Run(Hook.Abort);

    /// <summary>Runs the update; a task that throws has failed.</summary>
    internal TaskResult RunUpdate()
    {
        try
        {
            return OnUpdate();
        }
        catch (Exception e)
        {
            LogFault(nameof(OnUpdate), e);
            return TaskResult.Failure;
        }
    }

    private enum Hook
    {
        Awake,
        Start,
        End,
        Abort,
    }

    // A hook that throws is logged and the tree goes on, as with component hooks.
    private void Run(Hook hook)
    {
        try
        {
            switch (hook)
            {
                case Hook.Awake:
                    OnAwake();
                    break;
                case Hook.Start:
                    OnStart();
                    break;
                case Hook.End:
                    OnEnd();
                    break;
                default:
                    OnAbort();
                    break;
            }
        }
        catch (Exception e)
        {
            LogFault(hook.ToString(), e);
        }
    }

    private void LogFault(string hook, Exception e) =>
        Log.Exception(e, $"{GetType().Name} on {Owner?.GameObject.Name ?? "?"} failed in {hook}: {e.Message}");
}
