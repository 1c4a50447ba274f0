using System.Text.RegularExpressions;

namespace Nightfray.Engine.Tests.Hosting;

/// <summary>
/// The revisited places each load in the real game, bring their crowd and run a minute under the bot with no error
/// logged. The first number is the level's identifier, the second the fewest counted guests it must bring.
/// </summary>
public sealed partial class LevelMinuteTests
{
    [GeneratedRegex(@"^seed 3: (won|lost|out of time)\b.*?(\d+) killed, (\d+) left")]
    private static partial Regex Result();

    [Theory]
    [InlineData(12, 35)]
    [InlineData(91, 35)]
    [InlineData(31, 35)]
    public void A_level_runs_a_minute_with_its_guests_and_no_error(int level, int guests)
    {
        string[] args = ["autoplay", "--bot", "careful", "--seed", "3", "--minutes", "1", "--level", $"{level}"];
        var (exit, stdout, stderr) = Repo.Run("Nightfray.Tools", args, timeoutSeconds: 180);
        var line = stdout.Split('\n').Single(l => l.StartsWith("seed 3:", StringComparison.Ordinal));
        // 0 is a win and 1 a loss or the minute running out; 2 is an error logged by the game.
        Assert.True(exit is 0 or 1, line + stderr);
        Assert.DoesNotContain("template is missing", stderr + stdout, StringComparison.Ordinal);
        var match = Result().Match(line);
        Assert.True(match.Success, line);
        Assert.InRange(int.Parse(match.Groups[2].Value) + int.Parse(match.Groups[3].Value), guests, 70);
    }
}
