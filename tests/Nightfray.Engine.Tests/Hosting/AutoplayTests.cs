namespace Nightfray.Engine.Tests.Hosting;

/// <summary>A bot plays level 1 by keys alone; the run must end in the game's own way, with no error logged.</summary>
public sealed class AutoplayTests
{
    [Theory]
    [InlineData("careless")]
    [InlineData("careful")]
    public void A_bot_plays_a_minute_of_level_one_with_no_error(string bot)
    {
        string[] args = ["autoplay", "--bot", bot, "--seed", "3", "--minutes", "1"];
        var (exit, stdout, stderr) = Repo.Run("Nightfray.Tools", args, timeoutSeconds: 180);
        var result = stdout.Split('\n').Single(l => l.StartsWith("seed 3:"));
        // 0 is a win and 1 a loss or the minute running out; 2 is an error logged by the game.
        Assert.True(exit is 0 or 1, result + stderr);
        Assert.Matches(@"^seed 3: (won|lost|out of time)", result);
    }
}
