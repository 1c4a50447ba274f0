using Nightfray.Engine.Trees;

namespace Nightfray.Game.Npc.Tasks;

/// <summary>A tree variable holding parameterless actions, filled by code and invoked by a task.</summary>
public sealed class SharedAction : TreeListVariable<Action>;
