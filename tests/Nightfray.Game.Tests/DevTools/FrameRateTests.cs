/*
 * Checks the two frame rate displays by feeding them frame times by hand, and checks where the
 * shipped meter sits on the screen. The first two bodies call Step with chosen durations, so the
 * expected rates follow from the numbers and not from the speed of the machine. The placement body
 * loads the real templates and compares rectangles, with TextRect turning a text mesh and its
 * anchor into one.
 */
using Nightfray.Engine.Sprites;
using Nightfray.Engine.Text;
using Nightfray.Engine.Widgets;
using Nightfray.Game.DevTools;

namespace Nightfray.Game.Tests.DevTools;

public sealed class FrameRateTests
{
    [Fact]
    public void Meter_colours_its_rate_and_skips_frames_without_time() =>
        Isolated.Run(typeof(FrameRateTests), nameof(MeterBody));

    private static void MeterBody()
    {
        var world = new GameWorld();
        foreach (
            var (rate, text, colour) in new[]
            {
                (60f, "60.00 FPS", new Colour(0, 1, 0, 1)),
                (20f, "20.00 FPS", new Colour(1, 1, 0, 1)),
                (8f, "8.00 FPS", new Colour(1, 0, 0, 1)),
            }
        )
        {
            // The first readout also holds the frame the meter started in; every later one is the steps' own.
            var o = new GameObject("Fps");
            var mesh = o.AddComponent<TextMesh>();
            var meter = o.AddComponent<FpsMeter>();
            world.RunFrames(1);
            // The meter has had its starting frame; switched off, it is fed by the Step calls
            // below and not by frames of the world that later rounds run.
            o.SetActive(false);
            // Steps of 1 / rate repeated rate * 2 times add up to two seconds, for example 120
            // steps at 60, enough for a readout beyond the first.
            for (var i = 0; i < rate * 2; i++)
            {
                // A step without time sits before each real one; if it counted as a frame, the
                // rate shown would come out wrong.
                meter.Step(0, 0);
                meter.Step(1 / rate, 1);
            }
            Assert.Equal(text, mesh.Text);
            Assert.Equal(colour, mesh.Colour);
        }
    }

    [Fact]
    public void Panel_statistics_follow_the_last_frame_with_a_one_frame_buffer_and_cap_the_lowest() =>
        Isolated.Run(typeof(FrameRateTests), nameof(PanelBody));

    private static void PanelBody()
    {
        var world = new GameWorld();
        var fps = new GameObject("FpsGUI");
        // The names are looked up as they stand, odd spelling included, so they must match
        // exactly.
        foreach (var name in new[] { "FPSLowest", "FPSAverenge", "FPSMax" })
        {
            var o = new GameObject(name);
            o.Transform.SetParent(fps.Transform, false);
            o.AddComponent<Label>();
        }
        var panel = fps.AddComponent<FpsGuiController>();
        panel.FPSMinMax = true;
        world.RunFrames(1);
        panel.CurrentFPS = false;
        // An impossible buffer length; the next step raises it to 1, so the statistics then cover
        // a single frame.
        panel.FrameRange = -1;
        panel.Step(1 / 120f);
        Assert.Equal(1, panel.FrameRange);
        // At 120 frames a second the lowest value is capped at 100, while the average and the
        // highest are not. Rounding absorbs the float error of 1 / (1 / 120).
        Assert.Equal(
            (120f, 100f, 120f),
            (MathF.Round(panel.Average), MathF.Round(panel.Lowest), MathF.Round(panel.Highest))
        );
        // The buffer holds one frame, so the 120 is gone and all three values are 30.
        panel.Step(1 / 30f);
        Assert.Equal(
            (30f, 30f, 30f),
            (MathF.Round(panel.Average), MathF.Round(panel.Lowest), MathF.Round(panel.Highest))
        );
        Assert.Equal("30.0", GOManagerLabel(fps, "FPSAverenge"));
    }

    private static string GOManagerLabel(GameObject root, string name) =>
        Nightfray.Game.Core.GOManager.GetChildByName(root, name)!.GetComponent<Label>()!.Text;

    [Fact]
    public void The_shipped_meter_shows_on_screen_clear_of_the_score_panel() =>
        Isolated.Run(typeof(FrameRateTests), nameof(PlacementBody));

    private static void PlacementBody()
    {
        using var stage = new Tests.Interface.InterfaceStage();
        Game.Core.DisplayController.Init(true, 640, 360, 1);
        var score = Game.Core.GOManager.LoadFromResources("Gui/GuiScore")!;
        score.SetActive(true);
        var panel = Game.Core.GOManager.LoadFromResources(DevAids.PanelTemplate)!;
        stage.Frames(1);
        var meter = panel.GetComponentInChildren<FpsMeter>()!;
        var mesh = meter.GetComponent<TextMesh>()!;
        // Set after the frame has run, so the rectangle measured next belongs to a readout of
        // known length.
        mesh.Text = "60.00 FPS";

        var shown = TextRect(mesh);
        var screen = new Rect(0, 0, 640, 360);
        // Both rectangles are upright, so two opposite corners inside mean the whole text is
        // inside.
        Assert.True(screen.Contains(shown.Min) && screen.Contains(shown.Max), $"the meter at {shown}");
        // Inactive parts count too, so the meter also keeps clear of score elements that are
        // hidden at the moment.
        var hud = score
            .GetComponentsInChildren<SpriteRenderer>(includeInactive: true)
            .Select(s => s.WorldBounds!.Value)
            .Concat(score.GetComponentsInChildren<TextMesh>(includeInactive: true).Select(TextRect));
        Assert.All(hud, r => Assert.False(r.Overlaps(shown), $"the meter at {shown} covers {r}"));
    }

    /// <summary>
    /// Works out the box from the anchor's name, with y growing upwards. Right and Upper take off
    /// the full size, Center and Middle half of it, and other names leave the position as the lower
    /// left corner. For example, UpperRight at (630, 350) with size (60, 10) gives a box from (570,
    /// 340).
    /// </summary>
    private static Rect TextRect(TextMesh mesh)
    {
        var size = mesh.Size;
        var at = mesh.Transform.Position;
        var name = mesh.Anchor.ToString();
        var x =
            name.EndsWith("Right") ? at.X - size.X
            : name.EndsWith("Center") ? at.X - size.X / 2
            : at.X;
        var y =
            name.StartsWith("Upper") ? at.Y - size.Y
            : name.StartsWith("Middle") ? at.Y - size.Y / 2
            : at.Y;
        return new Rect(x, y, size.X, size.Y);
    }
}
