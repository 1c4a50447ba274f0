namespace Nightfray.Game.Core;

/// <summary>One entry of a task queue.</summary>
public sealed class SingleTask(ITask? funct, bool wait)
{
    private readonly ITask? _funct = funct;
    private readonly bool _wait = wait;

    public bool IsWait => _wait;

    /// <summary>Runs the entry; true when it is done. A task that throws is logged and counts as done.</summary>
    public bool Invoke()
    {
        if (_funct is null)
            return true;
        try
        {
            if (!_wait)
            {
                _funct.Invoke();
                return true;
            }
            return _funct.InvokeWait();
        }
        catch (Exception e)
        {
            // An instant task that threw would otherwise run again every step and hold up the whole queue.
            Log.Error("Task executor error: " + e);
            return true;
        }
    }
}
