using Nightfray.Game.Objects;

namespace Nightfray.Game.Npc;

/// <summary>
/// Hands the level's vehicle of one type to the vehicle registry, with its routes and the roles it serves. The
/// routes are the <see cref="NpcVehicleWaypoint"/>s of the spawner's own children unless the list names them.
/// </summary>
public sealed class SpawnerNpcVehicle : Component
{
    public string Path = "PoliceCar";
    public float StaticZCoord;
    public int Angle;
    public bool DynamicZ;
    public List<NpcVehicleWaypoint> VehicleWaypointList = [];
    public NpcVehicleBaseAi.VehicleAiTypeE npcVehicleAiType;
    public List<NpcVehicleBaseAi.VehicleAiSubTypeE> npcVehicleAiSubType = [];

    protected override void Awake()
    {
        if (VehicleWaypointList.Count > 0)
            return;
        foreach (var child in Transform.Children)
            if (child.GameObject.GetComponent<NpcVehicleWaypoint>() is { } route)
                VehicleWaypointList.Add(route);
    }

    public NpcVehicleBaseAi? CreateNpcVehicle() =>
        NpcVehicleController.Instance.CreateNpcVehicle(
            new NpcVehicleData
            {
                DynamicZ = DynamicZ,
                Angle = Angle,
                StaticZCoord = StaticZCoord,
                NpcVehicleAiType = npcVehicleAiType,
                VehicleWaypointList = VehicleWaypointList,
                NpcVehicleAiSubTypeList = npcVehicleAiSubType,
                ObjPath = Path,
                Parent = GameObject,
            }
        );

    public void Destruct()
    {
        foreach (var route in VehicleWaypointList)
            if (route.Exists())
                route.Destruct();
        VehicleWaypointList.Clear();
    }
}
