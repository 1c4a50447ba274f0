/*
 * Lets a queue wait for a condition. The constructor keeps one predicate and its argument, and
 * InvokeWait calls it anew on each poll, so side effects in the predicate repeat until it returns
 * true.
 */
namespace Nightfray.Game.Core;

/// <summary>A waiting task: a predicate polled once per step until it returns true.</summary>
public sealed class TaskFunction : ITask
{
    private readonly Func<bool>? _funct;
    private readonly Func<string, bool>? _funct_s;
    private readonly Func<int, bool>? _funct_i;
    private readonly Func<double, bool>? _funct_d;
    private readonly string _s = "";
    private readonly int _i;
    private readonly double _d;

    public TaskFunction(Func<bool> funct) => _funct = funct;

    public TaskFunction(Func<string, bool> funct, string s) => (_funct_s, _s) = (funct, s);

    public TaskFunction(Func<int, bool> funct, int i) => (_funct_i, _i) = (funct, i);

    public TaskFunction(Func<double, bool> funct, double d) => (_funct_d, _d) = (funct, d);

    public bool InvokeWait()
    {
        if (_funct is not null)
            return _funct();
        if (_funct_s is not null)
            return _funct_s(_s);
        if (_funct_i is not null)
            return _funct_i(_i);
        if (_funct_d is not null)
            return _funct_d(_d);
        // Without a predicate the task counts as done, so it cannot block its queue.
        return true;
    }

    /// <summary>
    /// Empty because the predicate is evaluated through InvokeWait.
    /// </summary>
    public void Invoke() { }
}
