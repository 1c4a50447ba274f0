using Nightfray.Game.Npc;
using Nightfray.Game.Objects;

namespace Nightfray.Game.Level;

public sealed partial class GameController
{
    private const int MaxDoctors = 4;
    private const float PointingRadius = 200;
    private const int PointingLayerMask = 512;

    public void AddInvestigationBody(List<NpcBase> bodies)
    {
        foreach (var body in bodies)
            AddInvestigationBody(body);
    }

    /// <summary>Puts a body on the police's list once.</summary>
    public void AddInvestigationBody(NpcBase body)
    {
        if (_bodiesToInvestigateList.Contains(body))
            return;
        body.StatusData.IsReportedToCops = true;
        _bodiesToInvestigateList.Add(body);
    }

    public void ReSearchInvestigationList()
    {
        _bodiesToInvestigateList.Clear();
        _bodiesToInvestigateList.AddRange(
            NpcController
                .Instance.GetNpcList()
                .Where(n =>
                    NpcStatusDataController.CompareToStatus(n, NpcStatusDataController.StatusE.ReportedButNotCovered)
                )
        );
    }

    public List<NpcBase> GetInvestigationBodyList() => _bodiesToInvestigateList;

    /// <summary>Calls doctors for the reported bodies that lie uncovered, at most four at a time.</summary>
    public void CheckAmbulance()
    {
        var npcs = NpcController.Instance;
        if (npcs.GetSpecList().Count == 0)
            foreach (var npc in npcs.GetNpcList())
                if (!npc.StatusData.isCarried)
                    npc.StatusData.UnderInvestigation = false;
        var count = npcs.GetNpcList()
            .Count(n =>
                NpcStatusDataController.CompareToStatus(n, NpcStatusDataController.StatusE.ReportedButNotCovered)
            );
        if (count == 0)
            return;
        var doctors = Enumerable.Repeat(NpcAiController.NpcAiTypeE.Doctor, Math.Min(count, MaxDoctors)).ToList();
        var vehicle = NpcVehicleController.Instance.DriveInNpcVehicleSub(
            NpcVehicleBaseAi.VehicleAiSubTypeE.Doctor,
            doctors,
            ""
        );
        vehicle?.SetDriveOutCondition(NpcVehicleBaseAi.DriveOutConditionE.OnAllSpawnedNpcNull, 0);
    }

    public void SetPoliceArrestNpc(NpcBase npc) => PoliceArrestNpc = npc;

    public void NullPoliceArrestNpc()
    {
        foreach (var npc in NpcController.Instance.GetNpcList())
            npc.StatusData.IsHandcuffs = false;
        PoliceArrestNpc = null;
    }

    /// <summary>Guests near the arrested character point the police at it.</summary>
    public void PointEveryoneToKiller()
    {
        if (PoliceArrestNpc is null)
            return;
        var npcs = NpcController.Instance;
        var witnesses = npcs.GetNearbyNpcList(
            PoliceArrestNpc,
            PointingRadius,
            NpcStatusDataController.StatusE.CanPointToKiller,
            rayCast: true,
            processSpot: false,
            PointingLayerMask
        );
        foreach (var witness in witnesses)
            npcs.PointFingerToKiller(witness, PoliceArrestNpc);
    }
}
