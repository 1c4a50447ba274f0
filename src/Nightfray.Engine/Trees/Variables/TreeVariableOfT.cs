namespace Nightfray.Engine.Trees;

/// <summary>A tree variable holding one value of a type.</summary>
public abstract class TreeVariable<T> : TreeVariable
{
    public T Value { get; set; } = default!;

    public override Type ValueType => typeof(T);

    /// <summary>The value of a variable that its tree declares without one.</summary>
    protected virtual T Initial => default!;

    protected internal override void ResetTo(object? declared) => Value = declared is T t ? t : Initial;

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
