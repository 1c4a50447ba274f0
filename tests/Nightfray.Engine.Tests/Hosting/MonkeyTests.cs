/*
 * Runs the tool's "monkey" command in a child process and judges it by its exit code and printed
 * summary. One test covers two seeds in each layout, the other runs a single seed twice and
 * compares the outcome.
 */
namespace Nightfray.Engine.Tests.Hosting;

/// <summary>A short stretch of random input through the real game's menus and levels, in both layouts.</summary>
public sealed class MonkeyTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Random_input_logs_no_error_and_finds_no_screen_without_a_way_out(bool touch)
    {
        string[] args =
        [
            "monkey",
            "--seed",
            "11",
            "--seeds",
            "2",
            "--frames",
            "8000",
            .. (touch ? new[] { "--touch" } : []),
        ];
        var (exit, stdout, stderr) = Repo.Run("Nightfray.Tools", args, timeoutSeconds: 240);
        Assert.True(exit == 0, stdout + stderr);
        // The exit code alone would not show that both seeds were really played.
        Assert.Contains("monkey: 2 of 2 seeds clean", stdout);
    }

    [Fact]
    public void A_seed_replays_exactly()
    {
        string[] args = ["monkey", "--seed", "5", "--frames", "4000"];
        var first = Repo.Run("Nightfray.Tools", args, timeoutSeconds: 120).Out;
        var second = Repo.Run("Nightfray.Tools", args, timeoutSeconds: 120).Out;
        // Only the seed's own result line is compared; Single also fails a run that printed none
        // or several.
        var summary = (string run) => run.Split('\n').Single(l => l.StartsWith("seed 5:"));
        Assert.Equal(summary(first), summary(second));
    }
}
