/*
 * Checks how level spawners create characters, objects and vehicle records when a level starts or
 * a spawner is launched by name. Each test hands the name of a private static body to
 * Isolated.Run. A body makes a TaskWorld first, then places spawners below
 * AssetRoot/Level/Spawners, and calls SpawnerController.Init before LaunchAllAutoSpawn. The
 * outcome is read back from the controllers' shared instances and from the spawners' own counters.
 */
using Nightfray.Engine;
using Nightfray.Game.Npc;
using Nightfray.Game.Objects;

namespace Nightfray.Game.Tests.Npc.Tasks;

public sealed class SpawnerTests
{
    [Fact]
    public void Spawners_place_the_same_guests_at_the_same_spots_after_a_restart_and_cap_over_their_life() =>
        Isolated.Run(typeof(SpawnerTests), nameof(SpawnBody));

    /// <summary>
    /// Two templates and two cycles make 2 x 2 = 4 characters for one activation, unless the cap is
    /// lower; a cap of 0 sets no limit. AssetRoot/Level must exist already, so the TaskWorld has to
    /// be made before this is called.
    /// </summary>
    private static SpawnerNpc Spawner(string name, float x, int cap)
    {
        var spawners = GameObject.Find("AssetRoot/Level/Spawners") ?? new GameObject("Spawners");
        spawners.Transform.SetParent(GameObject.Find("AssetRoot/Level")!.Transform);
        var obj = new GameObject(name);
        obj.Transform.SetParent(spawners.Transform);
        obj.Transform.Position = new Vector3(x, 100, 0);
        var spawner = obj.AddComponent<SpawnerNpc>();
        spawner.Pathes = ["Guests/GuestMan01", "Guests/ChikGuest01"];
        spawner.SpawnCycles = 2;
        spawner.MaxNpcCount = cap;
        spawner.SpawnArea = new Vector2(20, 20);
        return spawner;
    }

    private static List<Vector3> Positions(IEnumerable<NpcBase> npcs) =>
        [.. npcs.Select(n => n.GetNpcCompsData().Clip!.Transform.Position)];

    private static void SpawnBody()
    {
        using var world = new TaskWorld();
        var crowd = Spawner("Crowd", 200, 3);
        var late = Spawner("Late", 400, 0);
        // Keeps Late out of the automatic launch, so the first count is the 3 from Crowd alone.
        late.RespawnOnAwake = false;
        SpawnerController.Instance.Init();

        SpawnerController.Instance.LaunchAllAutoSpawn();
        var first = NpcController.GetNpcList();
        Assert.Equal(3, first.Count);
        Assert.All(first, n => Assert.InRange(n.GetNpcCompsData().Clip!.Transform.Position.X, 180, 220));
        Assert.StartsWith("GuestMan01", first[0].GetNpcCompsData().Clip!.Name);
        // Read into a list now, because the characters are destroyed before the comparison.
        var spots = Positions(first);

        // The cap counts every activation, also by name.
        SpawnerController.Instance.LaunchCustomSpawner("Crowd");
        Assert.Equal(3, NpcController.GetNpcCount());

        // Late has no cap and adds its full 4 to the 3 already there.
        SpawnerController.Instance.LaunchCustomSpawner("Late");
        Assert.Equal(7, NpcController.GetNpcCount());

        // A restart with the same seed: a new spawner in the same place draws the same spots.
        NpcController.DestroyAllNpc();
        // TaskWorld seeded this generator with 11, so equal spots after 99 show that placement
        // does not follow the generator's state. The new spawner's name differs too; its position,
        // area and templates are the same.
        Rng.InitState(99);
        var again = Spawner("Again", 200, 3).ActivateSpawn();
        Assert.Equal(spots, Positions(again));
    }

    [Fact]
    public void A_joint_of_one_random_child_runs_exactly_one_of_them() =>
        Isolated.Run(typeof(SpawnerTests), nameof(JointBody));

