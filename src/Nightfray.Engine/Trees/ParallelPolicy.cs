namespace Nightfray.Engine.Trees;

/// <summary>How a parallel node ends.</summary>
public enum ParallelPolicy
{
    /// <summary>When every child has finished: success if all succeeded.</summary>
    All,

    /// <summary>When the first child finishes, with its result; the others are aborted.</summary>
    First,
}
