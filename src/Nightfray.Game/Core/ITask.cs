namespace Nightfray.Game.Core;

/// <summary>A step of a scripted sequence: a waiting task is polled until done, an instant task runs once.</summary>
public interface ITask
{
    /// <summary>One poll of a waiting task; true when it is done.</summary>
    bool InvokeWait();

    /// <summary>Runs an instant task once.</summary>
    void Invoke();
}
