/*
 * Wraps a plain call, with or without one stored argument, so that it can be queued as a task. The
 * constructor fixes which delegate and argument are kept, and Invoke makes the call.
 */
namespace Nightfray.Game.Core;

/// <summary>An instant task: one call of an action, optionally with a stored argument.</summary>
public sealed class TaskAction : ITask
{
    private readonly Action? _act;
    private readonly Action<string>? _act_s;
    private readonly Action<int>? _act_i;
    private readonly Action<double>? _act_d;
    private readonly Action<bool>? _act_b;
    private readonly Action<object>? _act_o;
    private readonly string _s = "";
    private readonly int _i;
    private readonly double _d;
    private readonly bool _b;
    private readonly object? _o;

    public TaskAction(Action act) => _act = act;

    public TaskAction(Action<string> act, string s) => (_act_s, _s) = (act, s);

    public TaskAction(Action<int> act, int i) => (_act_i, _i) = (act, i);

    public TaskAction(Action<double> act, double d) => (_act_d, _d) = (act, d);

    public TaskAction(Action<bool> act, bool b) => (_act_b, _b) = (act, b);

    public TaskAction(Action<object> act, object o) => (_act_o, _o) = (act, o);

    /// <summary>
    /// Reports done without running the action, so it never holds up a queue; the work is in Invoke
    /// alone.
    /// </summary>
    public bool InvokeWait() => true;

    public void Invoke()
    {
        // Each constructor fills one delegate field, so the first one that is not null is the one
        // supplied. If a null delegate was passed, the chain ends in the null-conditional call and
        // nothing happens.
        if (_act is not null)
            _act();
        else if (_act_s is not null)
            _act_s(_s);
        else if (_act_i is not null)
            _act_i(_i);
        else if (_act_d is not null)
            _act_d(_d);
        else if (_act_b is not null)
            _act_b(_b);
        else
            _act_o?.Invoke(_o!);
    }
}
