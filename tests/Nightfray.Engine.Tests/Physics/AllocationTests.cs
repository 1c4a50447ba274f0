/*
 * Holds the physics code to zero managed allocations per frame once it has warmed up. The test
 * fills a world with boxes, movers, a trigger zone and a rigid body, and the local Frame function
 * then moves, steps and queries all of it. Frame runs 1000 times unmeasured and 400 times between
 * two readings of the allocation counter.
 */
using System.Numerics;
using Nightfray.Engine.Physics;
using static Nightfray.Engine.Physics.Physics;

namespace Nightfray.Engine.Tests.Physics;

[Collection("Engine")]
public sealed class AllocationTests
{
    [Fact]
    public void Steady_queries_moves_and_steps_allocate_nothing()
    {
        using var world = new EngineFixture();
        for (var i = 0; i < 40; i++)
            Shapes.Box(i * 20, (i % 7) * 15, 6, 30);
        var walkers = new List<CharacterMover>();
        for (var i = 0; i < 20; i++)
            walkers.Add(Shapes.Mover(i * 20 + 10, 50, 4));
        var zone = Shapes.Box(100, 50, 60, 60, layer: 0);
        zone.IsTrigger = true;
        var body = new Nightfray.Engine.Scenes.GameObject("body");
        body.AddComponent<CircleCollider>().Radius = 2;
        var rb = body.AddComponent<RigidBody>();
        var colliders = new List<Collider>();
        var hits = new List<RaycastHit>();

        void Frame(int f)
        {
            foreach (var w in walkers)
                w.Move(new Vector3(MathF.Sin(f * 0.1f) * 2, MathF.Cos(f * 0.07f) * 2, 0));
            rb.AddForce(new Vector2(300, 100));
            PhysicsSystem.Instance.Step(1 / 60f);
            // Results that come back as disposable objects are disposed within the frame, while
            // the other overloads refill the two lists made outside it, so the lists' growth falls
            // into the warm-up.
            using (var near = OverlapCircle(new Vector2(200, 50), 40))
                foreach (var c in near)
                    _ = c.Id;
            OverlapBox(new Vector2(300, 50), new Vector2(40, 20), 30, Layers.All, colliders);
            Raycast(new Vector2(0, 40), new Vector2(1, 0.1f), out _, 500, Layers.MovementBlockers);
            RaycastAll(new Vector2(0, 40), new Vector2(1, 0.1f), 500, Layers.All, hits);
            using (RaycastAll(new Vector2(0, 60), Vector2.UnitX)) { }
            LineOfSight(new Vector3(0, 50, 0), walkers[5].Transform.Position, walkers[5].Transform, Layers.All);
            Pick(new Vector2(100, 50));
        }

        // Warm up until every pool, cell list and table has reached its working size.
        for (var f = 0; f < 1000; f++)
            Frame(f);
        // The counter covers this thread only. The frame number runs on from 1000, so the walkers'
        // sine paths continue without a jump.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var f = 1000; f < 1400; f++)
            Frame(f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
