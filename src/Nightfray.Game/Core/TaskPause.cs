namespace Nightfray.Game.Core;

/// <summary>A waiting task that holds its queue for a number of steps; a pause of 0 still takes one.</summary>
public sealed class TaskPause(int waitFrames) : ITask
{
    private readonly int _waitFrames = waitFrames;
    private int _currFrames;

    public bool InvokeWait() => ++_currFrames >= _waitFrames;

    public void Invoke() { }
}
