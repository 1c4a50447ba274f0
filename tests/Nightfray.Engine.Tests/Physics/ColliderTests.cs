/*
 * Tests colliders as the queries see them: switching, moving and destroying them, bounds of
 * inactive zones, picking by depth, line of sight, and hits on a body's child collider. The tests
 * change an object and query straight away without running a frame, so a change has to show in the
 * very next query. Disposable query results are released with using.
 */
using System.Numerics;
using Nightfray.Engine.Physics;
using Nightfray.Engine.Scenes;
using static Nightfray.Engine.Physics.Physics;

namespace Nightfray.Engine.Tests.Physics;

[Collection("Engine")]
public sealed class ColliderTests
{
    /// <summary>
    /// Asks with the default mask and releases the result before returning, so calls can follow one
    /// another freely.
    /// </summary>
    private static bool Finds(Collider c, Vector2 at)
    {
        using var hits = OverlapPoint(at);
        return hits.Contains(c);
    }

    [Fact]
    public void Switching_a_collider_counts_from_the_next_query()
    {
        using var world = new EngineFixture();
        var parent = new GameObject("parent");
        var c = Shapes.Circle(0, 0, 5, parent: parent.Transform);
        Assert.True(Finds(c, Vector2.Zero));

        // The collider's own switch and the parent's active state are tried separately; either one
        // alone must hide the collider.
        c.Enabled = false;
        Assert.False(Finds(c, Vector2.Zero));
        c.Enabled = true;
        parent.SetActive(false);
        Assert.False(Finds(c, Vector2.Zero));
        parent.SetActive(true);
        Assert.True(Finds(c, Vector2.Zero));

        // Only the parent moves here, so the collider's place has to follow from its ancestors.
        parent.Transform.Position = new Vector3(100, 0, 0);
        Assert.False(Finds(c, Vector2.Zero));
        Assert.True(Finds(c, new Vector2(100, 0)));

        var other = new GameObject("other");
        other.Transform.Position = new Vector3(-50, -50, 0);
        // With worldPositionStays false the local position (0, 0) is kept, which puts the circle
        // at the new parent's (-50, -50).
        c.Transform.SetParent(other.Transform, worldPositionStays: false);
        Assert.True(Finds(c, new Vector2(-50, -50)));

        c.Radius = 1;
        // The point is 4 from the centre: inside the old radius of 5, outside the new one of 1.
        Assert.False(Finds(c, new Vector2(-46, -50)));
        c.GameObject.Layer = Layers.BlocksSight;
        using (var hits = OverlapPoint(new Vector2(-50, -50), Layers.Mask(Layers.Characters)))
            Assert.Empty(hits);

        GameObject.DestroyImmediate(c.GameObject);
        Assert.False(Finds(c, new Vector2(-50, -50)));
    }

    [Fact]
    public void An_inactive_zone_still_reports_where_it_lies()
    {
        using var world = new EngineFixture();
        var area = new GameObject("Areas");
        area.Transform.Position = new Vector3(200, 100, 95);
        var zone = Shapes.Box(10, 0, 40, 20, layer: 0, parent: area.Transform);
        zone.IsTrigger = true;
        area.SetActive(false);
        area.Transform.Position = new Vector3(300, 100, 95);

        // The centre is 300 + 10 = 310 and 100, and half of 40 by 20 comes off to give the corner
        // (290, 90). The move made while the area was inactive is included, yet Pick skips the
        // zone until it is active.
        Assert.Equal(new Rect(290, 90, 40, 20), zone.WorldBounds);
        Assert.True(zone.ContainsPoint(new Vector2(310, 95)));
        Assert.Null(Pick(new Vector2(310, 95)));

        area.SetActive(true);
        Assert.Same(zone, Pick(new Vector2(310, 95)));
    }

    [Fact]
    public void Colliders_come_from_templates_and_an_inactive_zone_knows_its_bounds_at_once()
    {
        using var world = new EngineFixture(
            new()
            {
                ["Levels/Areas.yaml"] = """
                position: [200, 100, 95]
                children:
                  Kitchen:
                    active: false
                    position: [10, 0]
                    components:
                      BoxCollider: { Size: [40, 20], Offset: [5, 0], IsTrigger: true }
                """,
            }
        );
        var areas = Nightfray.Engine.Content.Instantiator.Instantiate("Levels/Areas")!;
        var zone = areas.Transform.Find("Kitchen")!.GameObject.GetComponent<BoxCollider>()!;
        // Checked first, so that a template that failed to load is not mistaken for wrong bounds.
        Assert.Empty(Nightfray.Engine.Content.ContentErrors.All);
        Assert.True(zone.IsTrigger);
        // Area 200, child 10 and offset 5 put the centre at x = 215; less half the width of 40
        // this gives 195.
        Assert.Equal(new Rect(195, 90, 40, 20), zone.WorldBounds);
        Assert.Null(Pick(new Vector2(220, 100)));
        zone.GameObject.SetActive(true);
        Assert.Same(zone, Pick(new Vector2(220, 100)));
    }

