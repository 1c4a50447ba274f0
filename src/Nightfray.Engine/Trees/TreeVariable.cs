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
