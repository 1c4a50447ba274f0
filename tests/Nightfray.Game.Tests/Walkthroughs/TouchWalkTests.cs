using static Nightfray.Game.Tests.Walkthroughs.WalkGame;

namespace Nightfray.Game.Tests.Walkthroughs;

/// <summary>The touch layout's tap type played with a mouse, whose button the game reads as a finger.</summary>
[Collection("Save")]
public sealed class TouchWalkTests
{
    // Pin and Play by taps. A tap into the living room, which the hall reaches only through the dance room and
    // the kitchen; then, from the start again in a second run, a double tap beside the guest left of the door,
    // a sideways swipe that stabs him and an upward one that lifts him.
    private const string Board = """
        wait 90
        click 60 253
        wait 30
        click 369 65
        wait 200
        state
        """;

    private const string RoundTheWall = """
        click 26 221
        wait 30
        state
        wait 60
        state
        wait 60
        state
        wait 60
        state
        wait 390
        state
        """;

    private const string RunStabLift = """
        click 284 225
        wait 2
        click 284 225
        wait 30
        state
        wait 70
        state
        mouse down 420 200
        move 380 200
        wait 1
        move 340 200
        wait 1
        mouse up 340 200
        wait 60
        state
        mouse down 400 150
        move 400 190
        wait 1
        move 400 230
        wait 1
        mouse up 400 230
        wait 60
        state
        """;

    [Fact]
    public void A_tap_walks_the_killer_round_a_wall_facing_his_way_while_the_zoomed_camera_follows()
    {
        var s = Play(Board + "\n" + RoundTheWall);
        var start = s[0];
        Assert.Equal("Touch", Text(start, "control"));
        // Zoomed in to about half the level each way.
        Assert.Equal([318, 179], View(start)[2..]);
        var walk = s.Skip(1).Take(4).ToList();
        Assert.All(walk, w => Assert.Equal("Walk", Text(w, "killer_clip")));
        // Whenever he went clearly sideways, he faced the way he went.
        foreach (var (before, after) in s.Zip(walk))
            if (Math.Abs(Killer(after).X - Killer(before).X) > 5)
                Assert.Equal(Killer(after).X < Killer(before).X, Flag(after, "facing_left"));
        // The hall has no door to the living room: the way leads up past the back wall first.
        Assert.Contains(walk, w => Killer(w).Y > 180);
        Assert.NotEqual(View(start)[..2], View(walk[^1])[..2]);
        var end = s[^1];
        var (x, y) = Killer(end);
        Assert.True(Math.Abs(x - 100) < 10 && Math.Abs(y - 110) < 10, $"he stopped at ({x}, {y})");
        Assert.Equal("Stand", Text(end, "killer_clip"));
    }

    [Fact]
    public void A_double_tap_runs_a_sideways_swipe_stabs_and_an_upright_one_lifts_the_body()
    {
        var s = Play(Board + "\n" + RunStabLift);
        var (start, running, arrived, stabbed, lifted) = (s[0], s[1], s[2], s[3], s[4]);
        // A walk covers about 30 units in 30 frames; the run half as much again.
        var run = Distance(Killer(start), Killer(running));
        Assert.True(run > 40, $"ran {run} units in 30 frames");
        Assert.Equal("Stand", Text(arrived, "killer_clip"));
        Assert.Equal((1, false), (Int(stabbed, "kills"), Flag(stabbed, "carrying")));
        Assert.Equal((true, 0), (Flag(lifted, "carrying"), lifted.GetProperty("bodies").GetArrayLength()));
    }

    private static IReadOnlyList<System.Text.Json.JsonElement> Play(string script)
    {
        using var game = new WalkGame(r => r.NextLevel());
        game.Preference("TouchControlsValue", "Touch");
        game.OverlayFile("Levels/Level1.yaml", WalkLevels.Level1(WalkLevels.PairInTheHall));
        return game.Play(script, "--touch");
    }

    private static int[] View(System.Text.Json.JsonElement state) =>
        state.GetProperty("view").EnumerateArray().Select(v => (int)v.GetSingle()).ToArray();

    private static float Distance((float X, float Y) a, (float X, float Y) b) =>
        MathF.Sqrt((a.X - b.X) * (a.X - b.X) + (a.Y - b.Y) * (a.Y - b.Y));
}
