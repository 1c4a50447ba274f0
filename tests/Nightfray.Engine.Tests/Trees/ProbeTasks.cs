using Nightfray.Engine.Scenes;
using Nightfray.Engine.Trees;

namespace Nightfray.Engine.Tests.Trees;

/// <summary>Writes every hook it receives to a shared journal and reports a set result after some updates.</summary>
public sealed class Probe : ActionTask
{
    public static readonly List<string> Journal = [];
    public static readonly List<Probe> Awoken = [];

    public string Label = "";
    public TaskResult Result = TaskResult.Success;
    public int RunFor;
    public List<int> Numbers = [];
    public ObjectListVariable? Targets;
    public IntVariable? Counter;

    private int _updates;

    protected override void OnAwake()
    {
        Awoken.Add(this);
        Journal.Add($"{Label}.awake");
    }

    protected override void OnStart()
    {
        _updates = 0;
        Journal.Add($"{Label}.start");
    }

    protected override TaskResult OnUpdate()
    {
        Journal.Add($"{Label}.update");
        return _updates++ < RunFor ? TaskResult.Running : Result;
    }

    protected override void OnEnd() => Journal.Add($"{Label}.end");

    protected override void OnAbort() => Journal.Add($"{Label}.abort");
}

/// <summary>Holds while its flag is set; the flag is static so a test can flip it between frames.</summary>
public sealed class FlagIsSet : ConditionalTask
{
    public static bool Flag;

    protected override TaskResult OnUpdate() => Flag ? TaskResult.Success : TaskResult.Failure;
}

/// <summary>Does to its own host what its field says, in the middle of a tick.</summary>
public sealed class MeddleWithHost : ActionTask
{
    public static TreeAsset? Replacement;

    public string Act = "stop";

    protected override TaskResult OnUpdate()
    {
        switch (Act)
        {
            case "stop":
                Owner.StopTree();
                break;
            case "replace":
                Owner.SetTree(Replacement);
                break;
            case "restart":
                Owner.RestartTree();
                break;
            case "destroy":
                GameObject.DestroyImmediate(GameObject);
                break;
        }
        return TaskResult.Success;
    }
}

/// <summary>Counts its updates in a tree variable without allocating.</summary>
public sealed class CountUp : ActionTask
{
    public IntVariable? Counter;

    protected override TaskResult OnUpdate()
    {
        if (Counter is not null)
            Counter.Value++;
        return TaskResult.Success;
    }
}

/// <summary>Names other trees, as tasks that hand a character over to another tree do.</summary>
public sealed class HandOver : ActionTask
{
    public static readonly List<HandOver> Started = [];

    public TreeAsset[] NewTree = [];

    protected override void OnStart() => Started.Add(this);
}

/// <summary>Fails the hard way.</summary>
public sealed class Throws : ActionTask
{
    protected override TaskResult OnUpdate() => throw new InvalidOperationException("broken task");
}
