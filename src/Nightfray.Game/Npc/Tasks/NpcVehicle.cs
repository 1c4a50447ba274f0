using Nightfray.Engine.Trees;
using Nightfray.Game.Objects;
using static Nightfray.Game.Objects.NpcVehicleBaseAi;

namespace Nightfray.Game.Npc.Tasks;

/// <summary>
/// Calls vehicles in by role with the given passengers and sends vehicles away by type and by role, once per listed
/// character. The vehicles called keep the drive-out rule they already have.
/// </summary>
public sealed class NpcVehicle : ActionTask
{
    public string NpcCacheVar = NpcTasks.SelfVar;
    public List<VehicleAiSubTypeE> DriveInBySubList = [];
    public List<VehicleAiTypeE> DriveOutByTypeList = [];
    public List<VehicleAiSubTypeE> DriveOutBySubList = [];
    public DriveOutConditionE DriveoutCondition = DriveOutConditionE.OnAllSpawnedNpcNull;
    public int DriveoutConditionValue;
    public List<NpcAiController.NpcAiTypeE> npcTypeList = [];
    private SharedNpcBaseAi? _sharedAiComp;

    protected override void OnAwake() => _sharedAiComp = NpcTasks.Bind(this, NpcCacheVar);

    protected override void OnStart()
    {
        _sharedAiComp = NpcTasks.Bind(this, NpcCacheVar);
        var vehicles = NpcVehicleController.Instance;
        foreach (var _ in NpcTasks.Live(_sharedAiComp.Value))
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
