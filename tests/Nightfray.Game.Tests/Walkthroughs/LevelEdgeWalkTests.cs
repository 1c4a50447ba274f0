using static Nightfray.Game.Tests.Walks.WalkScript;
using static Nightfray.Game.Tests.Walkthroughs.WalkGame;

namespace Nightfray.Game.Tests.Walkthroughs;

/// <summary>The street of level 1 runs off both sides of the screen; the killer stops at its edges.</summary>
[Collection("Save")]
public sealed class LevelEdgeWalkTests
{
    [Fact]
    public void Sprinting_along_the_street_past_either_end_stops_him_at_the_edge_of_the_level()
    {
        using var game = WalkGame.OnLevel1(WalkLevels.Level1(WalkLevels.PairInTheHall));
        // From the front walk down onto the street, then far past its left end and far past its right end,
        // sliding along the bottom edge with S held too.
        var s = game.Play(
            EnterLevelBriskly
                + """
                hold S 40
                down LeftShift
                down S
                hold A 700
                state
                shot {dir}/left.png
                hold D 1500
                state
                shot {dir}/right.png
                up S
                up LeftShift
                """
        );
        var (left, bottom) = Killer(s[0]);
        var (right, _) = Killer(s[1]);
        Assert.InRange(left, 0, 8);
        Assert.InRange(bottom, 0, 8);
        Assert.InRange(right, 632, 640);
        Assert.Equal("playing", Text(s[1], "outcome"));
    }
}
