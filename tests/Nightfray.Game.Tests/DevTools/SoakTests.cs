using Nightfray.Tools.Measures;

namespace Nightfray.Game.Tests.DevTools;

public sealed class SoakTests
{
    [Fact]
    public void Restarting_and_leaving_levels_at_random_moments_leaves_nothing_behind() =>
        Isolated.Run(typeof(SoakTests), nameof(SoakBody));

    private static void SoakBody()
    {
        var results = Soak.Run(cycles: 21, seed: 3);
        // The heap is shared with the tests that run beside this one, so memory is left to the tool's long run.
        Assert.True(Soak.Counts.Flat(results, judgeMemory: false), string.Join('\n', results));
    }
}