    [Fact]
    public void Overlap_results_are_snapshots_that_later_queries_leave_alone()
    {
        using var world = new EngineFixture();
        var a = Shapes.Circle(0, 0, 5, name: "a");
        var b = Shapes.Circle(3, 0, 5, name: "b");
        Shapes.Circle(100, 0, 5, name: "far");

        // The result stays open while the loop runs other queries, both disposable and
        // list-filling. If they shared its storage, the enumeration or the final comparison would
        // break. The comparison also fixes the order, a before b.
        using var outer = OverlapCircle(Vector2.Zero, 1);
        Assert.Equal([a, b], outer);
        foreach (var c in outer)
        {
            using var inner = OverlapCircle(new Vector2(100, 0), 1);
            Assert.Single(inner);
            var buffer = new List<Collider>();
            OverlapCircle(new Vector2(200, 0), 1, Layers.All, buffer);
            Assert.Empty(buffer);
        }
        Assert.Equal([a, b], outer);
    }

    [Fact]
    public void Pick_takes_only_the_front_most_collider_on_the_mask()
    {
        using var world = new EngineFixture();
        var back = Shapes.Box(0, 0, 100, 100, layer: 5, name: "backdrop");
        back.Transform.Position = back.Transform.Position with { Z = 100 };
        var button = Shapes.Box(0, 0, 10, 10, layer: 5, name: "button");
        button.Transform.Position = button.Transform.Position with { Z = 50 };
        var hidden = Shapes.Box(0, 0, 10, 10, layer: 6, name: "other layer");
        hidden.Transform.Position = hidden.Transform.Position with { Z = 10 };

        // The lower Z is in front. On layer 5 the button at 50 beats the backdrop at 100; the box
        // at 10 would win but is off the mask, and it does win in the last call, which passes no
        // mask.
        Assert.Same(button, Pick(Vector2.Zero, Layers.Mask(5)));
        Assert.Same(back, Pick(new Vector2(30, 0), Layers.Mask(5)));
        button.GameObject.SetActive(false);
        Assert.Same(back, Pick(Vector2.Zero, Layers.Mask(5)));
        Assert.Same(hidden, Pick(Vector2.Zero));
    }

    /// <summary>
    /// Each name selects a case in the switch of Line_of_sight. "clear" has none there and runs the
    /// basic setup, as would a name that matches no case.
    /// </summary>
    public static TheoryData<string, bool> SightCases =>
        new()
        {
            { "clear", true },
            { "wall between", false },
            { "wall beyond", true },
            { "wall off the mask between", true },
            { "target off the mask", false },
            { "start inside the target", true },
            { "start inside the target, wall between", true },
            { "no target", false },
            { "same points", false },
        };

    [Theory]
    [MemberData(nameof(SightCases))]
    public void Line_of_sight(string setup, bool seen)
    {
        using var world = new EngineFixture();
        // Holds the layers of the default target and the default wall, but not BlocksMovement or
        // UsableObjects, which the two off-the-mask cases use.
        var mask = Layers.Mask(Layers.Characters, Layers.BlocksMovementAndSight);
        var target = Shapes.Circle(100, 0, 6, name: "target");
        var from = new Vector3(0, 0, 90);
        var to = new Vector3(100, 0, 90);
        Transform? aim = target.Transform;
        switch (setup)
        {
            case "wall between":
                Shapes.Box(50, 0, 4, 40);
                break;
            case "wall beyond":
                Shapes.Box(150, 0, 4, 40);
                break;
            case "wall off the mask between":
                Shapes.Box(50, 0, 4, 40, layer: Layers.BlocksMovement);
                break;
            case "target off the mask":
                target.GameObject.Layer = Layers.UsableObjects;
                break;
            // (102, 1) is about 2.2 from the target's centre, within its radius of 6.
            case "start inside the target":
                from = new Vector3(102, 1, 90);
                break;
            // The wall covers x 99.5 to 100.5, so the line from 103 to 100 does run into it. The
            // target still counts as seen because the start already lies inside it.
            case "start inside the target, wall between":
                Shapes.Box(100, 0, 1, 40);
                from = new Vector3(103, 0, 90);
                break;
            // The circle still stands in the way, but without a transform to match, the answer is
            // false.
            case "no target":
                aim = null;
                break;
            // A line of no length gives false, even with a target set.
            case "same points":
                to = from;
                break;
        }
        Assert.Equal(seen, LineOfSight(from, to, aim, mask));
    }

    [Fact]
    public void A_hit_on_a_bodys_collider_stands_for_the_body()
    {
        using var world = new EngineFixture();
        var body = new GameObject("grenade");
        body.Transform.Position = new Vector3(50, 0, 0);
        body.AddComponent<RigidBody>();
        var part = Shapes.Circle(0, 0, 3, parent: body.Transform);
        Assert.True(Raycast(Vector2.Zero, Vector2.UnitX, out var hit));
        // The collider is the child that was struck, while GameObject is the owner of the
        // RigidBody above it. Line of sight to the body relies on the same rule, since the ray
        // meets only the child.
        Assert.Same(part, hit.Collider);
        Assert.Same(body, hit.GameObject);
        Assert.True(LineOfSight(Vector3.Zero, new Vector3(50, 0, 0), body.Transform, Layers.All));
    }
}
