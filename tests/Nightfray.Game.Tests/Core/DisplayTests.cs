/*
 * Checks screen placement in two ways. One body overrides the display size, lets two aligners
 * place their objects during a frame and compares the positions; the theory tests the width
 * tolerance of ObjectPositionData and needs no world.
 */
using Nightfray.Engine.Scenes;
using Nightfray.Game.Core;

namespace Nightfray.Game.Tests.Core;

public sealed class DisplayTests
{
    [Fact]
    public void The_working_screen_is_the_override_and_aligners_pin_to_its_anchors() =>
        Isolated.Run(typeof(DisplayTests), nameof(AlignBody));

    private static void AlignBody()
    {
        var world = new GameWorld();
        // The size is set before the aligners run, as their anchors derive from it; the centre is
        // half of each side, 320 and 180.
        DisplayController.Init(true, 640, 360, 1);
        Assert.Equal(
            (640, 360, 320, 180),
            (DisplayController.Width, DisplayController.Height, DisplayController.CenterX, DisplayController.CenterY)
        );
        Assert.Equal(DisplayController.DisplayType.FullHd, DisplayController.CurrentDisplayType);

        var corner = new GameObject("corner");
        var a = corner.AddComponent<Aligner>();
        (a.Horizontal, a.Vertical, a.OffsetX, a.OffsetY) = (
            Aligner.HorizontalPosition.Right,
            Aligner.VerticalPosition.Top,
            -100,
            -50
        );
        var scaled = new GameObject("scaled");
        var b = scaled.AddComponent<Aligner>();
        (b.Horizontal, b.Vertical, b.Relative, b.OffsetX, b.OffsetY) = (
            Aligner.HorizontalPosition.Left,
            Aligner.VerticalPosition.Bottom,
            Aligner.RelativeToScreen.ToXY,
            100,
            50
        );
        b.ScreenResolution = new(640, 360);
        world.RunFrames(1);
        // The right and top edges plus the offsets: 640 - 100 = 540 and 360 - 50 = 310.
        Assert.Equal(new Vector2(540, 310), new Vector2(corner.Transform.Position.X, corner.Transform.Position.Y));
        // The resolution equals the screen, so the offsets keep their size. In this mode the
        // vertical offset counts downwards from the bottom edge: 0 - 50 = -50.
        Assert.Equal(new Vector2(100, -50), new Vector2(scaled.Transform.Position.X, scaled.Transform.Position.Y));
    }

    /// <summary>
    /// The bounds are inclusive: 1280 - 5 = 1275 and 1280 + 5 = 1285 match, one unit further does
    /// not.
    /// </summary>
    [Theory]
    [InlineData(1274, false)]
    [InlineData(1275, true)]
    [InlineData(1285, true)]
    [InlineData(1286, false)]
    public void An_equals_width_entry_allows_five_units_either_side(int width, bool matches) =>
        Assert.Equal(
            matches,
            new ObjectPositionData { Width = ObjectPositionData.WidthType.x1280 }.Matches(width, 720)
        );
}
