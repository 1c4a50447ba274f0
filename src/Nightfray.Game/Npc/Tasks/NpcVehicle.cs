using Nightfray.Engine.Trees;
using Nightfray.Game.Objects;
using static Nightfray.Game.Objects.NpcVehicleBaseAi;

namespace Nightfray.Game.Npc.Tasks;

/// <summary>
/// Calls vehicles in by role with the given passengers and sends vehicles away by type and by role, once per listed
/// character. The vehicles called keep the drive-out rule they already have.
/// </summary>
public sealed class NpcVehicle : NpcListAction
{
    public List<VehicleAiSubTypeE> DriveInBySubList = [];
    public List<VehicleAiTypeE> DriveOutByTypeList = [];
    public List<VehicleAiSubTypeE> DriveOutBySubList = [];
    public DriveOutConditionE DriveoutCondition = DriveOutConditionE.OnAllSpawnedNpcNull;
    public int DriveoutConditionValue;
    public List<NpcAiController.NpcAiTypeE> npcTypeList = [];

    protected override void OnStart()
    {
        Rebind();
        var vehicles = NpcVehicleController.Instance;
        foreach (var _ in Targets)
        {
            foreach (var role in DriveInBySubList)
                vehicles.DriveInNpcVehicleSub(role, [.. npcTypeList], "");
            foreach (var type in DriveOutByTypeList)
                vehicles.DriveOutByTypeVehicle(type);
            foreach (var role in DriveOutBySubList)
                vehicles.DriveOutBySubVehicle(role);
        }
    }
}
