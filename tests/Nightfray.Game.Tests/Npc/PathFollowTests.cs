/*
 * Checks how a character walks to a standing point, chases a moving one and halts on command. Each
 * fact hands its static body to Isolated.Run, and the body builds its own NpcWorld before it
 * spawns anyone. The target and speed are set first, then GoToDynamicTarget starts the movement
 * and RunFrames carries it out. Results are read from the clip's position, the path script and a
 * completion counter.
 */
using Nightfray.Game.Core;
using Nightfray.Game.Npc;

namespace Nightfray.Game.Tests.Npc;

public sealed class PathFollowTests
{
    [Fact]
    public void A_walk_reaches_its_point_completes_once_and_releases_its_path() =>
        Isolated.Run(typeof(PathFollowTests), nameof(WalkBody));

    private static void WalkBody()
    {
        var world = new NpcWorld();
        var guest = world.Spawn("Guests/GuestMan01", 0, 0);
        var point = TargetController.Instance.CreateTarget(
            new TargetSpawnerData { Position = new(-120, 40, 0) },
            false
        );
        TargetController.Instance.SetTargetNpc(point, guest);
        guest.SetCurrSpeed(NpcParamsData.SpeedE.Run);
        // A counter rather than a flag, so that a second completion would show up as 2.
        var done = 0;
        guest.GoToDynamicTarget(() => done++, chase: false);
        var path = guest.GetNpcCompsData().AiPathScript!;
        var clip = guest.GetNpcCompsData().Clip!;
        world.World.RunFrames(20);
        // Heading left and down, upright: the root turns, the face only mirrors.
        Assert.True(guest.StatusData!.IsFlipped);
        Assert.Equal(0, guest.Face!.Transform.Rotation.Z, 3);
        // With the 20 frames above this makes 920, and the walker has to be within 2.5 units of
        // (-120, 40) by then.
        world.World.RunFrames(900);
        Assert.Equal(1, done);
        Assert.True(Vector2.Distance(clip.Transform.Position.ToVector2(), new(-120, 40)) <= 2.5f);
        Assert.Null(path.Target);
        Assert.Null(path.OnPathCompleteAction);
    }

    [Fact]
    public void A_chaser_follows_a_moving_target_and_ends_only_with_its_chase() =>
        Isolated.Run(typeof(PathFollowTests), nameof(ChaseBody));

    private static void ChaseBody()
    {
        var world = new NpcWorld();
        // A grid of 8-unit cells: waypoints lie closer together than a chaser's re-plan spacing.
        var grid = new GameObject("Astar").AddComponent<Nightfray.Engine.Paths.PathGrid>();
        grid.Origin = new Vector2(-160, -160);
        // Forty cells of 8 units make a side of 320, and the origin at -160 centres that on zero.
        grid.CellSize = 8;
        grid.Columns = 40;
        grid.Rows = 40;
        grid.Scan();
        var guest = world.Spawn("Guests/GuestMan01", 0, 0);
        var prey = world.Spawn("Guests/GuestMan02", 60, 0);
        var preyClip = prey.GetNpcCompsData().Clip!;
        guest.SetDynamicTarget(preyClip);
        guest.ParamsData.SetChaseDistance(6);
        guest.SetCurrSpeed(NpcParamsData.SpeedE.Run);
        var done = 0;
        guest.GoToDynamicTarget(() => done++, chase: true);
        var path = guest.GetNpcCompsData().AiPathScript!;
        // Sixty moves of 1.5 units shift the prey 90 units up while the chaser is already under
        // way.
        for (var i = 0; i < 60; i++)
        {
            preyClip.Transform.Position += new Vector3(0, 1.5f, 0);
            world.World.RunFrames(1);
        }
        // The prey turned away upwards: the chaser re-planned after it, and is still on its way.
        Assert.Equal(0, done);
        // Both started at height 0, so a chaser that kept to its first plan would still be near 0
        // here.
        Assert.True(guest.GetNpcCompsData().Clip!.Transform.Position.Y > 15);
        // The prey stands still from now on, which lets the chaser close in and its callback fire
        // once.
        world.World.RunFrames(400);
        Assert.Equal(1, done);
        Assert.True(guest.ParamsData.ChaseCussessfull());
        Assert.Null(path.Target);
    }

    [Fact]
    public void A_halted_follower_keeps_still() => Isolated.Run(typeof(PathFollowTests), nameof(HaltBody));

    private static void HaltBody()
    {
        var world = new NpcWorld();
        var guest = world.Spawn("Guests/GuestMan01", 0, 0);
        var point = TargetController.Instance.CreateTarget(new TargetSpawnerData { Position = new(200, 0, 0) }, false);
        TargetController.Instance.SetTargetNpc(point, guest);
        guest.SetCurrSpeed(NpcParamsData.SpeedE.Walk);
        guest.GoToDynamicTarget(null, chase: false);
        world.World.RunFrames(30);
        guest.BaseAiComp!.StopAllChains(true);
        var at = guest.GetNpcCompsData().Clip!.Transform.Position;
        // Shows that the guest was really walking before the halt; otherwise standing still
        // afterwards would prove nothing.
        Assert.True(at.X > 5);
        // Halting also gives the point back, so it no longer counts as taken.
        Assert.False(point.IsBusy);
        world.World.RunFrames(60);
        Assert.Equal(at.X, guest.GetNpcCompsData().Clip!.Transform.Position.X);
    }
}
