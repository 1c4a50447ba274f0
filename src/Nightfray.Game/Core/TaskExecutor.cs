namespace Nightfray.Game.Core;

/// <summary>
/// A queue of tasks owned by one object that runs one task per fixed step. It sits on the dispatcher's fixed list
/// while it has work and leaves it one step after its queue runs empty.
/// </summary>
public sealed class TaskExecutor
{
    private Queue<SingleTask> _taskList = new();
    private bool _isFrameCreator;

    public bool IsClean => _taskList.Count == 0;

    public int TaskCount => _taskList.Count;

    /// <summary>On the dispatcher's fixed list now.</summary>
    public bool IsRunning => _isFrameCreator;

    public void AddTask(ITask task, bool onFirst = false)
    {
        Enqueue(new SingleTask(task, wait: true), onFirst);
        Start();
    }

    public void AddInstantTask(ITask task, bool onFirst = false)
    {
        Enqueue(new SingleTask(task, wait: false), onFirst);
        Start();
    }

    /// <summary>Queues a wait of a number of steps; it starts counting once the queue runs.</summary>
    public void Pause(int framesCount) => _taskList.Enqueue(new SingleTask(new TaskPause(framesCount), wait: true));

    public void Start()
    {
        if (_isFrameCreator)
            return;
        FrameCreator.AddFixed(TaskEnterFrame);
        _isFrameCreator = FrameCreator.IsInit;
    }

    public void Stop()
    {
        FrameCreator.RemoveFixed(TaskEnterFrame);
        _isFrameCreator = false;
    }

    public void Clean() => _taskList.Clear();

    public void Destruct()
    {
        Stop();
        Clean();
    }

    /// <summary>One step: runs the front entry and removes it once it is done.</summary>
    public void TaskEnterFrame()
    {
        if (_taskList.Count == 0)
        {
            Stop();
            return;
        }
        var front = _taskList.Peek();
        if (front.Invoke() && _taskList.Count > 0 && ReferenceEquals(_taskList.Peek(), front))
            _taskList.Dequeue();
    }

    private void Enqueue(SingleTask task, bool onFirst)
    {
        if (!onFirst)
        {
            _taskList.Enqueue(task);
            return;
        }
        var queue = new Queue<SingleTask>();
        queue.Enqueue(task);
        foreach (var t in _taskList)
            queue.Enqueue(t);
        _taskList = queue;
    }
}
