using Nightfray.Game.Npc;
using Nightfray.Game.Tests.Walks;
using static Nightfray.Game.Tests.Walkthroughs.WalkGame;

namespace Nightfray.Game.Tests.Walkthroughs;

/// <summary>
/// The ninja chosen on the board and played through a short level, once with keys alone and once with a pad
/// alone: walk, sprint, two sword kills around a pause, and the results.
/// </summary>
[Collection("Save")]
public sealed class NinjaWalkTests
{
    // From the board: the open pin, one step right to the ninja (the policeman is locked), confirm, Play. Then up
    // through the front door, on at a sprint, back down to the left guest, a stab, a pause and its end, and across
    // to the right guest. Each line's keys have a pad twin below.
    private static readonly string ByKeys =
        WalkScript.EnterLevelBrisklyAs(1)
        + """
            state
            hold W 40
            state
            down LeftShift
            hold W 40
            up LeftShift
            state
            hold S 15
            hold A 20
            press E
            wait 60
            state
            press Escape
            wait 30
            state
            shot {dir}/paused.png
            press Escape
            wait 30
            state
            hold D 55
            press E
            wait 60
            state
            wait 600
            state
            shot {dir}/results.png
            """;

    // The pad's glyphs replace the keys' while it is plugged in, also on the pause's strip of hints.
    private const string ByPad = """
        wait 90
        pad South 2
        wait 30
        pad DpadRight 2
        wait 5
        pad South 2
        wait 5
        pad South 2
        wait 200
        state
        stick 0 1 40
        state
        trigger right 1
        stick 0 1 40
        trigger right 0
        state
        stick 0 -1 15
        stick -1 0 20
        pad West 2
        wait 60
        state
        pad Start 2
        wait 30
        state
        shot {dir}/paused.png
        unplug
        wait 20
        state
        shot {dir}/unplugged.png
        pad down Back
        wait 20
        pad up Back
        state
        shot {dir}/replugged.png
        pad Start 2
        wait 30
        state
        stick 1 0 55
        pad West 2
        wait 60
        state
        wait 600
        state
        """;

    [Fact]
    public void With_keys_alone_the_ninja_is_chosen_walks_sprints_kills_pauses_resumes_and_wins()
    {
        using var game = Start();
        var s = game.Play(ByKeys);
        AssertWalkedAndWon(s);
        Assert.All(s, state => Assert.Equal("Keyboard", Text(state, "glyphs")));
    }

    [Fact]
    public void With_a_pad_alone_the_same_walk_wins_and_the_glyphs_follow_the_pad_in_and_out()
    {
        using var game = Start();
        var s = game.Play(ByPad);
        AssertWalkedAndWon(s);
        Assert.Equal(
            ["XboxGamepad", "Keyboard", "XboxGamepad"],
            new[] { s[4], s[5], s[6] }.Select(state => Text(state, "glyphs"))
        );
        Assert.True(Flag(s[5], "paused") && Flag(s[6], "paused"), "a pad pulled out left the pause");
        // The pause's strip of hints at the bottom right shows the pad's glyphs, the keys' once it is pulled out,
        // and the pad's again.
        byte[] Strip(string shot) => game.Pixels(shot, 880, 676, 380, 40);
        Assert.NotEqual(Strip("paused.png"), Strip("unplugged.png"));
        Assert.Equal(Strip("paused.png"), Strip("replugged.png"));
    }

    private static void AssertWalkedAndWon(IReadOnlyList<System.Text.Json.JsonElement> s)
    {
        var (start, walked, sprinted, first, paused, resumed, second, results) = (
            s[0],
            s[1],
            s[2],
            s[3],
            s[4],
            s[^3],
            s[^2],
            s[^1]
        );
        Assert.Equal(
            ("GameScreen", "Ninja", 2),
            (Text(start, "screen_shown"), Text(start, "killer_type"), Int(start, "killable"))
        );
        // 40 frames at a walk, then 40 at a sprint: the sprint covers more ground.
        var walk = Killer(walked).Y - Killer(start).Y;
        var sprint = Killer(sprinted).Y - Killer(walked).Y;
        Assert.InRange(walk, 20, 35);
        Assert.True(sprint > walk * 1.2f, $"walked {walk}, sprinted {sprint}");
        Assert.Equal((1, 50), (Int(first, "kills"), Int(first, "score")));
        Assert.True(Flag(paused, "paused"));
        Assert.False(Flag(resumed, "paused"));
        Assert.Equal((2, "won"), (Int(second, "kills"), Text(second, "outcome")));
        Assert.Equal("WinScreen", Text(results, "screen_shown"));
    }

    private static WalkGame Start()
    {
        var game = new WalkGame(r => r.NextLevel(), NpcStatusData.PlayerTypeE.Ninja);
        game.OverlayFile("Levels/Level1.yaml", WalkLevels.Level1(WalkLevels.PairInTheHall));
        return game;
    }
}
