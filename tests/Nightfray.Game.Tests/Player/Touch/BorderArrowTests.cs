/*
 * Checks the border arrows that point to targets off the screen, and the police lights that blink
 * in turn. The first two theories and the zone test cover the geometry: which border a point
 * belongs to, where it is clamped and how it slides clear of the interface. The later bodies play
 * whole scenes: they set the touch mode, initialise the static controllers, spawn a caller or a
 * cop, and read the arrow after some frames. These settings and controllers are static, so such
 * bodies run inside Isolated.
 */
using System.Numerics;
using Nightfray.Engine.Sprites;
using Nightfray.Game.Core;
using Nightfray.Game.Npc;
using Nightfray.Game.Player;
using Nightfray.Game.Tests.Npc;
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
        // The point is passed by reference and comes back clamped four inside each side, here x
        // from 104 to 416 and y from 54 to 226. A point beyond two sides is cut on both: (500, 10)
        // becomes (416, 54) and counts as Right, while (50, 10) becomes (104, 54) and gets No.
        Assert.Equal(expected, GetArrowDirection(ref pos, 100, 50, 420, 230));
        Assert.Equal(new Vector2(clampedX, clampedY), pos);
    }

    // With no game camera the view is the native screen: the kills and the score sit in the top corners, the menu
    // button under the kills, the item slot under the score, and in the virtual type the stick and the buttons in
    // the bottom corners.
    [Theory]
    [InlineData("Touch", 4, 340, ArrowType.Left, 4, 256)]
    [InlineData("Touch", 4, 290, ArrowType.Left, 4, 256)]
    [InlineData("Touch", 20, 356, ArrowType.Top, 76, 356)]
    [InlineData("Touch", 630, 356, ArrowType.Top, 564, 356)]
    [InlineData("Touch", 636, 340, ArrowType.Right, 636, 308)]
    [InlineData("Touch", 636, 270, ArrowType.Right, 636, 232)]
    [InlineData("Touch", 4, 180, ArrowType.Left, 4, 180)]
    [InlineData("Touch", 4, 50, ArrowType.Left, 4, 50)]
    [InlineData("Virtual", 4, 50, ArrowType.Left, 4, 130)]
    [InlineData("Virtual", 560, 4, ArrowType.Bottom, 502, 4)]
    public void An_arrow_slides_along_its_border_off_the_interface(
        string type,
        float x,
        float y,
        ArrowType direction,
        float clearX,
        float clearY
    ) => Isolated.Run(typeof(BorderArrowTests), nameof(ClearBody), type, x, y, direction, clearX, clearY);

    private static void ClearBody(string type, float x, float y, ArrowType direction, float clearX, float clearY)
    {
        // The layout must be set before the call, since it decides what is in the way: a left
        // arrow at y 50 stays there in Touch but moves up to 130 in Virtual.
        TouchController.ControllType = Enum.Parse<TouchController.TouchControllerType>(type);
        // The arrow moves only along its own border. A left arrow keeps x at 4 and slides from y
        // 340 to 256, and a top one keeps y at 356 and slides from x 20 to 76. From y 290 it also
        // ends at 256, so one slide clears the kills and the menu button below them.
        var clear = ClearOfHud(new Vector2(x, y), direction);
        // Rounding keeps fractions in the interface's measures from failing the comparison.
        Assert.Equal(new Vector2(clearX, clearY), new Vector2(MathF.Round(clear.X), MathF.Round(clear.Y)));
    }

    [Fact]
    public void The_visible_zone_leaves_out_a_border_of_four() =>
        Isolated.Run(typeof(BorderArrowTests), nameof(VisibleZoneBody));

    private static void VisibleZoneBody()
    {
        // With no game camera the view is the native screen.
        Assert.True(TouchCamerasValue.PointInVisibleZone(new(5, 180), SHIFT_AREA_BORDER, out var min, out var max));
        // The corners handed back are those of the whole view, without the border taken off.
        Assert.Equal((Vector2.Zero, new Vector2(640, 360)), (min, max));
        // With a border of 4 the zone ends at x 636 and begins at y 4, so 637 and 3 both fall just
        // outside.
        Assert.False(TouchCamerasValue.PointInVisibleZone(new(637, 180), SHIFT_AREA_BORDER, out _, out _));
        Assert.False(TouchCamerasValue.PointInVisibleZone(new(320, 3), SHIFT_AREA_BORDER, out _, out _));
    }

    [Fact]
    public void A_ringing_phone_off_screen_gets_the_yellow_arrow_until_the_call_ends() =>
        Isolated.Run(typeof(BorderArrowTests), nameof(PhoneBody));

    private static void PhoneBody()
    {
        var world = new NpcWorld();
        TouchController.TouchMobileMode = true;
        BorderSignController.Init();
        var caller = world.Spawn("Guests/GuestMan01", 700, 100);
        // The flag alone makes him a caller for the sign; no phone call is played out.
        caller.StatusData!.IsCallingCops = true;
        world.World.RunFrames(3);

        var arrow = BorderSignController.PhoneArrow!;
        Assert.True(arrow.ActiveSelf);
        // The caller at x 700 is beyond the right side of a view 640 wide, so the arrow stops at
        // 640 - 4 = 636.
        Assert.Equal(636, arrow.Transform.Position.X);
        Assert.Equal("Right", arrow.GetComponent<SpriteAnimator>()!.CurrentClip?.Name);
        Assert.Same(caller, BorderSignController.Instance.PhoneTarget);

        // Back on screen the arrow goes; when the call ends the sign stops ringing and the owner is forgotten.
        GOManager.SetPosition(caller.GetNpcCompsData().Clip, 300, 100, 90, isLocal: false);
        world.World.RunFrames(2);
        Assert.False(arrow.ActiveSelf);
        caller.StatusData.IsCallingCops = false;
        // He stands again where he earned an arrow at the start, so the ended call is the only
        // difference.
        GOManager.SetPosition(caller.GetNpcCompsData().Clip, 700, 100, 90, isLocal: false);
        world.World.RunFrames(2);
        Assert.False(arrow.ActiveSelf);
    }

    [Fact]
    public void The_lights_take_turns_while_the_police_are_out_and_the_cop_arrow_blinks_every_eighteen_steps() =>
        Isolated.Run(typeof(BorderArrowTests), nameof(LightsBody));

    private static void LightsBody()
    {
        var world = new NpcWorld();
        TouchController.TouchMobileMode = true;
        // The loaded object gets the expected name before Init runs, and Blue and Red are read
        // only after it.
        GOManager.LoadFromResources("Gui/PoliceLights")!.Name = PoliceLightsController.ObjectName;
        PoliceLightsController.Init();
        BorderSignController.Init();
        var blue = PoliceLightsController.Blue!;
        var red = PoliceLightsController.Red!;
        float Opacity(GameObject light) => light.GetComponent<SpriteRenderer>()!.Colour.A;

        // Play acts at once, before any frame: blue is on and red waits its turn.
        PoliceLightsController.Play();
        Assert.True(blue.ActiveSelf);
        Assert.False(red.ActiveSelf);
        world.World.RunFrames(15);
        // Blue is still fading in here, about half way. By frame 35 it has passed its peak and red
        // has begun, so the next ranges overlap in time but not in strength.
        Assert.InRange(Opacity(blue), 0.3f, 0.7f);
        world.World.RunFrames(20);
        // Blue is fading out as red fades in.
        Assert.True(red.ActiveSelf);
        Assert.InRange(Opacity(blue), 0.6f, 0.95f);
        Assert.InRange(Opacity(red), 0.05f, 0.4f);

        // A cop left of the view: the arrow stands at the left border, blue for seventeen steps, red on the next.
        var cop = world.Spawn("Cop", -100, 100, kind: NpcAiController.NpcAiTypeE.Cop);
        Assert.Same(cop, NpcController.GetCop());
        var arrow = BorderSignController.CopArrow!;
        world.World.RunFrames(17);
        Assert.True(arrow.ActiveSelf);
        // The view starts at x 0, so a cop at -100 is clamped to the border of 4.
        Assert.Equal(4, arrow.Transform.Position.X);
        Assert.Equal("Left", arrow.GetComponent<SpriteAnimator>()!.CurrentClip?.Name);
        Assert.Equal(BorderSignController.CopBlue, BorderSignController.CopArrowColour);
        world.World.RunFrames(1);
        Assert.Equal(BorderSignController.CopRed, BorderSignController.CopArrowColour);

        // Stop works without a frame: both lights and the arrow go off and the timers are dropped.
        // The 120 frames after it show that nothing left running lights them again, though the cop
        // is still spawned.
        PoliceLightsController.Stop();
        Assert.Equal((false, false, false), (blue.ActiveSelf, red.ActiveSelf, arrow.ActiveSelf));
        Assert.Empty(PoliceLightsController.TimerList);
        world.World.RunFrames(120);
        Assert.False(red.ActiveSelf);
        Assert.False(arrow.ActiveSelf);

        // Outside the touch layout a police call lights nothing.
        TouchController.TouchMobileMode = false;
        // Blue was left off by Stop, and the first Play turned it on at once, so a Play that had
        // any effect here would show without a frame.
        PoliceLightsController.Play();
        Assert.False(blue.ActiveSelf);
    }
}
