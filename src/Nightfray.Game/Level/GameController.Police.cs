/*
 * Keeps the list of bodies the police look into, sends doctors to uncovered ones and handles the
 * character under arrest. Bodies enter the list one at a time, or ReSearchInvestigationList
 * rebuilds it from the characters' status. CheckAmbulance does not read that list: it counts
 * matching characters afresh on each call. PointEveryoneToKiller depends on SetPoliceArrestNpc
 * having been given a character first.
 */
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
    public void AddInvestigationBody(NpcBase? body)
    {
        if (body is null || _bodiesToInvestigateList.Contains(body))
            return;
        // A body without status data is still listed; it just gets no reported flag.
        if (body.StatusData is { } status)
            status.IsReportedToCops = true;
        _bodiesToInvestigateList.Add(body);
    }

    public void RemoveInvestigationBody(NpcBase? body)
    {
        if (body is not null)
            _bodiesToInvestigateList.Remove(body);
    }

    public void ReSearchInvestigationList()
    {
        // The same list object is emptied and refilled, so a caller holding it sees the new
        // contents. Bodies that no longer match the status drop out.
        _bodiesToInvestigateList.Clear();
        _bodiesToInvestigateList.AddRange(
            NpcController
                .GetNpcList()
                .Where(n =>
                    NpcStatusDataController.CompareToStatus(n, NpcStatusDataController.StatusE.ReportedButNotCovered)
                )
        );
    }

    /// <summary>
    /// Hands out the live list, not a copy: a change made by the caller changes the police's list,
    /// and adding or removing bodies while looping over it breaks the loop.
    /// </summary>
    public List<NpcBase> GetInvestigationBodyList() => _bodiesToInvestigateList;

    /// <summary>Calls doctors for the reported bodies that lie uncovered, at most four at a time.</summary>
    public void CheckAmbulance()
    {
        // With GetSpecList empty, UnderInvestigation is cleared except where CarryingNpc is set.
        if (NpcController.GetSpecList().Count == 0)
            foreach (var npc in NpcController.GetNpcList())
                if (npc.StatusData is { CarryingNpc: null } status)
                    status.UnderInvestigation = false;
        var count = NpcController
            .GetNpcList()
            .Count(n =>
                NpcStatusDataController.CompareToStatus(n, NpcStatusDataController.StatusE.ReportedButNotCovered)
            );
        if (count == 0)
            return;
        // One doctor per body up to the limit: two bodies bring two doctors, six bring four.
        var doctors = Enumerable.Repeat(NpcAiController.NpcAiTypeE.Doctor, Math.Min(count, MaxDoctors)).ToList();
        var vehicle = NpcVehicleController.Instance.DriveInNpcVehicleSub(
            NpcVehicleBaseAi.VehicleAiSubTypeE.Doctor,
            doctors,
            ""
        );
        // DriveInNpcVehicleSub may give no vehicle, and then no condition is set.
        vehicle?.SetDriveOutCondition(NpcVehicleBaseAi.DriveOutConditionE.OnAllSpawnedNpcNull, 0);
    }

    public void SetPoliceArrestNpc(NpcBase? npc) => PoliceArrestNpc = npc;

    public void NullPoliceArrestNpc()
    {
        foreach (var npc in NpcController.GetNpcList())
            if (npc.StatusData is { } status)
                status.IsHandcuffs = false;
        PoliceArrestNpc = null;
    }

    /// <summary>Guests near the arrested character point the police at it.</summary>
    public void PointEveryoneToKiller()
    {
        if (PoliceArrestNpc is null)
            return;
        var witnesses = NpcController.GetNearbyNpcList(
            PoliceArrestNpc,
            PointingRadius,
            NpcStatusDataController.StatusE.CanPointToKiller,
            true,
            false,
            PointingLayerMask
        );
        foreach (var witness in witnesses)
            NpcController.PointFingerToKiller(witness, PoliceArrestNpc);
    }
}
