/*
 * Sets up the level that the vehicle tests share and offers helpers to add a vehicle with its
 * route and to let time pass. The constructor has to run before Vehicle, because it initialises
 * the singleton registry that Vehicle registers with.
 */
using Nightfray.Engine;
using Nightfray.Game.Core;
using Nightfray.Game.Npc;
using Nightfray.Game.Objects;
using Nightfray.Game.Tests.Npc;
using static Nightfray.Game.Objects.NpcVehicleBaseAi;

namespace Nightfray.Game.Tests.Objects.Vehicles;

/// <summary>A level with the game's own content, its object containers and a street; run inside Isolated.</summary>
public sealed class VehicleWorld
{
    public const float StreetY = 22;
    public static readonly Vector3 Start = new(700, StreetY, 0);
    public static readonly Vector3 Stop = new(262, StreetY, 0);
    public static readonly Vector3 Leave = new(-80, StreetY, 0);

    public VehicleWorld()
    {
        // Comes first: it provides the AssetRoot and Level that the next line looks up, and
        // without them the lookup would throw.
        Npc = new NpcWorld();
        var level = GameObject.Find("AssetRoot")!.Transform.Find("Level")!;
        var objects = new GameObject("UObjectsContainer");
        objects.Transform.SetParent(level, false);
        new GameObject("DynamicZ").Transform.SetParent(objects.Transform, false);
        new GameObject("StaticZ").Transform.SetParent(objects.Transform, false);
        // Both controllers are initialised after the containers exist.
        UObjectsController.Instance.Init();
        NpcVehicleController.Instance.Init();
        // A fixed seed makes random choices repeat from run to run.
        Rng.InitState(7);
        // Last, so that a test's check for an empty error log does not count messages from the
        // setup.
        Log.ClearErrors();
    }

    public NpcWorld Npc { get; }

    public static NpcVehicleController Registry => NpcVehicleController.Instance;

    /// <summary>The vehicle of a template, on one route from the right to the left of the street.</summary>
    public static NpcVehicleBaseAi Vehicle(string template, VehicleAiTypeE type, params VehicleAiSubTypeE[] roles) =>
        Vehicle(template, type, Start, Stop, Leave, roles);

    public static NpcVehicleBaseAi Vehicle(
        string template,
        VehicleAiTypeE type,
        Vector3 start,
        Vector3 stop,
        Vector3 leave,
        params VehicleAiSubTypeE[] roles
    )
    {
        var route = new GameObject("Route").AddComponent<NpcVehicleWaypoint>();
        route.StartPoint = Point("Start", start);
        route.ArrivalPoint = Point("Stop", stop);
        route.LeavePoint = Point("Leave", leave);
        // An extra point 60 below the stop; on the standard street that is 22 - 60 = -38.
        route.AdditionalWayPoints.Add(Point("Land", stop - new Vector3(0, 60, 0)));
        // The registry returns null for a vehicle it refuses. The `!` only quiets the compiler, so
        // that null would reach the caller.
        return Registry.CreateNpcVehicle(
            new NpcVehicleData
            {
                ObjPath = template,
                NpcVehicleAiType = type,
                NpcVehicleAiSubTypeList = [.. roles],
                VehicleWaypointList = [route],
            }
        )!;
    }

    /// <summary>
    /// Counts 60 frames a second and cuts off the fraction: 3.2 seconds are 192 frames, and
    /// anything under a sixtieth is none.
    /// </summary>
    public void Seconds(float seconds) => Npc.World.RunFrames((int)(seconds * 60));

    private static GameObject Point(string name, Vector3 at)
    {
        var point = new GameObject(name);
        point.Transform.Position = at;
        return point;
    }
}
