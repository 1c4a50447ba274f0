using Nightfray.Game.Core;

namespace Nightfray.Game.Objects;

// The route the vehicle is on, the way it faces along it, its wheels and its opened door.
public abstract partial class NpcVehicleBaseAi
{
    private NpcVehicleWaypoint? Route => VehicleData.CurrnetWayPoint;

    /// <summary>Draws one of the vehicle's routes; with none it keeps the one it has.</summary>
    public void SetRandomWaypoint()
    {
        var routes = VehicleData.VehicleWaypointList;
        if (routes.Count > 0)
            VehicleData.CurrnetWayPoint = routes[Rng.Range(0, routes.Count)];
    }

    public Vector3 GetStartPoint() => PointOrHere(Route?.StartPoint);

    public Vector3 GetArrivalPoint() => PointOrHere(Route?.ArrivalPoint);

    public Vector3 GetLeavePoint() => PointOrHere(Route?.LeavePoint);

    /// <summary>Additional point <paramref name="number"/>, counted from 1; the vehicle's own place when there is none.</summary>
    public Vector3 GetAdditionalPoint(int number)
    {
        var extra = Route?.AdditionalWayPoints;
        return extra is not null && number >= 1 && number <= extra.Count
            ? PointOrHere(extra[number - 1])
            : Transform.Position;
    }

    /// <summary>The point's x and y at the vehicle's own depth; zero for no point.</summary>
    public Vector3 GetPointPosition(GameObject? point) =>
        point.Exists()
            ? new Vector3(point.Transform.Position.X, point.Transform.Position.Y, Transform.Position.Z)
            : new Vector3(0, 0, Transform.Position.Z);

    private Vector3 PointOrHere(GameObject? point) => point.Exists() ? GetPointPosition(point) : Transform.Position;

    protected void MoveToPoint(Vector3 point) => Transform.Position = point;

    /// <summary>Mirrors the vehicle as its route says and keeps the painted title readable.</summary>
    public void UpdateFlip()
    {
        if (Route is not { } route)
            return;
        var sign = route.FlipVehicle ? -1 : 1;
        Transform.LocalScale = new Vector3(sign, 1, 1);
        UpdateFlipTitle(sign);
    }

    public void UpdateFlipTitle(int sign)
    {
        if (ClipTitle.Exists())
            ClipTitle.Transform.LocalScale = ClipTitle.Transform.LocalScale with { X = sign };
    }

    /// <summary>The current route mirrors the vehicle; no route counts as not mirrored.</summary>
    protected bool RouteFlips => Route?.FlipVehicle ?? false;

    /// <summary>On the move: the wheels turn and the door is shut.</summary>
    public void ShowWheels()
    {
        GOManager.SetActive(wheels, true);
        GOManager.SetActive(openedDoor, false);
    }

    /// <summary>Standing: the drawn wheels rest, and the door stands open for whoever gets out.</summary>
    public void HideWheels()
    {
        GOManager.SetActive(wheels, false);
        GOManager.SetActive(openedDoor, true);
    }

    public void OnStartDriveOut() => ShowWheels();
}
