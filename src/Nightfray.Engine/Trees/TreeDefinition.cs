namespace Nightfray.Engine.Trees;

/// <summary>The parsed content of a tree file, shared by every copy and every load.</summary>
internal sealed record TreeDefinition(string File, IReadOnlyList<VariableDef> Variables, NodeDef Root);
