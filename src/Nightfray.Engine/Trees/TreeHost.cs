using Nightfray.Engine.Scenes;

namespace Nightfray.Engine.Trees;

/// <summary>
/// Runs one behaviour tree on its object: one tick per rendered frame, none while the time scale is 0. Giving it
/// a tree builds fresh task objects and variables; the tree's awake hooks run at its first start, after the
/// caller has had the chance to set variables. A finished tree stays loaded and does not start again by itself.
/// </summary>
public sealed class TreeHost : Component
{
    private TreeInstance? _tree;
    private State _state;
    private bool _everStarted;
    private TaskResult _result;

    private enum State
    {
        Idle,
        Starting,
        Running,
        Paused,
        PausedBeforeStart,
        Finished,
    }

    /// <summary>The loaded tree; setting it is <see cref="SetTree"/>.</summary>
    public TreeAsset? Tree
    {
        get => _tree?.Asset;
        set => SetTree(value);
    }

    /// <summary>Start the tree whenever the host becomes enabled (or is given a tree while enabled).</summary>
    public bool StartWhenEnabled { get; set; } = true;

    /// <summary>Disabling the host pauses the tree where it is, instead of stopping it.</summary>
    public bool PauseWhenDisabled { get; set; }

    /// <summary>Put variables back to their declared values when the tree starts again from its root.</summary>
    public bool ResetValuesOnRestart { get; set; } = true;

    /// <summary>Started and not finished, stopped or paused.</summary>
    public bool IsRunning => _state is State.Starting or State.Running;

    public bool IsPaused => _state is State.Paused or State.PausedBeforeStart;

    /// <summary>How the tree ended last time, or null while it has not ended.</summary>
    public TaskResult? Result => _state == State.Finished ? _result : null;

    public IReadOnlyList<TreeVariable> Variables => _tree?.Variables ?? [];

    /// <summary>Loads a tree, stopping the one before (its running tasks are told). Null unloads.</summary>
    public void SetTree(TreeAsset? asset)
    {
        var old = _tree;
        _tree = null;
        _state = State.Idle;
        _everStarted = false;
        old?.Halt();
        if (asset is null)
            return;
        if (!asset.IsUsable)
        {
            Log.Error($"{GameObject.Name}: the tree {asset.Path} is broken and cannot run");
            return;
        }
        _tree = new TreeInstance(this, asset);
        // Before its awake the host is still being built from content; enabling it will start the tree.
        if (StartWhenEnabled && Awoken && IsActiveAndEnabled)
            BeginFromRoot();
    }

    /// <summary>Starts the tree from its root; a running tree goes on as it is, a paused one carries on.</summary>
    public void StartTree()
    {
        switch (_state)
        {
            case State.Starting or State.Running:
                return;
            case State.Paused:
                _state = State.Running;
                return;
            case State.PausedBeforeStart:
                _state = State.Starting;
                return;
            default:
                BeginFromRoot();
                return;
        }
    }

    /// <summary>Stops the tree; running tasks are aborted. It keeps its tree and can be started again.</summary>
    public void StopTree()
    {
        if (_tree is null || _state is State.Idle or State.Finished)
            return;
        _state = State.Idle;
        _tree.Halt();
    }

    /// <summary>Holds the tree where it is, tasks and all, until it is resumed.</summary>
    public void PauseTree() =>
        _state = _state switch
        {
            State.Running => State.Paused,
            State.Starting => State.PausedBeforeStart,
            _ => _state,
        };

    /// <summary>Carries on a paused tree; otherwise runs the tree from its root, also when it never ran.</summary>
    public void ResumeTree()
    {
        if (IsPaused)
            StartTree();
        else
            RestartTree();
    }

    /// <summary>Runs the tree from its root, whatever it was doing.</summary>
    public void RestartTree()
    {
        if (_tree is null)
            return;
        if (_state is State.Running or State.Paused)
            _tree.Halt();
        _state = State.Idle;
        BeginFromRoot();
    }

    public TreeVariable? GetVariable(string name) => _tree?.Find(name);

    public T? GetVariable<T>(string name)
        where T : TreeVariable => _tree?.Find(name) as T;

    /// <summary>Sets a variable's value by name; a name that the tree does not declare is ignored.</summary>
    public void SetVariableValue(string name, object? value) => _tree?.Find(name)?.SetValue(value);

    /// <summary>Puts a variable object under a name, replacing the one there; tasks that took the old keep it.</summary>
    public void SetVariable(string name, TreeVariable variable) => _tree?.Replace(name, variable);

    protected internal override void OnEnable()
    {
        if (_state is State.Paused or State.PausedBeforeStart)
            StartTree();
        else if (StartWhenEnabled && _tree is not null && _state is State.Idle or State.Finished)
            BeginFromRoot();
    }

    protected internal override void OnDisable()
    {
        if (PauseWhenDisabled)
            PauseTree();
        else
            StopTree();
    }

    protected internal override void OnDestroy()
    {
        var old = _tree;
        _tree = null;
        _state = State.Idle;
        old?.Halt();
    }

    protected internal override void Update()
    {
        if (Time.TimeScale == 0 || _tree is null)
            return;
        if (_state == State.Starting)
        {
            _state = State.Running;
            if (!_tree.Awoken)
            {
                _tree.Awoken = true;
                var generation = _tree.Generation;
                var tree = _tree;
                foreach (var task in tree.Tasks)
                {
                    task.Awake();
                    if (tree.Generation != generation || _tree != tree)
                        return;
                }
            }
        }
        if (_state != State.Running)
            return;
        var current = _tree;
        var before = current.Generation;
        var result = current.Root.Tick();
        if (current.Generation != before || _tree != current || _state != State.Running)
            return;
        if (result != TaskResult.Running)
        {
            _result = result;
            _state = State.Finished;
        }
    }

    private void BeginFromRoot()
    {
        if (_tree is null)
            return;
        if (_everStarted && ResetValuesOnRestart)
            _tree.ResetValues();
        _everStarted = true;
        _state = State.Starting;
    }
}
