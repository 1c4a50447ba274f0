namespace Nightfray.Engine.Trees;

/// <summary>Succeeds with a probability, drawn from the engine's generator.</summary>
internal sealed class ChanceNode(TreeInstance tree, string comment, float probability) : Node(tree, comment)
{
    protected override TaskResult Advance() =>
        probability >= 1 || probability > 0 && Rng.Value < probability ? TaskResult.Success : TaskResult.Failure;
}