    private static void JointBody()
    {
        using var world = new TaskWorld();
        var a = Spawner("A", 100, 0);
        var b = Spawner("B", 300, 0);
        var joint = new GameObject("Joint").AddComponent<SpawnerJoint>();
        // Must come before the next line: once A hangs below the joint, its parent is no longer
        // the Spawners object.
        joint.Transform.SetParent(a.Transform.Parent);
        a.Transform.SetParent(joint.Transform);
        b.Transform.SetParent(joint.Transform);
        // Only the joint may start by itself; otherwise both children would spawn on their own and
        // the count would be 8.
        a.RespawnOnAwake = b.RespawnOnAwake = false;
        joint.SpawnType = SpawnerJoint.SpwanTypeE.OneRandom;
        joint.SpawnOnAwake = true;
        SpawnerController.Instance.Init();

        SpawnerController.Instance.LaunchAllAutoSpawn();

        // One child gives 4 characters. Which one is picked is random, so the next check adds both
        // counters instead of naming a spawner.
        Assert.Equal(4, NpcController.GetNpcCount());
        Assert.Equal(4, a.SpawnedCount + b.SpawnedCount);
    }

    [Fact]
    public void Level_start_creates_objects_then_characters_and_hands_in_every_vehicle_once_a_type() =>
        Isolated.Run(typeof(SpawnerTests), nameof(OrderBody));

    private static T Placed<T>(string name, Transform parent)
        where T : Component, new()
    {
        var obj = new GameObject(name);
        obj.Transform.SetParent(parent);
        return obj.AddComponent<T>();
    }

    private static void OrderBody()
    {
        using var world = new TaskWorld();
        var crowd = Spawner("Crowd", 200, 0);
        var spawners = crowd.Transform.Parent!;
        var shelf = Placed<SpawnerObject>("Shelf", spawners);
        shelf.Pathes = ["NoSuchShelf"];
        var police = Placed<SpawnerNpcVehicle>("Police", spawners);
        police.npcVehicleAiType = NpcVehicleBaseAi.VehicleAiTypeE.PoliceCar;
        police.npcVehicleAiSubType = [NpcVehicleBaseAi.VehicleAiSubTypeE.Police];
        var second = Placed<SpawnerNpcVehicle>("SecondPolice", spawners);
        // Same vehicle type as the first police spawner, but without sub-types or a route, so the
        // record shows which of the two it was built from.
        second.npcVehicleAiType = NpcVehicleBaseAi.VehicleAiTypeE.PoliceCar;
        var route = Placed<NpcVehicleWaypoint>("Route", police.Transform);
        police.VehicleWaypointList.Add(route);
        // Gives the waypoint a link back to its spawner, which Destruct has to clear at the end.
        route.StartPoint = police.GameObject;
        NpcVehicleController.Instance.Init();
        UObjectsController.Instance.Init();
        SpawnerController.Instance.Init();

        SpawnerController.Instance.LaunchAllAutoSpawn();

        // A missing object template is reported and still counts against the spawner's limit.
        Assert.Equal(1, shelf.SpawnedCount);
        Assert.Contains(Log.Errors, e => e.Message == "Clip is null: Objects/NoSuchShelf");
        Assert.Equal(4, NpcController.GetNpcCount());
        // Two police spawners share one record, keyed by type, and its contents come from the
        // first of them.
        var record = Assert.Single(NpcVehicleController.Instance.Records).Value;
        Assert.Same(police.GameObject, record.Parent);
        Assert.Equal([NpcVehicleBaseAi.VehicleAiSubTypeE.Police], record.NpcVehicleAiSubTypeList);
        // The record holds the spawner's own list, not a copy, so whatever empties that list
        // empties the record's route as well.
        Assert.Same(police.VehicleWaypointList, record.VehicleWaypointList);

        SpawnerController.Instance.LaunchCustomSpawner("Shelf");
        Assert.Equal(2, shelf.SpawnedCount);
        SpawnerController.Instance.Destruct();
        Assert.Empty(police.VehicleWaypointList);
        Assert.Null(route.StartPoint);
    }
}
