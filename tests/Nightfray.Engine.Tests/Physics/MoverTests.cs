/*
 * Tests how CharacterMover.Move slides along walls, keeps within bounds, passes what should not
 * stop it and escapes overlaps. Most tests place a mover with Shapes.Mover, repeat small moves as
 * a walking character would, and check where its centre ends up. Expected positions follow from
 * wall faces plus or minus the mover's radius of 5.
 */
using System.Numerics;
using Nightfray.Engine.Physics;
using static Nightfray.Engine.Physics.Physics;

namespace Nightfray.Engine.Tests.Physics;

[Collection("Engine")]
public sealed class MoverTests
{
    private const float Radius = 5;

    /// <summary>A wall along y = 50, 8 thick, with a doorway 1 unit wider than the mover centred on x = 0.</summary>
    private static void WallWithDoorway()
    {
        // The boxes are placed by their centres, so at 105.5 either way and 200 wide their inner
        // edges lie at -5.5 and 5.5: an opening of 11 for a mover 10 wide. The two sides use
        // different layers, both of which must stop it.
        const float half = Radius + 0.5f;
        Shapes.Box(-100 - half, 50, 200, 8);
        Shapes.Box(100 + half, 50, 200, 8, layer: Layers.BlocksMovement);
    }

    /// <summary>
    /// Up to 0.5 off centre the mover fits straight through. At 2 and -3 it catches a corner and
    /// has to be guided in.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(0.4f)]
    [InlineData(2f)]
    [InlineData(-3f)]
    public void Walking_straight_at_a_doorway_a_little_wider_than_the_mover_goes_through(float offset)
    {
        using var world = new EngineFixture();
        WallWithDoorway();
        var mover = Shapes.Mover(offset, 20, Radius);
        for (var i = 0; i < 40; i++)
            mover.Move(new Vector3(0, 2, 0));
        // Unhindered, 40 moves of 2 lead from 20 to 100, so up to 10 may be lost at the corner.
        Assert.True(mover.Transform.Position.Y > 90, $"stuck at {mover.Transform.Position}");
        Assert.InRange(mover.Transform.Position.X, -0.51f, 0.51f);
    }

    [Fact]
    public void Bounds_keep_the_whole_circle_inside_while_it_slides_along_them_and_let_one_outside_come_in()
    {
        using var world = new EngineFixture();
        var mover = Shapes.Mover(20, 20, Radius);
        // The limits hold for the circle's edge, so its centre may range over 5 to 95 and 5 to 45.
        // X reaches 5 after five moves while Y goes on climbing to 45.
        mover.Bounds = (Vector2.Zero, new Vector2(100, 50));
        for (var i = 0; i < 40; i++)
            mover.Move(new Vector3(-3, 1, 0));
        // Pressed against the left edge he still slides up to the top one.
        Assert.Equal(new Vector2(Radius, 50 - Radius), mover.Transform.Position.Xy());
        mover.Move(new Vector3(200, -200, 0));
        Assert.Equal(new Vector2(100 - Radius, Radius), mover.Transform.Position.Xy());

        // One placed outside may step in but no further out.
        mover.Transform.Position = new Vector3(-30, 20, 0);
        mover.Move(new Vector3(-2, 0, 0));
        Assert.Equal(-30, mover.Transform.Position.X);
        mover.Move(new Vector3(4, 0, 0));
        // The step in is taken as it is, -30 + 4, without a jump to the nearest allowed place.
        Assert.Equal(-26, mover.Transform.Position.X);
        mover.Bounds = null;
        mover.Move(new Vector3(-10, 0, 0));
        Assert.Equal(-36, mover.Transform.Position.X);
    }

    [Fact]
    public void Sliding_along_a_wall_finds_the_doorway()
    {
        using var world = new EngineFixture();
        WallWithDoorway();
        var mover = Shapes.Mover(-40, 40, Radius);
        for (var i = 0; i < 80; i++)
        {
            mover.Move(new Vector3(1.5f, 1.5f, 0));
            // Never inside the wall.
            var p = mover.Transform.Position;
            // The wall spans y 46 to 54; 0.001 of slack allows for rounding. Centres within the
            // doorway's width are left out, as there the mover may be level with the wall.
            Assert.False(MathF.Abs(p.X) > Radius + 0.5f && p.Y + Radius > 46.001f && p.Y - Radius < 53.999f, $"{p}");
        }
        Assert.True(mover.Transform.Position.Y > 60, $"stuck at {mover.Transform.Position}");
    }

    [Fact]
    public void A_move_into_a_wall_keeps_only_the_part_along_it_and_reports_the_hit()
    {
        using var world = new EngineFixture();
        var wall = Shapes.Box(0, 50, 400, 8);
        var mover = Shapes.Mover(0, 40, Radius);
        // From 40 to 40.5 the mover's edge reaches 45.5, just short of the wall's face at 46.
        Assert.Equal(CollisionFlags.None, mover.Move(new Vector3(0, 0.5f, 0)));
        Assert.Equal(CollisionFlags.Sides, mover.Move(new Vector3(3, 3, 0)));
        Assert.Same(wall, mover.LastHit);
        Assert.Equal(-1, mover.LastHitNormal.Y, 3);
        var p = mover.Transform.Position;
        // X gets its full 3, while Y ends at 41 at most, the face at 46 less the radius; a gap of
        // up to 0.1 is accepted.
        Assert.Equal(3, p.X, 2);
        Assert.InRange(p.Y, 40.9f, 41f);
        Assert.Equal(90, p.Z);
    }

    [Fact]
    public void Characters_triggers_and_sight_blockers_do_not_stop_a_mover()
    {
        using var world = new EngineFixture();
        Shapes.Circle(20, 0, 6, Layers.Characters, "guest");
        Shapes.Box(40, 0, 6, 40, Layers.BlocksMovement).IsTrigger = true;
        Shapes.Box(60, 0, 6, 40, Layers.BlocksSight);
        var wall = Shapes.Box(80, 0, 6, 40, Layers.BlocksMovement);
        var mover = Shapes.Mover(0, 0, Radius);
        for (var i = 0; i < 40; i++)
            mover.Move(new Vector3(2, 0, 0));
        // The wall's face is at 77, so the mover stops at 72. Forty moves of 2 would have reached
        // 80, and the three obstacles before it cost nothing.
        Assert.InRange(mover.Transform.Position.X, 71.9f, 72f);

        // An ignored pair lets it through.
        IgnoreCollision(mover, wall);
        var before = mover.Transform.Position.X;
        mover.Move(new Vector3(20, 0, 0));
        Assert.Equal(before + 20, mover.Transform.Position.X, 3);
    }

    [Fact]
    public void A_mover_started_inside_a_wall_is_pushed_out()
    {
        using var world = new EngineFixture();
        Shapes.Box(0, 0, 20, 20);
        var mover = Shapes.Mover(8, 0, Radius);
        // Even a zero move resolves an overlap. The nearest way out is to the right, where the
        // face at 10 plus the radius gives 15.
        mover.Move(Vector3.Zero);
        Assert.True(mover.Transform.Position.X >= 15 - 0.001f, $"{mover.Transform.Position}");
    }
}
