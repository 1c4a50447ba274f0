/*
 * Starts the game on a virtual X display, drives it with xdotool and judges it by screenshots,
 * exit code and log. The steps depend on each other: the untouched picture is compared with a
 * headless run before any input, then the player is moved, the window shrunk, the player clicked
 * where a screenshot shows it, and the window asked to close. Screenshots are polled because input
 * and drawing happen in another process.
 */
using System.Diagnostics;
using Nightfray.Engine.Rendering;

namespace Nightfray.Engine.Tests.Hosting;

/// <summary>The real executable in a real window, played by a real keyboard and mouse on a virtual screen.</summary>
public sealed class WindowTests
{
    /// <summary>
    /// The colours identify the player's state on screen: a click must replace the first with the
    /// second.
    /// </summary>
    private static readonly (byte R, byte G, byte B) Player = (0xe8, 0xe0, 0xc8);
    private static readonly (byte R, byte G, byte B) Clicked = (0xd0, 0x40, 0x50);

    /// <summary>
    /// Gives null when no pixel has the colour, which the waits below use to tell that something is
    /// absent.
    /// </summary>
    private static (float X, float Y)? Find(Image shot, (byte R, byte G, byte B) c) => Pixels.Find(shot, c.R, c.G, c.B);

    [NeedsProgramsFact("Xvfb", "xdotool", "import")]
    public void A_key_moves_the_player_a_resized_window_still_takes_clicks_on_it_and_closing_exits_cleanly()
    {
        ExternalPrograms.Require("Xvfb", "xdotool", "import");
        // Declared before the game, so it is disposed after it and the display outlives its
        // client.
        using var screen = VirtualDisplay.Start(1600, 1000);
        var data = Directory.CreateTempSubdirectory("nightfray-data-").FullName;
        using var game = Repo.Start(
            "Nightfray",
            ["--content", Repo.TestContent("EngineDemo"), "--data-dir", data],
            new Dictionary<string, string> { ["DISPLAY"] = screen.Name }
        );
        var stderr = game.StandardError.ReadToEndAsync();
        // Both streams are drained so that a chatty game never blocks on a full pipe.
        _ = game.StandardOutput.ReadToEndAsync();
        try
        {
            // The search blocks until the window exists. It may print several ids, one to a line,
            // and the first is taken.
            var window = screen.Run("xdotool", "search", "--sync", "--name", "^Nightfray$").Split('\n')[0].Trim();
            var start = screen.WaitFor(s => Find(s, Player) is not null, "the player");
            var before = Find(start, Player)!.Value;
            AssertSameAsHeadless(start, screen.Geometry(window));

            screen.Run("xdotool", "windowfocus", "--sync", window);
            screen.Run("xdotool", "keydown", "Right", "sleep", "0.5", "keyup", "Right");
            var moved = screen.WaitFor(s => Find(s, Player) is { } p && p.X > before.X + 60, "the player moved right");
            var after = Find(moved, Player)!.Value;
            Assert.Equal(before.Y, after.Y, 1.0);

            // At 960 by 720 the picture is 1.5 times the screen with bars above and below; the player must still
            // be found where it is drawn.
            screen.Run("xdotool", "windowsize", "--sync", window, "960", "720");
            // The player now stands over 60 pixels right of its first place, so an X below that
            // place can come only from the shrunken picture.
            var resized = screen.WaitFor(s => Find(s, Player) is { } p && p.X < before.X, "the smaller picture");
            var target = Find(resized, Player)!.Value;
            screen.Run(
                "xdotool",
                "mousemove",
                VirtualDisplay.Number(target.X),
                VirtualDisplay.Number(target.Y),
                "click",
                "1"
            );
            screen.WaitFor(s => Find(s, Clicked) is not null && Find(s, Player) is null, "the clicked player");

            screen.RequestClose(window);
            Assert.True(game.WaitForExit(15_000), "the game did not close");
            Assert.True(game.ExitCode == 0, $"exit code {game.ExitCode}\n{stderr.Result}");
            // Read after the exit, when the game can write no more to it.
            var log = File.ReadAllText(Path.Combine(data, "nightfray.log"));
            Assert.Contains("Player clicked (1)", log);
            Assert.DoesNotContain(" ERR ", log);
        }
        finally
        {
            // A game still running after a failed step must be stopped before its data folder is
            // deleted.
            if (!game.HasExited)
                game.Kill(entireProcessTree: true);
            Directory.Delete(data, recursive: true);
        }
    }

    // The headless host draws through the same code on SDL's software renderer; the window's picture must match.
    private static void AssertSameAsHeadless(Image screenshot, (int X, int Y, int Width, int Height) window)
    {
        using var headless = TestGame.Play("wait 5\nshot {dir}/still.png");
        var still = headless.Shot("still.png");
        // Equal sizes let one pair of loops cover both pictures.
        Assert.Equal((still.Width, still.Height), (window.Width, window.Height));
        var differing = 0;
        for (var y = 0; y < still.Height; y++)
        for (var x = 0; x < still.Width; x++)
        {
            // The shift drops the lowest eight bits of the packed pixel from the comparison.
            var a = still.GetPixel(x, y) >> 8;
            var b = screenshot.GetPixel(window.X + x, window.Y + y) >> 8;
            if (a != b)
                differing++;
        }
        Assert.Equal(0, differing);
    }
}
