using Nightfray.Engine.Rendering;

namespace Nightfray.Engine.Tests.Hosting;

/// <summary>
/// The real game with its own content, started for the first time in a real window and played by a real
/// keyboard: the intro gives way to the tutorial, and the killer walks where the arrow keys send him.
/// </summary>
public sealed class FirstRunTests
{
    // The killer's coat; in the tutorial's left-hand garden nothing else wears it.
    private static readonly (byte R, byte G, byte B) CoatColour = (74, 74, 143);

    [NeedsProgramsFact("Xvfb", "xdotool", "import")]
    public void From_an_empty_data_folder_the_tutorial_begins_and_the_killer_walks()
    {
        ExternalPrograms.Require("Xvfb", "xdotool", "import");
        using var screen = VirtualDisplay.Start(1280, 720);
        var data = Directory.CreateTempSubdirectory("nightfray-data-").FullName;
        var log = Path.Combine(data, "nightfray.log");
        using var game = Repo.Start(
            "Nightfray",
            ["--data-dir", data],
            new Dictionary<string, string> { ["DISPLAY"] = screen.Name }
        );
        var stderr = game.StandardError.ReadToEndAsync();
        _ = game.StandardOutput.ReadToEndAsync();
        try
        {
            var window = screen.Run("xdotool", "search", "--sync", "--name", "^Nightfray$").Split('\n')[0].Trim();
            screen.Run("xdotool", "windowfocus", "--sync", window);
            var frame = screen.Geometry(window);
            // The intro cutscene plays first; Escape skips it, and the tutorial follows without a board.
            screen.WaitFor(
                _ => File.Exists(log) && Read(log).Contains("GetCutSceneFromLevel", StringComparison.Ordinal),
                "the intro",
                30
            );
            Thread.Sleep(2000);
            screen.Run("xdotool", "key", "Escape");
            var start = screen.WaitFor(
                s => Read(log).Contains("startTutorial", StringComparison.Ordinal) && Coat(s, frame) is not null,
                "the tutorial with the killer in its garden",
                30
            );
            var before = Coat(start, frame)!.Value;

            screen.Run("xdotool", "keydown", "Right", "sleep", "1.5", "keyup", "Right");
            screen.WaitFor(s => Coat(s, frame) is { } p && p.X > before.X + 30, "the killer walked");
            // Measured once he stands again: mid-stride the coat's pixels sway with the walk.
            (float X, float Y)? last = null;
            var after = Coat(
                screen.WaitFor(
                    s =>
                    {
                        var now = Coat(s, frame);
                        var still = now is { } n && last is { } l && Math.Abs(n.X - l.X) < 0.5f;
                        last = now;
                        return still;
                    },
                    "the killer standing again"
                ),
                frame
            )!.Value;
            Assert.True(after.X > before.X + 30, $"he walked from {before} to {after}");
            Assert.Equal(before.Y, after.Y, 3.0);

            screen.RequestClose(window);
            Assert.True(game.WaitForExit(15_000), "the game did not close");
            Assert.True(game.ExitCode == 0, $"exit code {game.ExitCode}\n{stderr.Result}");
            Assert.DoesNotContain(" ERR ", Read(log));
        }
        finally
        {
            if (!game.HasExited)
                game.Kill(entireProcessTree: true);
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>Where the killer's coat is, in game units, within the garden left of the bungalow.</summary>
    private static (float X, float Y)? Coat(Image shot, (int X, int Y, int Width, int Height) frame)
    {
        var scale = frame.Width / 640f;
        long sx = 0,
            sy = 0,
            n = 0;
        for (var y = 0; y < frame.Height; y++)
        for (var x = 0; x < frame.Width; x++)
        {
            var (gx, gy) = (x / scale, 360 - y / scale);
            if (gx > 200 || gy < 80 || gy > 160)
                continue;
            var i = ((frame.Y + y) * shot.Width + frame.X + x) * 4;
            if (
                shot.Pixels[i] == CoatColour.R
                && shot.Pixels[i + 1] == CoatColour.G
                && shot.Pixels[i + 2] == CoatColour.B
            )
            {
                sx += x;
                sy += y;
                n++;
            }
        }
        return n < 20 ? null : (sx / (float)n / scale, 360 - sy / (float)n / scale);
    }

    // The game keeps writing its log; read it without holding it.
    private static string Read(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        return new StreamReader(stream).ReadToEnd();
    }
}
