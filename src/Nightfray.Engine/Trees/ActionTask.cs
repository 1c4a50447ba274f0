namespace Nightfray.Engine.Trees;

/// <summary>A leaf that does something to the world.</summary>
public abstract class ActionTask : TreeTask;
