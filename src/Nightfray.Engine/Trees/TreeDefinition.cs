namespace Nightfray.Engine.Trees;

/// <summary>A declared variable of a tree: its name, kind and declared value.</summary>
internal sealed record VariableDef(string Name, Type Type, object? Declared);

/// <summary>A parsed node that can build its runtime node for one load of the tree.</summary>
internal sealed record NodeDef(string Comment, Func<TreeInstance, string, Node> Make)
{
    public Node Build(TreeInstance tree) => Make(tree, Comment);
}

/// <summary>The parsed content of a tree file, shared by every copy and every load.</summary>
internal sealed record TreeDefinition(string File, IReadOnlyList<VariableDef> Variables, NodeDef Root);
