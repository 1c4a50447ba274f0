using YamlDotNet.RepresentationModel;

namespace Nightfray.Engine.Trees;

/// <summary>
/// A named value shared by the tasks of one running tree. Each kind of value is a subclass; content names a kind
/// by its short name ("int", "text", "vector3", "objects", "actions") or by its class name.
/// </summary>
public abstract class TreeVariable
{
    public string Name { get; internal set; } = "";

    /// <summary>The type of <see cref="GetValue"/>.</summary>
    public abstract Type ValueType { get; }

    public abstract object? GetValue();

    /// <summary>Sets the value; a value of another type is an error.</summary>
    public abstract void SetValue(object? value);

    /// <summary>Returns the variable to the value that its tree declares.</summary>
    protected internal virtual void ResetTo(object? declared) => SetValue(declared);

    /// <summary>Reads the declared value from content; the default reads <see cref="ValueType"/> with the binder.</summary>
    protected internal virtual object? ReadDeclared(YamlNode node, string file) =>
        Content.YamlBinder.Convert(node, ValueType, file);

    public override string ToString() => GetValue()?.ToString() ?? "null";
}

/// <summary>A tree variable holding one value of a type.</summary>
public abstract class TreeVariable<T> : TreeVariable
{
    public T Value { get; set; } = default!;

    public override Type ValueType => typeof(T);

    public override object? GetValue() => Value;

    public override void SetValue(object? value) =>
        Value = value switch
        {
            T t => t,
            null when default(T) is null => default!,
            _ => throw new ArgumentException(
                $"Variable '{Name}' holds {typeof(T).Name}, not {value?.GetType().Name ?? "nothing"}."
            ),
        };
}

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
