/*
 * Checks how a 640 by 360 picture is scaled and centred in windows of other shapes, and how points
 * are converted between the two.
 */
using System.Numerics;
using Nightfray.Desktop.Hosting;

namespace Nightfray.Engine.Tests.Hosting;

public sealed class LetterboxTests
{
    private static readonly Vector2 Logical = new(640, 360);

    /// <summary>
    /// The smaller of the two ratios wins: 960 by 720 gives 1.5 and 2, so the scale is 1.5, the
    /// picture 540 high and each bar (720 - 540) / 2 = 90.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 2, 0, 0)]
    [InlineData(2560, 1440, 4, 0, 0)]
    [InlineData(960, 720, 1.5, 0, 90)]
    [InlineData(1600, 720, 2, 160, 0)]
    [InlineData(1366, 768, 2.13333, 0.33333, 0)]
    public void The_picture_fills_the_window_as_far_as_its_shape_allows(
        float w,
        float h,
        float scale,
        float barX,
        float barY
    )
    {
        var box = new Letterbox(Logical, new Vector2(w, h));
        Assert.Equal(scale, box.Scale, 3);
        Assert.Equal(barX, box.Offset.X, 3);
        Assert.Equal(barY, box.Offset.Y, 3);
    }

    [Fact]
    public void Pointer_positions_leave_the_bars_out_and_point_y_up()
    {
        var box = new Letterbox(Logical, new Vector2(960, 720));
        var (centre, inside) = box.ToLogical(new Vector2(480, 360));
        Assert.True(inside);
        Assert.Equal(new Vector2(320, 180), centre);

        var (topLeft, _) = box.ToLogical(new Vector2(0, 90));
        Assert.Equal(new Vector2(0, 360), topLeft);

        Assert.False(box.ToLogical(new Vector2(480, 40)).Inside);
        Assert.False(box.ToLogical(new Vector2(480, 700)).Inside);
        // ToWindow takes y downwards, unlike the result of ToLogical: y = 0 lands on the picture's
        // top edge at 90.
        Assert.Equal(new Vector2(480, 90), box.ToWindow(new Vector2(320, 0)));
    }
}
