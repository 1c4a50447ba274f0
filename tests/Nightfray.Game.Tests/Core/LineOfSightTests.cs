/*
 * Checks when a ray counts as seeing a target: the first collider on the mask along it has to be
 * the target itself. The public tests name a static body and hand it with its arguments to
 * Isolated.Run, so argument order has to follow the body's parameters. The bodies place colliders
 * with Box and then ask RaycastHelper, passing the Transform that Box returns as the target.
 */
using Nightfray.Engine.Physics;
using Nightfray.Game.Core;

namespace Nightfray.Game.Tests.Core;

public sealed class LineOfSightTests
{
    /// <summary>
    /// The mask leaves out BlocksMovement and UsableObjects. The fence row and the oven and trap
    /// checks depend on that, so adding either layer here would turn their results round.
    /// </summary>
    private static readonly int Sight = Layers.Mask(Layers.Characters, Layers.BlocksMovementAndSight);

    [Theory]
    [InlineData("clear", 0, 0, true)]
    [InlineData("wall between", 50, Layers.BlocksMovementAndSight, false)]
    [InlineData("fence between, not on the mask", 50, Layers.BlocksMovement, true)]
    [InlineData("wall beyond the target", 150, Layers.BlocksMovementAndSight, true)]
    [InlineData("wall around the watcher", 0, Layers.BlocksMovementAndSight, true)]
    public void The_first_thing_on_the_mask_along_the_ray_decides(string scene, int wallX, int wallLayer, bool seen) =>
        Isolated.Run(typeof(LineOfSightTests), nameof(ObstacleBody), scene, wallX, wallLayer, seen);

    /// <summary>
    /// The target is 10 wide at x 100, so its near face is at 95. A wall is 8 wide: at 50 it spans
    /// 46 to 54 and is hit first, at 150 it starts behind the target, and at 0 it encloses the
    /// ray's start without hiding the target.
    /// </summary>
    private static void ObstacleBody(string scene, int wallX, int wallLayer, bool seen)
    {
        var target = Box("Guest", new Vector2(100, 0), new Vector2(10, 10), Layers.Characters);
        if (scene != "clear")
            Box("Wall", new Vector2(wallX, 0), new Vector2(8, 40), wallLayer);
        Assert.Equal(seen, RaycastHelper.RaycastPingOneObject(Vector3.Zero, new Vector3(100, 0, 0), target, Sight));
    }

    [Fact]
    public void A_target_off_the_mask_a_missing_one_and_a_zero_ray_are_never_seen() =>
        Isolated.Run(typeof(LineOfSightTests), nameof(NeverBody));

    private static void NeverBody()
    {
        var usable = Box("Oven", new Vector2(100, 0), new Vector2(10, 10), Layers.UsableObjects);
        var guest = Box("Guest", new Vector2(100, 0), new Vector2(10, 10), Layers.Characters);
        Assert.False(RaycastHelper.RaycastPingOneObject(Vector3.Zero, new Vector3(100, 0, 0), usable, Sight));
        Assert.False(RaycastHelper.RaycastPingOneObject(Vector3.Zero, new Vector3(100, 0, 0), null, Sight));
        // The start lies outside the guest, whose near face is at 95. Adding 1e-6 to 50 is lost in
        // float precision, where neighbouring values are about 4e-6 apart, so both ends come out
        // equal and the ray has no length.
        var near = new Vector3(50, 0, 0);
        Assert.False(RaycastHelper.RaycastPingOneObject(near, near + new Vector3(1e-6f, 0, 0), guest, Sight));
        Assert.False(RaycastHelper.RaycastPingObject(Vector3.Zero, null, Sight));
        // The same guest is seen here, which shows that the refusals above come from their
        // arguments and not from the scene.
        Assert.True(RaycastHelper.RaycastPingObject(Vector3.Zero, guest.GameObject, Sight));
    }

    [Fact]
    public void A_ray_that_starts_inside_its_target_sees_it_only_when_the_target_is_on_the_mask() =>
        Isolated.Run(typeof(LineOfSightTests), nameof(InsideBody));

    /// <summary>
    /// The body spans -10 to 10 in y and the trap -8 to 12, so the origin and (5, 5) are inside
    /// both and no ray here crosses an edge. With the trap the mask alone makes the difference,
    /// even for a ray of zero length.
    /// </summary>
    private static void InsideBody()
    {
        var body = Box("Body", Vector2.Zero, new Vector2(20, 20), Layers.Characters);
        var trap = Box("Trap", new Vector2(0, 2), new Vector2(20, 20), Layers.UsableObjects);
        Assert.True(RaycastHelper.RaycastPingOneObject(Vector3.Zero, new Vector3(5, 5, 0), body, Sight));
        Assert.True(RaycastHelper.RaycastPingOneObject(Vector3.Zero, Vector3.Zero, body, Sight));
        Assert.False(RaycastHelper.RaycastPingOneObject(Vector3.Zero, new Vector3(5, 5, 0), trap, Sight));
        Assert.True(
            RaycastHelper.RaycastPingOneObject(Vector3.Zero, Vector3.Zero, trap, Layers.Mask(Layers.UsableObjects))
        );
    }

    [Fact]
    public void A_forward_ray_reports_the_nearest_hit_along_x_within_its_length() =>
        Isolated.Run(typeof(LineOfSightTests), nameof(ForwardBody));

    private static void ForwardBody()
    {
        // The centre at 40 less half the width of 10 puts the near face at 35, the distance
        // expected below. A length of 20 stops short of it and gives a hit without a collider.
        var wall = Box("Wall", new Vector2(40, 0), new Vector2(10, 10), Layers.BlocksMovementAndSight);
        var hit = RaycastHelper.RaycastPingForward(Vector3.Zero, 100, Sight);
        Assert.Same(wall.GameObject, hit.GameObject);
        Assert.Equal(35, hit.Distance, 3);
        Assert.Null(RaycastHelper.RaycastPingForward(Vector3.Zero, 20, Sight).Collider);
    }

    private static Transform Box(string name, Vector2 centre, Vector2 size, int layer)
    {
        var obj = new GameObject(name) { Layer = layer };
        obj.Transform.Position = new Vector3(centre, 0);
        obj.AddComponent<BoxCollider>().Size = size;
        return obj.Transform;
    }
}
