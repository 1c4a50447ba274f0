namespace Nightfray.Engine.Trees;

/// <summary>A leaf that tests the world. It may also report <see cref="TaskResult.Running"/> while it waits.</summary>
public abstract class ConditionalTask : TreeTask;
