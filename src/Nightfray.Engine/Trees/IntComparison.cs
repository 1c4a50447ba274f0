namespace Nightfray.Engine.Trees;

/// <summary>How an integer variable is compared with a number.</summary>
public enum IntComparison
{
    Equal,
    NotEqual,
    Less,
    LessOrEqual,
    Greater,
    GreaterOrEqual,
}
