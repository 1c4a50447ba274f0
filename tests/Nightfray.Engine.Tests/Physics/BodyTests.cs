/*
 * Tests how RigidBody turns forces into motion, bounces, and reports contacts and trigger
 * overlaps. Each test builds a small world, lets RunFrames advance it at 60 steps a second, and
 * compares speeds and positions with hand-worked numbers. Journal components attached to both
 * partners record the callbacks, so the order of events can be checked from either side.
 */
using System.Numerics;
using Nightfray.Engine.Physics;
using Nightfray.Engine.Scenes;
using static Nightfray.Engine.Physics.Physics;

namespace Nightfray.Engine.Tests.Physics;

/// <summary>
/// xUnit runs the classes of one collection one after another, which matters because the engine is
/// reached through static state such as PhysicsSystem.Instance.
/// </summary>
[Collection("Engine")]
public sealed class BodyTests
{
    /// <summary>
    /// Entries name the other partner, not the owner. Runs folds neighbouring repeats only, so in,
    /// stay, stay, out becomes in, stay, out, and the tests need not know how many frames a stay
    /// lasts.
    /// </summary>
    private sealed class Journal : Component, ICollisionListener, ITriggerListener
    {
        public readonly List<string> Entries = [];

        public void OnCollisionEnter(Collision c) => Entries.Add($"enter {c.GameObject.Name}");

        public void OnCollisionStay(Collision c) => Entries.Add($"stay {c.GameObject.Name}");

        public void OnCollisionExit(Collision c) => Entries.Add($"exit {c.GameObject.Name}");

        public void OnTriggerEnter(Collider other) => Entries.Add($"in {other.Name}");

        public void OnTriggerStay(Collider other) => Entries.Add($"stay {other.Name}");

        public void OnTriggerExit(Collider other) => Entries.Add($"out {other.Name}");

        /// <summary>The entries with runs of one kind folded into one, for comparing sequences.</summary>
        public List<string> Runs() => Entries.Where((e, i) => i == 0 || e != Entries[i - 1]).ToList();
    }

    private static RigidBody Grenade(float x, float y, out CircleCollider collider)
    {
        var obj = new GameObject("grenade") { Layer = 13 };
        obj.Transform.Position = new Vector3(x, y, 90);
        collider = obj.AddComponent<CircleCollider>();
        collider.Radius = 2;
        return obj.AddComponent<RigidBody>();
    }

    [Fact]
    public void A_one_step_force_survives_moving_the_body_before_the_step()
    {
        using var world = new EngineFixture();
        var body = Grenade(0, 0, out _);
        body.AddForce(new Vector3(600, 0, 0));
        body.Transform.Position = new Vector3(100, 100, 90);
        world.RunFrames(1);
        // 600 for one step of 1/60 s gives a speed of 10, which already moves the body 10/60 in
        // the same step.
        Assert.Equal(10, body.Velocity.X, 3);
        Assert.Equal(100 + 10 / 60f, body.Transform.Position.X, 3);
        Assert.Equal(100, body.Transform.Position.Y);

        // The force was spent in that step: the speed now only falls with drag.
        body.Drag = 3;
        world.RunFrames(1);
        // Drag takes 3/60 of the speed, leaving 9.5; a force still acting would have added another
        // 10.
        Assert.Equal(10 * (1 - 3 / 60f), body.Velocity.X, 3);
        body.AddForce(new Vector2(0, 60), ForceMode.Impulse);
        world.RunFrames(1);
        // An impulse of 60 adds its full 60 without the step time, and the same step's drag cuts
        // that to 57.
        Assert.Equal(60 * (1 - 3 / 60f), body.Velocity.Y, 3);
    }

    [Fact]
    public void A_body_bounces_off_walls_and_reports_the_contact()
    {
        using var world = new EngineFixture();
        var wall = Shapes.Box(30, 0, 4, 100);
        wall.GameObject.Name = "wall";
        var body = Grenade(0, 0, out _);
        var journal = body.AddComponent<Journal>();
        var wallJournal = wall.AddComponent<Journal>();
        body.Bounciness = 0.5f;
        body.Velocity = new Vector2(120, 0);
        world.RunFrames(30);

        // The wall's near face is at 28, so a grenade of radius 2 touches it at x = 26, after 13
        // steps of 2. Bounciness 0.5 sends it back at half of 120.
        Assert.Equal(-60, body.Velocity.X, 2);
        Assert.InRange(body.Transform.Position.X, -10, 26);
        Assert.Equal(["enter wall", "exit wall"], journal.Runs());
        Assert.Equal(["enter grenade", "exit grenade"], wallJournal.Runs());
    }

    [Fact]
    public void An_ignored_pair_flies_through()
    {
        using var world = new EngineFixture();
        var wall = Shapes.Box(30, 0, 4, 100);
        var body = Grenade(0, 0, out var collider);
        IgnoreCollision(collider, wall);
        body.Velocity = new Vector2(120, 0);
        world.RunFrames(30);
        // 120 a second for half a second is 60, well past the wall's far face at 32.
        Assert.Equal(60, body.Transform.Position.X, 1);
    }

    [Fact]
    public void Triggers_report_what_walks_in_stays_and_leaves_to_both_sides()
    {
        using var world = new EngineFixture();
        var zone = Shapes.Box(50, 0, 20, 20, layer: 0, name: "zone");
        zone.IsTrigger = true;
        var zoneJournal = zone.AddComponent<Journal>();
        var mover = Shapes.Mover(0, 0, 5);
        var moverJournal = mover.AddComponent<Journal>();
        var ignoredLayer = Shapes.Box(50, 0, 20, 20, layer: Layers.UsableObjects, name: "ignored");
        ignoredLayer.IsTrigger = true;
        var ignoredJournal = ignoredLayer.AddComponent<Journal>();
        // This zone lies exactly over the other one, so the silent journal comes from the ignored
        // layer pair and not from a missed overlap.
        IgnoreLayerCollision(Layers.Characters, Layers.UsableObjects);

        // The zone spans x 40 to 60 and the mover has radius 5, so its centre overlaps between 35
        // and 65. Fifty moves of 2 carry it to 100, right through.
        for (var i = 0; i < 50; i++)
        {
            mover.Move(new Vector3(2, 0, 0));
            world.RunFrames(1);
        }
        Assert.Equal(["in character", "stay character", "out character"], zoneJournal.Runs());
        Assert.Equal(["in zone", "stay zone", "out zone"], moverJournal.Runs());
        Assert.Empty(ignoredJournal.Entries);
    }
}
