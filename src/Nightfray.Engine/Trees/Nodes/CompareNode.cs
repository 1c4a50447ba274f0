/*
 * Reads the variable anew on each tick and finishes at once, never running, so a guard sees the
 * current value.
 */
namespace Nightfray.Engine.Trees;

/// <summary>Compares an integer variable of the tree with a number.</summary>
internal sealed class CompareNode(TreeInstance tree, string comment, IntVariable variable, IntComparison op, int value)
    : Node(tree, comment)
{
    protected override TaskResult Advance()
    {
        var v = variable.Value;
        // The last arm serves GreaterOrEqual and any unlisted value, so a new comparison needs its
        // own arm.
        var holds = op switch
        {
            IntComparison.Equal => v == value,
            IntComparison.NotEqual => v != value,
            IntComparison.Less => v < value,
            IntComparison.LessOrEqual => v <= value,
            IntComparison.Greater => v > value,
            _ => v >= value,
        };
        return holds ? TaskResult.Success : TaskResult.Failure;
    }
}
