namespace Nightfray.Game.Objects;

/// <summary>What a vehicle spawner tells the vehicle registry: the template, its routes, roles and depth.</summary>
public sealed class NpcVehicleData
{
    public NpcVehicleWaypoint? CurrnetWayPoint;
    public List<NpcVehicleWaypoint> VehicleWaypointList = [];
    public List<NpcVehicleBaseAi.VehicleAiSubTypeE> NpcVehicleAiSubTypeList = [];
    public NpcVehicleBaseAi.VehicleAiTypeE NpcVehicleAiType;
    public bool DynamicZ;

    /// <summary>At set-up the vehicle's world z becomes 88 minus this value.</summary>
    public float StaticZCoord;

    public string ObjPath = "";
    public int Angle;
    public GameObject? Parent;
}
