using static Nightfray.Game.Tests.Walks.WalkScript;
using static Nightfray.Game.Tests.Walkthroughs.WalkGame;

namespace Nightfray.Game.Tests.Walkthroughs;

/// <summary>The bedroom window of level 1 is a passage both ways: out to the back of the house and in again, by keys.</summary>
[Collection("Save")]
public sealed class WindowWalkTests
{
    // From the board into the level with the killer in the bedroom; up to the back wall, through, then back against
    // the wall from outside and through again once the window is ready.
    private const string OutAndBackIn =
        EnterLevelBriskly
        + """
            hold W 40
            state
            press Space
            wait 90
            state
            hold S 20
            state
            press Space
            wait 90
            state
            """;

    // The back wall of the house runs from y 305 to 327: inside is below it, the back lot above.
    private const float WallBottom = 305;
    private const float WallTop = 327;

    [Fact]
    public void The_bedroom_window_takes_him_out_to_the_back_lot_and_in_again()
    {
        using var game = WalkGame.OnLevel1(
            WalkLevels.Level1(WalkLevels.PairInTheHall, moved: new WalkLevels.Moved("Player", 350, 290))
        );
        var s = game.Play(OutAndBackIn);
        var (atWall, outside, againstWall, inside) = (s[0], s[1], s[2], s[3]);
        Assert.True(Killer(atWall).Y < WallBottom, $"he started at {Killer(atWall)}");
        Assert.Contains("SQUEEZE THROUGH", Hud(atWall));
        Assert.True(Killer(outside).Y > WallTop, $"out of the window he stands at {Killer(outside)}");
        // From the back lot the window is in reach too, and takes him back into the bedroom.
        Assert.True(Killer(againstWall).Y > WallTop, $"he walked back to {Killer(againstWall)}");
        Assert.Contains("SQUEEZE THROUGH", Hud(againstWall));
        Assert.True(Killer(inside).Y < WallBottom, $"back through the window he stands at {Killer(inside)}");
        Assert.InRange(Killer(inside).X, 340, 360);
        Assert.Equal("playing", Text(inside, "outcome"));
    }

    private static string[] Hud(System.Text.Json.JsonElement state) =>
        [.. state.GetProperty("hud").EnumerateArray().Select(h => h.GetString() ?? "")];
}
