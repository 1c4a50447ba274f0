/*
 * Checks where box and circle colliders lie in the world and how point, ray and overlap queries
 * see them. Each test creates an EngineFixture, places shapes through the Shapes builders and then
 * calls the static queries of the Physics class. The fixture must come first and live through the
 * test, because the colliders belong to its world. Expected values are worked out by hand from
 * centre, size, angle and parent transform. Query results are pooled lists, which the tests
 * dispose after reading.
 */
using System.Numerics;
using Nightfray.Engine.Physics;
using Nightfray.Engine.Scenes;
using static Nightfray.Engine.Physics.Physics;

namespace Nightfray.Engine.Tests.Physics;

[Collection("Engine")]
public sealed class ShapeTests
{
    [Theory]
    // A 20 x 10 box at (50, 50) turned by 90 degrees spans 10 across and 20 up.
    [InlineData(54, 59, true)]
    [InlineData(59, 54, false)]
    [InlineData(50, 40.1f, true)]
    [InlineData(50, 39.5f, false)]
    public void A_turned_box_covers_its_turned_area(float px, float py, bool inside)
    {
        using var world = new EngineFixture();
        var box = Shapes.Box(50, 50, 20, 10, angle: 90);
        // The points tell a turned box from an unturned one: it covers x 45..55 and y 40..60, so
        // (59, 54) would be inside only if the angle were ignored.
        Assert.Equal(inside, box.ContainsPoint(new Vector2(px, py)));
        using var hits = OverlapPoint(new Vector2(px, py));
        Assert.Equal(inside, hits.Count == 1);
    }

    [Fact]
    public void Scale_and_mirroring_of_parents_move_and_size_the_shape()
    {
        using var world = new EngineFixture();
        var parent = new GameObject("parent");
        parent.Transform.Position = new Vector3(100, 100, 0);
        parent.Transform.LocalScale = new Vector3(2, 3, 1);
        var box = Shapes.Box(0, 0, 4, 4, parent: parent.Transform);
        box.Offset = new Vector2(5, 0);
        // The offset is scaled with the parent, giving a centre of 100 + 5 * 2 = 110; the size
        // becomes 4 * 2 by 4 * 3, so x runs 106..114 and y 94..106.
        Assert.Equal(new Rect(106, 94, 8, 12), box.WorldBounds);

        // A half turn about y mirrors the offset to the other side.
        parent.Transform.LocalEulerAngles = new Vector3(0, 180, 0);
        var b = box.WorldBounds;
        Assert.Equal(86, b.X, 3);
        Assert.Equal(94, b.XMax, 3);
        Assert.Same(box, Pick(new Vector2(90, 100)));
        Assert.Null(Pick(new Vector2(110, 100)));

        var circle = Shapes.Circle(0, 0, 2, parent: parent.Transform);
        // A circle stays round under uneven scale by taking the larger factor: 2 * 3 = 6, not 2 *
        // 2.
        Assert.Equal(6, circle.Shape.Radius, 3);
    }

    [Theory]
    // origin, direction, expected distance (or -1 for a miss), expected normal
    [InlineData(0, 50, 1, 0, 40, -1, 0)] // box spanning x 40..60, y 45..55
    [InlineData(50, 0, 0, 1, 45, 0, -1)]
    [InlineData(100, 50, -1, 0, 40, 1, 0)]
    [InlineData(0, 0, 1, 0, -1, 0, 0)] // passes below
    [InlineData(50, 50, 1, 0, -1, 0, 0)] // starts inside: not hit
    [InlineData(70, 50, 1, 0, -1, 0, 0)] // points away
    public void Rays_enter_a_box_at_its_side_with_that_sides_normal(
        float ox,
        float oy,
        float dx,
        float dy,
        float distance,
        float nx,
        float ny
    )
    {
        using var world = new EngineFixture();
        Shapes.Box(50, 50, 20, 10);
        var hit = Raycast(new Vector2(ox, oy), new Vector2(dx, dy), out var h);
        Assert.Equal(distance >= 0, hit);
        if (!hit)
            return;
        Assert.Equal(distance, h.Distance, 3);
        Assert.Equal(nx, h.Normal.X, 3);
        Assert.Equal(ny, h.Normal.Y, 3);
    }

    [Fact]
    public void A_ray_meets_a_circle_where_it_enters_and_ignores_one_around_its_start()
    {
        using var world = new EngineFixture();
        var near = Shapes.Circle(30, 0, 5, name: "near");
        Shapes.Circle(0, 0, 5, name: "around start");
        Assert.True(Raycast(Vector2.Zero, Vector2.UnitX, out var hit));
        Assert.Same(near, hit.Collider);
        Assert.Equal(25, hit.Distance, 3);
        Assert.Equal(-1, hit.Normal.X, 3);
        // The near circle is entered at 30 - 5 = 25, just past this limit. A zero direction gives
        // no hit either.
        Assert.False(Raycast(Vector2.Zero, Vector2.UnitX, out _, maxDistance: 24.9f));
        Assert.False(Raycast(Vector2.Zero, Vector2.Zero, out _));
    }

    [Fact]
    public void Box_overlaps_are_exact_at_turned_corners()
    {
        using var world = new EngineFixture();
        // A diamond: a 10 x 10 box turned by 45 degrees reaches 7.07 from its centre along the axes.
        Shapes.Box(0, 0, 10, 10, angle: 45);
        // The second argument is the full size: a 6 wide box at x = 10 starts at 7, short of the
        // corner at 7.07, while at 10.5 it starts at 7.5 and misses.
        Assert.Equal(1, Count(OverlapBox(new Vector2(10, 0), new Vector2(6, 6))));
        Assert.Equal(0, Count(OverlapBox(new Vector2(10.5f, 0), new Vector2(6, 6))));
        // Its bounding square reaches past (5, 5) by 2, but its side lies 2.07 away.
        Assert.Equal(0, Count(OverlapCircle(new Vector2(5, 5), 2f)));
        Assert.Equal(1, Count(OverlapCircle(new Vector2(5, 5), 2.2f)));
    }

    /// <summary>
    /// Reads the count before the using statement hands the list back, so callers can pass a query
    /// result straight in.
    /// </summary>
    private static int Count(PooledList<Collider> hits)
    {
        using (hits)
            return hits.Count;
    }
}
