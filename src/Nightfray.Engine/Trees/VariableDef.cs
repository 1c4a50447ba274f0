namespace Nightfray.Engine.Trees;

/// <summary>A declared variable of a tree: its name, kind and declared value.</summary>
internal sealed record VariableDef(string Name, Type Type, object? Declared);
