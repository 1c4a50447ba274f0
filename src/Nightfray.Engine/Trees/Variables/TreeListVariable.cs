namespace Nightfray.Engine.Trees;

/// <summary>
/// A tree variable holding a list. Tasks usually change the list in place, so a task that took the list once sees
/// every later change; a reset empties the list in place for the same reason.
/// </summary>
public abstract class TreeListVariable<T> : TreeVariable<List<T>?>
{
    protected TreeListVariable() => Value = [];

    protected internal override void ResetTo(object? declared)
    {
        if (Value is null)
            Value = [];
        else
            Value.Clear();
        if (declared is List<T> items)
            Value.AddRange(items);
    }

    public override string ToString() => Value is null ? "null" : $"[{string.Join(", ", Value)}]";
}
