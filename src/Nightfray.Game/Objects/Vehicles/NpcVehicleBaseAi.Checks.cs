using Nightfray.Engine.Physics;
using Nightfray.Game.Core;
using Nightfray.Game.Npc;

namespace Nightfray.Game.Objects;

// The two periodic checks that every drive-in arms: whether the passengers are gone, and who is under the wheels.
public abstract partial class NpcVehicleBaseAi
{
    protected const int CharactersMask = 512;
    private const float RoadKillRadius = 15;
    private const int StunSteps = 200;

    // The run-over point lies ahead of and below the pivot in world axes, mirrored or not.
    private static readonly Vector3 RoadKillOffset = new(-40, -10, 0);

    /// <summary>A passenger is gone when his object no longer exists or he is dead.</summary>
    public static bool IsGone(NpcBase? npc) =>
        npc is null
        || !npc.GetNpcCompsData().Clip.Exists()
        || NpcStatusDataController.CompareToStatus(npc, NpcStatusDataController.StatusE.IsDead);

    /// <summary>Leaves when the visit's passengers are gone as the drive-out rule wants.</summary>
    public void CheckSpawnedNpcForNull()
    {
        if (VehiclePhase != DrivePhaseE.Spawned)
            return;
        var gone = NpcSpawnedNpcList.Count(IsGone);
        var leave = _driveoutCondition switch
        {
            DriveOutConditionE.OnFirstSpawnedNpcNull => gone > 0,
            DriveOutConditionE.OnAllSpawnedNpcNull => gone >= NpcSpawnedNpcList.Count,
            DriveOutConditionE.OnCountSpawnedNpcNull => gone >= _driveoutConditionValue,
            _ => false,
        };
        if (leave)
            DriveOut();
    }

    /// <summary>Stuns most of those in the vehicle's way and kills the rest, or the ones already down.</summary>
    public void RoadKill()
    {
        if (!CanRoadKill || VehiclePhase is not (DrivePhaseE.DrivingIn or DrivePhaseE.DrivingOut))
            return;
        using var hits = Physics.OverlapSphere(Transform.Position + RoadKillOffset, RoadKillRadius, CharactersMask);
        foreach (var hit in hits)
        {
            if (GOManager.Equals(hit.HitObject, Clip) || NpcController.GetNpcFromObject(hit.HitObject) is not { } npc)
                continue;
            if (npc.StatusData is not { IsDead: false, IsKillable: true, IsStunable: true } s)
                continue;
            if (!s.IsStuned && !s.IsDrunkSleep && Rng.Range(0, 12) < 11)
            {
                npc.BaseAiComp?.StoonNpc(StunSteps);
                continue;
            }
            if (RunOver.KillByAccident(npc))
                npc.ShowHorizontalRoadBloodTraceAndHideBody();
        }
    }
}
