namespace Nightfray.Engine.Widgets;

/// <summary>
/// The handlers of one widget event, run in the order they were added. A handler that throws is logged and the
/// rest still run; a handler may add or remove handlers while the event runs, which counts from the next run.
/// </summary>
public sealed class WidgetEvent
{
    private readonly List<Action> _handlers = [];

    public int Count => _handlers.Count;

    public bool IsEmpty => _handlers.Count == 0;

    public void Add(Action handler) => _handlers.Add(handler);

    public bool Remove(Action handler) => _handlers.Remove(handler);

    public void Clear() => _handlers.Clear();

    public void Invoke()
    {
        if (_handlers.Count == 0)
            return;
        foreach (var h in _handlers.ToArray())
        {
            try
            {
                h();
            }
            catch (Exception e)
            {
                Log.Exception(e, $"widget handler failed: {e.Message}");
            }
        }
    }
}

/// <summary>The handlers of a widget event that carries the widget's new value.</summary>
public sealed class WidgetEvent<T>
{
    private readonly List<Action<T>> _handlers = [];

    public int Count => _handlers.Count;

    public bool IsEmpty => _handlers.Count == 0;

    public void Add(Action<T> handler) => _handlers.Add(handler);

    public bool Remove(Action<T> handler) => _handlers.Remove(handler);

    public void Clear() => _handlers.Clear();

    public void Invoke(T value)
    {
        if (_handlers.Count == 0)
            return;
        foreach (var h in _handlers.ToArray())
        {
            try
            {
                h(value);
            }
            catch (Exception e)
            {
                Log.Exception(e, $"widget handler failed: {e.Message}");
            }
        }
    }
}
