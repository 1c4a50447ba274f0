namespace Nightfray.Engine.Trees;

/// <summary>Succeeds after a number of game seconds, fixed or drawn from a range each time it is entered.</summary>
internal sealed class WaitNode(TreeInstance tree, string comment, float min, float max) : Node(tree, comment)
{
    private readonly GameClock _clock = new();
    private float _duration;

    protected override void Enter()
    {
        _duration = max > min ? Rng.Range(min, max) : min;
        _clock.Reset();
    }

    protected override TaskResult Advance() =>
        _clock.Elapsed() >= _duration - GameClock.Tolerance ? TaskResult.Success : TaskResult.Running;
}
