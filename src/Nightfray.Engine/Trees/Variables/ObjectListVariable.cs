using Nightfray.Engine.Scenes;

namespace Nightfray.Engine.Trees;

/// <summary>A list of scene objects ("objects" in content). A game wraps its own kinds of list the same way.</summary>
public sealed class ObjectListVariable : TreeListVariable<GameObject>;
