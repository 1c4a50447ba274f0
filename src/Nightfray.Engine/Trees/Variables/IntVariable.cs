namespace Nightfray.Engine.Trees;

/// <summary>An integer tree variable ("int" in content).</summary>
public sealed class IntVariable : TreeVariable<int>;
