namespace Nightfray.Engine.Trees;

/// <summary>A list of parameterless actions ("actions" in content), filled by code and invoked by tasks.</summary>
public sealed class ActionListVariable : TreeListVariable<Action>;
