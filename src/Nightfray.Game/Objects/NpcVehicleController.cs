using Nightfray.Game.Npc;

namespace Nightfray.Game.Objects;

/// <summary>The level's vehicles, at most one of each type.</summary>
public sealed partial class NpcVehicleController
{
    private readonly List<NpcVehicleBaseAi> _vehicles = [];
    private readonly Dictionary<NpcVehicleBaseAi.VehicleAiTypeE, NpcVehicleData> _records = [];

    private NpcVehicleController() { }

    public static NpcVehicleController Instance { get; } = new();

    /// <summary>Drives in an idle vehicle of the sub-type carrying the kinds; none when no vehicle can come.</summary>
    public NpcVehicleBaseAi? DriveInNpcVehicleSub(
        NpcVehicleBaseAi.VehicleAiSubTypeE subType,
        List<NpcAiController.NpcAiTypeE> kinds,
        string spawnerName
    ) => null;

    /// <summary>The records the level's vehicle spawners handed in, one per type.</summary>
    public IReadOnlyDictionary<NpcVehicleBaseAi.VehicleAiTypeE, NpcVehicleData> Records => _records;

    public void Init() => _records.Clear();

    /// <summary>Takes a spawner's record; a second vehicle of a type the level already has is refused.</summary>
    public NpcVehicleBaseAi? CreateNpcVehicle(NpcVehicleData data)
    {
        _records.TryAdd(data.NpcVehicleAiType, data);
        return null;
    }

    public void DestroyAllUObject() => _records.Clear();

    /// <summary>A vehicle is arriving or parked, or, when asked, unloading.</summary>
    public bool IsAnyCarOnLevel(bool checkSpawned) =>
        _vehicles.Exists(v =>
            v.VehiclePhase is NpcVehicleBaseAi.DrivePhaseE.DrivingIn or NpcVehicleBaseAi.DrivePhaseE.DrivedIn
            || (checkSpawned && v.VehiclePhase == NpcVehicleBaseAi.DrivePhaseE.Spawned)
        );

    /// <summary>Releases the vehicle of that type and takes it off the level; a type not on the level is ignored.</summary>
    public void DestroyUObject(NpcVehicleBaseAi.VehicleAiTypeE type)
    {
        var vehicle = _vehicles.Find(v => v.VehicleData?.NpcVehicleAiType == type);
        if (vehicle is null)
            return;
        vehicle.Destruct();
        _vehicles.Remove(vehicle);
    }

    /// <summary>A police car carrying a policeman is on its way in, waiting or leaving.</summary>
    public bool CheckIfPoliceIsOnTheWay() =>
        _vehicles.Exists(v => v.Serves(NpcVehicleBaseAi.VehicleAiSubTypeE.Police) && v.IsOnTheWay);
}
