/*
 * Checks the two-finger camera gestures and the camera that follows a target position and zoom.
 * MakeCamera, called once a GameWorld exists, sets up the game camera and returns its follower.
 * Gestures go in through ZoomController as the position and movement of each finger, and change
 * the action, the scale and the follower's targets at once; the camera itself moves only as frames
 * run. The controller is static, so each body runs inside Isolated.
 */
using System.Numerics;
using Nightfray.Engine.Rendering;
using Nightfray.Engine.Scenes;
using Nightfray.Game.Player;

namespace Nightfray.Game.Tests.Player.Touch;

public sealed class TouchCameraTests
{
    [Fact]
    public void A_pinch_zooms_a_pan_moves_and_resting_fingers_do_nothing() =>
        Isolated.Run(typeof(TouchCameraTests), nameof(PinchBody));

    private static void PinchBody()
    {
        var world = new GameWorld();
        var follower = MakeCamera();
        // Starting at 3 leaves room for two whole steps out, which end at 1.
        TouchCameraController.ScaleFactor = 3;

        // Closing by 35 in one frame: two steps of zoom out.
        TouchCameraController.ZoomController(new(100, 0), new(17.5f, 0), new(200, 0), new(-17.5f, 0));
        Assert.Equal(
            (TouchCameraController.DoubleTouch.Zoom, 1f),
            (TouchCameraController.Action, TouchCameraController.ScaleFactor)
        );
        Assert.Equal(1f, follower.ZoomTarget);

        // A slow close zooms; a slow spread of the same size is rest.
        TouchCameraController.ScaleFactor = 2;
        TouchCameraController.ZoomController(new(100, 0), new(0.9f, 0), new(200, 0), new(-0.9f, 0));
        Assert.Equal(TouchCameraController.DoubleTouch.Zoom, TouchCameraController.Action);
        // The movement is 1.8 in all, as in the close before it, but spreading needs more than
        // closing to count as a zoom.
        TouchCameraController.ZoomController(new(100, 0), new(-0.9f, 0), new(200, 0), new(0.9f, 0));
        Assert.Equal(TouchCameraController.DoubleTouch.No, TouchCameraController.Action);

        // Both fingers moving together pan, following the first finger.
        TouchCameraController.ZoomController(new(100, 0), new(5, 0), new(200, 0), new(5, 0));
        Assert.Equal(TouchCameraController.DoubleTouch.Shift, TouchCameraController.Action);
        Assert.True(TouchCameraController.HasShift);
        // Fingers moving 5 to the right take the target 5 to the left, from 320 to 315, so the
        // picture goes along with them.
        Assert.Equal(new Vector2(315, 180), follower.TargetPos);
        world.RunFrames(1);
    }

    [Fact]
    public void The_camera_follows_at_most_33_a_frame_within_the_level() =>
        Isolated.Run(typeof(TouchCameraTests), nameof(FollowBody));

    private static void FollowBody()
    {
        var world = new GameWorld();
        var follower = MakeCamera();
        follower.SetTargetPos(new(320, 180));
        follower.SetZoomFactor(2, 1);
        world.RunFrames(1);
        Assert.Equal((2f, false), (follower.Zoom, TouchCameraController.NoZoom));

        follower.SetTargetPos(new(420, 180));
        var xs = new List<float>();
        for (var i = 0; i < 4; i++)
        {
            world.RunFrames(1);
            xs.Add(follower.Transform.Position.X);
        }
        // The target is 100 away and a step is 33.3, so three steps reach 419.9 and the fourth
        // covers only the 0.1 left instead of overshooting.
        Assert.Equal([353.3f, 386.6f, 419.9f, 420f], xs.Select(x => MathF.Round(x, 1)));

        // The view never leaves the level: at zoom 2 x stays within 160 to 480.
        follower.SetTargetPos(new(900, -50));
        world.RunFrames(10);
        // In y half the view is 90 at this zoom, so -50 is raised to 90, just as 900 is cut to 480
        // in x.
        Assert.Equal(new Vector2(480, 90), follower.GoalPos);
    }

    [Fact]
    public void Asking_for_the_zoom_already_targeted_does_nothing() =>
        Isolated.Run(typeof(TouchCameraTests), nameof(SameTargetBody));

    private static void SameTargetBody()
    {
        var world = new GameWorld();
        var follower = MakeCamera();
        follower.SetZoomFactor(3, 20);
        world.RunFrames(10);
        follower.SetZoomFactor(3, 1);
        world.RunFrames(1);
        // Eleven of the twenty frames have run, so on the way from 1 to 3 the zoom is 1 + 2 x 11 /
        // 20 = 2.1. Had the second call started a new zoom of one frame, it would already be 3.
        Assert.Equal(2.1f, follower.Zoom, 3);
        // Twenty frames are more than the nine left, so this also shows that the zoom stops at its
        // target.
        world.RunFrames(20);
        Assert.Equal(3f, follower.Zoom);
    }

    /// <summary>
    /// The object has its name, position and Camera before the two Init calls, and ZoomControl is
    /// read after them. It starts in the middle of the level, from which the expected positions are
    /// counted.
    /// </summary>
    private static TouchCameraTargetController MakeCamera()
    {
        var obj = new GameObject(TouchCamerasValue.GameCameraName);
        obj.Transform.Position = new Vector3(320, 180, -10);
        obj.AddComponent<Camera>();
        TouchCamerasValue.Init();
        TouchCameraController.Init();
        return TouchCameraController.ZoomControl!;
    }
}
