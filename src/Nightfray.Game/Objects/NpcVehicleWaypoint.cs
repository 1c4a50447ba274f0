namespace Nightfray.Game.Objects;

/// <summary>
/// One route of a vehicle, placed in the level: where it appears, where it stops to unload and where it leaves.
/// Only the points' x and y count; the vehicle keeps its own depth.
/// </summary>
public sealed class NpcVehicleWaypoint : Component
{
    public GameObject? StartPoint;
    public GameObject? ArrivalPoint;
    public GameObject? LeavePoint;
    public List<GameObject> AdditionalWayPoints = [];

    /// <summary>The vehicle is mirrored on this route; vehicles are drawn facing right.</summary>
    public bool FlipVehicle = true;

    public void Destruct()
    {
        StartPoint = null;
        ArrivalPoint = null;
        LeavePoint = null;
    }
}
