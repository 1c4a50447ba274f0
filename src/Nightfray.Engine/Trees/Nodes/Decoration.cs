namespace Nightfray.Engine.Trees;

/// <summary>What a decorator does with the result of its one child.</summary>
internal enum Decoration
{
    Invert,
    ForceSuccess,
    UntilSuccess,
    UntilFailure,
}
