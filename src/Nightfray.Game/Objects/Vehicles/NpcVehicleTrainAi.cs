using Nightfray.Engine.Physics;
using Nightfray.Engine.Tweens;
using Nightfray.Game.Core;
using Nightfray.Game.Npc;

namespace Nightfray.Game.Objects;

/// <summary>
/// The metro train: it pulls in, lets its passengers out and pulls away, killing whoever stands on the track with
/// no chance of a stun and sweeping away the bodies that lie there. Its coming and going changes the walkable ground.
/// </summary>
public sealed class NpcVehicleTrainAi : NpcVehicleBaseAi
{
    public const float RADIUS_KILL = 25;
    private const int KillPeriod = 5;
    private const int PassengerCheckPeriod = 10;

    public GameObject? _instAnchor1;
    public GameObject? _instAnchor2;
    private Action? _killCheck;
    private Action? _passengerCheck;

    public override void Init(GameObject clip)
    {
        base.Init(clip);
        _instAnchor1 = GOManager.GetChildByName(clip, "InstAnchor1");
        _instAnchor2 = GOManager.GetChildByName(clip, "InstAnchor2");
    }

    public override void DriveIn()
    {
        if (VehiclePhase != DrivePhaseE.Reseted)
            return;
        NpcSpawnedNpcList.Clear();
        _killCheck ??= KillCheck;
        _passengerCheck ??= CheckSpawnedNpcForNull;
        AddTimer(KillPeriod, _killCheck, false);
        AddTimer(PassengerCheckPeriod, _passengerCheck, false);
        VehiclePhase = DrivePhaseE.DrivingIn;
        MoveTo(
            GetArrivalPoint(),
            PlainDriveInSeconds,
            Ease.OutSine,
            () =>
            {
                VehiclePhase = DrivePhaseE.DrivedIn;
                TargetController.Instance.NeedRescanAstar();
                GenerateNpc();
            }
        );
    }

    public override void DriveOut()
    {
        if (IsParked)
            DriveOutPlain(PlainDriveOutSeconds, arrived: TargetController.RescanAstar);
    }

    private void KillCheck()
    {
        if (!CanRoadKill || VehiclePhase is not (DrivePhaseE.DrivingIn or DrivePhaseE.DrivingOut))
            return;
        Sweep(_instAnchor1);
        Sweep(_instAnchor2);
    }

    private void Sweep(GameObject? anchor)
    {
        if (!anchor.Exists())
            return;
        using var hits = Physics.OverlapSphere(anchor.Transform.Position, RADIUS_KILL, CharactersMask);
        foreach (var hit in hits)
        {
            if (GOManager.Equals(hit.HitObject, Clip) || NpcController.GetNpcFromObject(hit.HitObject) is not { } npc)
                continue;
            if (npc.StatusData is not { } s)
                continue;
            // A body on the track is swept away; a living character only once he is really dead.
            if (!s.IsDead && !(s.IsKillable && s.IsStunable && RunOver.KillByAccident(npc)))
                continue;
            s.IsCovered = true;
            npc.ShowVerticalRoadBloodTraceAndHideBody();
        }
    }
}
