/*
 * Checks objects that move after use: a saw that runs along its track and cars that drive off from
 * a spawner. Each body makes a TrapWorld with the killer set apart, notes the starting positions,
 * calls Use and steps the world before comparing. The car test goes through SpawnerObject, so it
 * also covers the record that a spawned object keeps of its spawner.
 */
using Nightfray.Game.Core;
using Nightfray.Game.Npc;
using Nightfray.Game.Objects;
using Kind = Nightfray.Game.Objects.UObjectBase.ObjectAiTypeE;

namespace Nightfray.Game.Tests.Objects;

public sealed class MoverTemplateTests
{
    [Fact]
    public void The_track_saw_leaves_its_track_empty_and_slices_a_guest_in_its_path() =>
        Isolated.Run(typeof(MoverTemplateTests), nameof(TrackSawBody));

    private static void TrackSawBody()
    {
        var world = new TrapWorld();
        world.Killer(20, 40);
        var saw = TrapWorld.Create("SawTrap2", Kind.SawTrap2, 100, 100);
        var blade = GOManager.GetChildByName(saw.Clip, "Saw")!;
        // Placed 30 to the right of the blade, on the side it runs towards, so the blade itself
        // has to reach him.
        var guest = world.Guest(blade.Transform.Position.X + 30, 100);
        saw.Use();
        world.Steps(90);

        // One blade in sight: the running one, away from the resting place, with the empty track behind it.
        Assert.False(saw.Normal!.ActiveSelf);
        Assert.True(saw.Used!.ActiveSelf);
        Assert.True(blade.ActiveSelf);
        Assert.True(blade.Transform.Position.X > 100);
        Assert.True(guest.StatusData!.IsDead);
    }

    [Fact]
    public void A_car_from_a_mirrored_spawner_drives_the_other_way_and_keeps_its_spawner_s_record() =>
        Isolated.Run(typeof(MoverTemplateTests), nameof(FlippedCarBody));

    /// <summary>
    /// Runs a single spawn cycle directly, without SpawnerController, and expects exactly one car.
    /// An area of zero takes the scatter away, so the car belongs to a known point.
    /// </summary>
    private static UObjectBase SpawnedCar(bool flipped, float y)
    {
        var spawner = new GameObject(flipped ? "MirroredCars" : "Cars").AddComponent<SpawnerObject>();
        spawner.Transform.Position = new Vector3(300, y, 0);
        spawner.Pathes = ["CarHorisontal"];
        spawner.AiType = Kind.CarHorisontal;
        spawner.SpawnArea = Vector2.Zero;
        spawner.IsFlipped = flipped;
        spawner.Depth = 3;
        return Assert.Single(spawner.ActivateSpawnCycle(""))!;
    }

    private static void FlippedCarBody()
    {
        var world = new TrapWorld();
        world.Killer(20, 40);
        var plain = SpawnedCar(false, 100);
        var mirrored = SpawnedCar(true, 300);
        var record = mirrored._uObjSpawnerData!;
        Assert.True(record.IsFlipped);
        // The spawner set neither a required nor a spawned item, and the record shows "no" for
        // both. Its name is that of the spawner's object, not the car's.
        Assert.Equal(
            ("CarHorisontal", "no", "no", "MirroredCars"),
            (record.AiType, record.RequiredItem, record.SpawnedItem, record.Name)
        );
        Assert.Equal(new Vector3(300, 300, 0), record.Position);
        Assert.False(plain._uObjSpawnerData!.IsFlipped);

        // Read before Use, since both cars are judged by how far they get from here: the plain one
        // more than 10 to the left, the mirrored one more than 10 to the right.
        var (plainX, mirroredX) = (plain.Clip!.Transform.Position.X, mirrored.Clip!.Transform.Position.X);
        plain.Use();
        mirrored.Use();
        world.Steps(40);

        Assert.True(plain.Clip!.Transform.Position.X < plainX - 10);
        Assert.True(mirrored.Clip!.Transform.Position.X > mirroredX + 10);
    }
}
