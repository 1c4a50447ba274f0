using System.Text;
using System.Text.Json;
using static Nightfray.Game.Tests.Walkthroughs.WalkGame;

namespace Nightfray.Game.Tests.Walkthroughs;

/// <summary>
/// The marina yacht's two long walkways are one stride wide beside the deckhouse: anything standing on them cuts
/// the way round the ship in two, for the guests' paths as for the killer.
/// </summary>
[Collection("Save")]
public sealed class MarinaWalkTests
{
    // The killer set down at the head of the gangway, and at the far walkway's middle, walks aft along each to the
    // aft deck. Only the disco's dancers are aboard, none of them on a walkway to stand in his way.
    [Theory]
    [InlineData(325, 104)]
    [InlineData(330, 304)]
    public void Both_walkways_lead_from_amidships_to_the_aft_deck(int x, int y)
    {
        using var game = new WalkGame();
        game.OverlayFile(
            "Levels/LevelYachtBonus.yaml",
            line =>
                line.TrimStart().StartsWith("Player:", StringComparison.Ordinal)
                    ? line.Replace("position: [325, 40, -10]", $"position: [{x}, {y}, -10]")
                : line.Contains("SpawnerNpc: {", StringComparison.Ordinal)
                && !line.TrimStart().StartsWith("DiscoCrowd:", StringComparison.Ordinal)
                    ? null
                : line
        );
        var script = new StringBuilder("wait 30\nstate\nhold A 300\nwait 10\nstate\n");
        var s = game.Play(script.ToString(), "--level", "61");
        var (start, end) = (Killer(s[0]), Killer(s[^1]));
        Assert.True(
            MathF.Abs(start.X - x) < 2 && MathF.Abs(start.Y - y) < 6,
            $"he did not start at ({x}, {y}): {start}"
        );
        Assert.True(end.X < 190, $"the walkway stopped him short of the aft deck at {end}");
        Assert.Empty(s[^1].GetProperty("errors").EnumerateArray());
    }
}
