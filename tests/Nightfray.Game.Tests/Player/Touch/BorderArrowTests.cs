using System.Numerics;
using Nightfray.Game.Player;
using static Nightfray.Game.Player.BorderSignController;

namespace Nightfray.Game.Tests.Player.Touch;

public sealed class BorderArrowTests
{
    // The view is (100, 50) to (420, 230).
    [Theory]
    [InlineData(200, 300, ArrowType.Top, 200, 226)]
    [InlineData(500, 100, ArrowType.Right, 416, 100)]
    [InlineData(50, 100, ArrowType.Left, 104, 100)]
    [InlineData(200, 10, ArrowType.Bottom, 200, 54)]
    [InlineData(500, 10, ArrowType.Right, 416, 54)]
    [InlineData(50, 10, ArrowType.No, 104, 54)]
    [InlineData(417, 100, ArrowType.Left, 416, 100)]
    public void An_off_screen_target_gets_the_arrow_of_its_border_clamped_inside(
        float x,
        float y,
        ArrowType expected,
        float clampedX,
        float clampedY
    )
    {
        var pos = new Vector2(x, y);
        Assert.Equal(expected, GetArrowDirection(ref pos, 100, 50, 420, 230));
        Assert.Equal(new Vector2(clampedX, clampedY), pos);
    }

    [Fact]
    public void The_visible_zone_leaves_out_a_border_of_four() =>
        Isolated.Run(typeof(BorderArrowTests), nameof(VisibleZoneBody));

    private static void VisibleZoneBody()
    {
        // With no game camera the view is the native screen.
        Assert.True(TouchCamerasValue.PointInVisibleZone(new(5, 180), SHIFT_AREA_BORDER, out var min, out var max));
        Assert.Equal((Vector2.Zero, new Vector2(640, 360)), (min, max));
        Assert.False(TouchCamerasValue.PointInVisibleZone(new(637, 180), SHIFT_AREA_BORDER, out _, out _));
        Assert.False(TouchCamerasValue.PointInVisibleZone(new(320, 3), SHIFT_AREA_BORDER, out _, out _));
    }
}
