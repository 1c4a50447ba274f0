/*
 * Plays short scripts through TestGame and judges the run by what it leaves behind: dumped states,
 * screenshots, exit code and logged errors. Each "state" line of a script adds one entry to
 * States, so the indices in the asserts follow the script's order. Screenshots written under {dir}
 * are found again in the game's Folder. An error the test did not announce fails it through
 * TestGame itself, which the first test proves, so the others need not look for errors.
 */
namespace Nightfray.Engine.Tests.Hosting;

/// <summary>The real executable's code, started headless in a child process and driven by scripts.</summary>
public sealed class HeadlessGameTests
{
    // The demo's player box and the colour it takes when clicked, as drawn.
    private static readonly (byte R, byte G, byte B) PlayerColour = (0xe8, 0xe0, 0xc8);
    private static readonly (byte R, byte G, byte B) ClickedColour = (0xd0, 0x40, 0x50);

    [Fact]
    public void A_logged_error_that_a_test_does_not_expect_fails_it()
    {
        // Play and Dispose are both inside the lambda, so the failure counts whichever of them
        // raises it.
        var failure = Assert.ThrowsAny<Xunit.Sdk.XunitException>(() =>
            TestGame.Play("wait 2\nstate\n", content: "BrokenScene").Dispose()
        );
        Assert.Contains("NoSuchComponent", failure.Message);
    }

    [Fact]
    public void The_demo_opens_its_first_scene_and_arrow_keys_move_the_player()
    {
        using var game = TestGame.Play(
            """
            wait 2
            state
            hold Right 30
            hold Up 15
            state
            """
        );
        Assert.Equal("MainMenu", game.States[0].GetProperty("scene").GetString());
        var (x0, y0) = TestGame.Position(game.States[0], "Player");
        var (x1, y1) = TestGame.Position(game.States[1], "Player");
        // 120 units a second: half a second right, a quarter up.
        Assert.Equal(60, x1 - x0, 0.01);
        Assert.Equal(30, y1 - y0, 0.01);
    }

    [Fact]
    public void A_tap_shorter_than_a_frame_still_moves_the_player_for_one_frame()
    {
        // The press spans no frames of its own, yet must count for one: 120 units a second over
        // 1/60 second is the 2 units expected below.
        using var game = TestGame.Play("wait 2\nstate\npress Right\nstate\n");
        var (x0, _) = TestGame.Position(game.States[0], "Player");
        var (x1, _) = TestGame.Position(game.States[1], "Player");
        Assert.Equal(2, x1 - x0, 0.01);
    }

    [Fact]
    public void A_pad_plugged_in_during_the_run_moves_the_player_with_its_stick_and_the_dead_zone_holds_it_still()
    {
        // The first stick position is only about 0.18 from the centre, inside the dead zone; the
        // second is fully left for 30 frames, half a second, which makes 60 units.
        using var game = TestGame.Play(
            """
            wait 10
            state
            stick 0.1 0.15 20
            state
            stick -1 0 30
            state
            """
        );
        var start = TestGame.Position(game.States[0], "Player");
        // Compared exactly, without a tolerance, so even a slight drift from the resting stick
        // fails.
        Assert.Equal(start, TestGame.Position(game.States[1], "Player"));
        var (x, y) = TestGame.Position(game.States[2], "Player");
        Assert.Equal(start.X - 60, x, 0.05);
        Assert.Equal(start.Y, y, 0.01);
    }

    [Fact]
    public void A_click_on_the_player_changes_its_colour_in_the_screenshot()
    {
        // Clicks are given in the 640 by 360 screen's units, not in window pixels: 200 180 hits
        // the player, 100 100 misses it.
        using var game = TestGame.Play(
            """
            wait 2
            shot {dir}/before.png
            click 100 100
            shot {dir}/missed.png
            click 200 180
            shot {dir}/after.png
            """
        );
        var before = game.Shot("before.png");
        Assert.Equal((1280, 720), (before.Width, before.Height));
        // The player stands at (200, 180) of the 640 by 360 screen, drawn twice as large in a 1280 by 720 window.
        var at = Pixels.Find(before, PlayerColour.R, PlayerColour.G, PlayerColour.B);
        Assert.NotNull(at);
        Assert.Equal(400, at.Value.X, 1.0);
        Assert.Equal(360, at.Value.Y, 1.0);
        // The miss has to leave the colour alone, otherwise a click anywhere would pass the last
        // two asserts.
        Assert.NotNull(Pixels.Find(game.Shot("missed.png"), PlayerColour.R, PlayerColour.G, PlayerColour.B));
        var after = game.Shot("after.png");
        Assert.Null(Pixels.Find(after, PlayerColour.R, PlayerColour.G, PlayerColour.B));
        Assert.NotNull(Pixels.Find(after, ClickedColour.R, ClickedColour.G, ClickedColour.B));
    }

    [Fact]
    public void The_same_script_and_seed_give_the_same_state_and_the_same_screenshot_twice()
    {
        // Mixes keys, pad, mouse, typed text and touch, so that a source of chance in any of these
        // paths can show up as a difference.
        const string script = """
            hold Right 20
            stick 0 1 10
            click 240 200
            type hello
            finger 1 down 300 100
            finger 1 move 320 120
            finger 1 up 320 120
            state
            shot {dir}/shot.png
            """;
        using var first = TestGame.Play(script, seed: 7);
        using var second = TestGame.Play(script, seed: 7);
        // The states are compared as text and the screenshots byte for byte, so no tolerance hides
        // a small divergence.
        Assert.Equal(first.States.Single().ToString(), second.States.Single().ToString());
        Assert.Equal(
            File.ReadAllBytes(Path.Combine(first.Folder, "shot.png")),
            File.ReadAllBytes(Path.Combine(second.Folder, "shot.png"))
        );
    }

    [Fact]
    public void A_broken_scene_is_reported_as_file_and_line_and_fails_the_run()
    {
        // The same content fails the first test; naming the file in expectedErrors is what lets
        // this run through to its asserts.
        using var game = TestGame.Play("wait 2\nstate\n", content: "BrokenScene", expectedErrors: ["MainMenu.yaml"]);
        // A run that logged an error ends with 1, while a script that cannot be read ends with 2,
        // as the next test shows.
        Assert.Equal(1, game.ExitCode);
        var error = Assert.Single(game.LoggedErrors);
        Assert.Matches(@"Scenes/MainMenu\.yaml:\d+: ", error);
    }

    /// <summary>
    /// The cases are an unknown command, an unknown key and a value out of range. The second has a
    /// valid first line, which shows that the message counts lines from 1 and names the one at
    /// fault.
    /// </summary>
    [Theory]
    [InlineData("jump 3", "script.txt:1: unknown command 'jump'")]
    [InlineData("wait 1\npress Nope", "script.txt:2: unknown key 'Nope'")]
    [InlineData("stick 2 0 10", "script.txt:1: a stick reads from -1 to 1")]
    public void A_bad_script_line_is_named_and_nothing_runs(string script, string message)
    {
        using var game = TestGame.Play(script);
        Assert.Equal(2, game.ExitCode);
        Assert.Contains(message, game.ErrorOutput);
        Assert.Empty(game.States);
    }
}
