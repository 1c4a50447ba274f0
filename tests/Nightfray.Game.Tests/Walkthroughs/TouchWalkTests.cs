using static Nightfray.Game.Tests.Walks.WalkScript;
using static Nightfray.Game.Tests.Walkthroughs.WalkGame;

namespace Nightfray.Game.Tests.Walkthroughs;

/// <summary>The touch layout's tap type played with a mouse, whose button the game reads as a finger.</summary>
[Collection("Save")]
public sealed class TouchWalkTests
{
    // Pin and Play by taps. A tap into the living room, which the hall reaches only through the dance room and
    // the kitchen; then, from the start again in a second run, a double tap beside the guest left of the door,
    // a sideways swipe that stabs him and an upward one that lifts him.
    private const string Board = TapIntoLevel + "state";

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

    private const string RunStabLift =
        """
            click 284 225
            wait 2
            click 284 225
            wait 30
            state
            wait 70
            state

            """
        + SideSwipe
        + "state\n"
        + LiftSwipe
        + "state";

    // A tap beside the gas cylinder, moved into the hall by the guest right of the door; a tap on the floating
    // button over it opens the valve, and a tap back by the front door takes him away before the fuse runs out.
    private const string FloatingButtonGas = """
        click 385 178
        wait 150
        state
        click 352 222
        wait 30
        state
        click 250 100
        wait 240
        state
        """;

    [Fact]
    public void The_floating_button_opens_a_gas_cylinder_that_kills_the_next_guest_in_reach_after_the_fuse()
    {
        using var game = WalkGame.OnLevel1(
            WalkLevels.Level1(WalkLevels.PairInTheHall, moved: new WalkLevels.Moved("Gas", 290, 90)),
            "Touch"
        );
        var s = game.Play(
            Board + "\n" + FloatingButtonGas + "\n" + string.Concat(Enumerable.Repeat("wait 20\nstate\n", 8)),
            "--touch"
        );
        var (beside, used, away) = (s[1], s[2], s[3]);
        // The tap on the button used the cylinder where he stood: it sent him nowhere.
        Assert.Equal(Killer(beside), Killer(used));
        Assert.Equal("Stand", Text(used, "killer_clip"));
        // The fuse is still burning once he is back at the door, and the killer himself never sets it off.
        Assert.Equal((0, 0), (Int(away, "kills"), Int(away, "score")));
        var after = s.Skip(4).First(state => Int(state, "kills") == 1);
        Assert.Equal(23, Int(after, "score"));
        Assert.Equal(
            [
                [285, 116],
            ],
            Positions(after, "bodies")
        );
        Assert.Contains(s.Skip(4), state => Strings(state, "points").Contains("+23 EXPLOSION"));
        Assert.Equal("playing", Text(s[^1], "outcome"));
    }

    // The stick pushed up and right walks him to the guest right of the door; a second finger taps Attack on the
    // way, and the first keeps steering on past the body until it lifts.
    private const string SteerAndStab = """
        finger 0 down 72 72
        finger 0 move 85 91
        wait 90
        state
        finger 1 down 594 54
        wait 2
        finger 1 up 594 54
        wait 40
        state
        wait 40
        state
        finger 0 up 85 91
        wait 30
        state
        """;

    [Fact]
    public void In_the_virtual_type_one_finger_steers_while_another_stabs_and_the_zoom_stays()
    {
        using var game = WalkGame.OnLevel1(WalkLevels.Level1(WalkLevels.PairInTheHall), "Virtual");
        var s = game.Play(Board + "\n" + SteerAndStab, "--touch");
        var (start, near, stabbed, onwards, released) = (s[0], s[1], s[2], s[3], s[4]);
        Assert.All(s, state => Assert.Equal("Virtual", Text(state, "control")));
        // Two fingers at once, one of them on the panel, are no pinch: the zoom holds.
        Assert.All(s, state => Assert.Equal([318, 179], View(state)[2..]));
        Assert.True(Killer(near).X > Killer(start).X + 15 && Killer(near).Y > Killer(start).Y + 30);
        Assert.Equal((0, 1), (Int(near, "kills"), Int(stabbed, "kills")));
        Assert.True(Distance(Killer(stabbed), Killer(onwards)) > 15, "the stick stopped steering after the stab");
        Assert.Equal("Walk", Text(onwards, "killer_clip"));
        Assert.Equal((Killer(onwards), "Stand"), (Killer(released), Text(released, "killer_clip")));
    }

