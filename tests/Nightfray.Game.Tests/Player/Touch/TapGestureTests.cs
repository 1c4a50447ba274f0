using System.Numerics;
using Nightfray.Engine.Input;
using Nightfray.Game.Player;

namespace Nightfray.Game.Tests.Player.Touch;

/// <summary>One finger on the tap layout, through the per-frame dispatch the killer's controller registers.</summary>
public sealed class TapGestureTests
{
    [Fact]
    public void A_tap_sends_the_marker_a_second_tap_there_runs_and_a_swipe_attacks_until_the_finger_lifts() =>
        Isolated.Run(typeof(TapGestureTests), nameof(GestureBody));

    private static void GestureBody()
    {
        TouchController.TouchMobileMode = true;
        TouchController.ControllType = TouchController.TouchControllerType.Touch;
        using var world = new PlayerWorld();
        var input = world.Input;
        var last = Vector2.Zero;
        void Finger(Vector2? at)
        {
            input.Fingers.Clear();
            // A lift is reported once, where the finger was.
            input.Fingers.Add(new RawFinger(1, at ?? last, at is not null));
            last = at ?? last;
            world.Frames(1);
            input.Fingers.RemoveAll(f => !f.Down);
        }
        void Tap(Vector2 at)
        {
            Finger(at);
            Finger(at);
            Finger(null);
        }

        // On screen: a marker reset under a killer at the screen's very edge would be ignored.
        world.Killer.GetNpcCompsData().Clip!.Transform.Position = new Vector3(150, 60, 90);
        var marker = KillerTargetController.Instance!.KillerTarget;
        Tap(new(400, 200));
        Assert.True(marker.IsShown);
        Assert.Equal(new Vector2(400, 200), marker.Point.Transform.Position.Xy());
        Assert.False(TouchKiller.Rapid);

        // Within twelve of where the last touch began: a double tap, which runs.
        Finger(new(410, 205));
        Assert.True(TouchKiller.Rapid);
        Finger(null);

        // A drag of twenty to the left is a horizontal swipe: an attack, and no walk.
        Finger(new(300, 100));
        Finger(new(280, 100));
        Assert.True(TouchKiller.Attack);
        Assert.False(marker.IsShown);
        Finger(null);
        Assert.False(TouchKiller.Attack);
    }
}
