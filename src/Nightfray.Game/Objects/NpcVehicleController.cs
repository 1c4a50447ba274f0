using Nightfray.Game.Npc;

namespace Nightfray.Game.Objects;

/// <summary>The level's vehicles, at most one of each type.</summary>
public sealed partial class NpcVehicleController
{
    private readonly List<NpcVehicleBaseAi> _vehicles = [];

    private NpcVehicleController() { }

    public static NpcVehicleController Instance { get; } = new();

    /// <summary>Drives in an idle vehicle of the sub-type carrying the kinds; none when no vehicle can come.</summary>
    public NpcVehicleBaseAi? DriveInNpcVehicleSub(
        NpcVehicleBaseAi.VehicleAiSubTypeE subType,
        List<NpcAiController.NpcAiTypeE> kinds,
        string spawnerName
    ) => null;

    public void DestroyAllUObject() { }

    /// <summary>A police car carrying a policeman is on its way in, waiting or leaving.</summary>
    public bool CheckIfPoliceIsOnTheWay() =>
        _vehicles.Exists(v => v.Serves(NpcVehicleBaseAi.VehicleAiSubTypeE.Police) && v.IsOnTheWay);
}