    // Three walks to the living room, each cut short: a tap into the hall sends him there instead, a sideways
    // swipe stops him, and the menu button pauses him until Escape resumes the walk. After each, a held key
    // moves him again, which no key does while a tapped walk lasts.
    private const string Interrupted =
        """
            click 26 221
            wait 30
            state
            click 400 150
            wait 150
            state
            hold D 20
            state
            click 26 221
            wait 20
            state

            """
        + SideSwipe
        + """
            state
            hold A 20
            state
            click 26 221
            wait 20
            click 24 298
            wait 30
            state
            wait 30
            state
            press Escape
            wait 20
            state
            hold D 20
            state
            wait 500
            state
            hold D 20
            state
            """;

    [Fact]
    public void A_tapped_walk_sent_elsewhere_stopped_by_a_swipe_or_paused_gives_control_back()
    {
        using var game = WalkGame.OnLevel1(WalkLevels.Level1(WalkLevels.PairInTheHall), "Touch");
        var s = game.Play(Board + "\n" + Interrupted, "--touch");
        // Sent elsewhere: he stands in the hall, right of the door, and the key moves him on.
        var (bound, sent, keyed) = (s[1], s[2], s[3]);
        Assert.Equal("Walk", Text(bound, "killer_clip"));
        Assert.Equal("Stand", Text(sent, "killer_clip"));
        Assert.True(Killer(sent).X > 265 && Killer(sent).Y < 80, $"he stopped at {Killer(sent)}");
        Assert.True(Killer(keyed).X > Killer(sent).X + 8);
        // A swipe ends the walk where he is.
        var (walking, swiped, keyedBack) = (s[4], s[5], s[6]);
        Assert.Equal("Walk", Text(walking, "killer_clip"));
        Assert.Equal("Stand", Text(swiped, "killer_clip"));
        Assert.True(Killer(keyedBack).X < Killer(swiped).X - 8);
        // Paused, he keeps still; resumed, the walk goes on to the living room, and only then do keys steer.
        var (paused, stillPaused, resumed, keyedInWalk, arrived, keyedAfter) = (s[7], s[8], s[9], s[10], s[11], s[12]);
        Assert.True(Flag(paused, "paused"));
        Assert.Equal(Killer(paused), Killer(stillPaused));
        Assert.False(Flag(resumed, "paused"));
        Assert.True(Killer(keyedInWalk).X < Killer(resumed).X, "a key steered him during the walk");
        Assert.Equal("Stand", Text(arrived, "killer_clip"));
        Assert.True(Killer(arrived).X < 110, $"he stopped at {Killer(arrived)}");
        Assert.True(Killer(keyedAfter).X > Killer(arrived).X + 8);
    }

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
        using var game = WalkGame.OnLevel1(WalkLevels.Level1(WalkLevels.PairInTheHall), "Touch");
        return game.Play(script, "--touch");
    }

    private static int[][] Positions(System.Text.Json.JsonElement state, string field) =>
        state
            .GetProperty(field)
            .EnumerateArray()
            .Select(p => p.EnumerateArray().Select(v => (int)v.GetSingle()).ToArray())
            .ToArray();

    private static string[] Strings(System.Text.Json.JsonElement state, string field) =>
        state.GetProperty(field).EnumerateArray().Select(v => v.GetString() ?? "").ToArray();

    private static int[] View(System.Text.Json.JsonElement state) =>
        state.GetProperty("view").EnumerateArray().Select(v => (int)v.GetSingle()).ToArray();

    private static float Distance((float X, float Y) a, (float X, float Y) b) =>
        MathF.Sqrt((a.X - b.X) * (a.X - b.X) + (a.Y - b.Y) * (a.Y - b.Y));
}
