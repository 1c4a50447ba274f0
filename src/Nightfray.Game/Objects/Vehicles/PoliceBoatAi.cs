/*
 * Sails the yacht with its own eased moves in both directions, so that the painted officer and the
 * waves can be switched at each end. DriveIn starts from a reset and, on arrival, hides both and
 * lets the passengers out. DriveOut starts from a stop, shows both again and ends in Reset at the
 * leave point.
 */
using Nightfray.Engine.Tweens;
using Nightfray.Game.Core;
using Nightfray.Game.Player;

namespace Nightfray.Game.Objects;

/// <summary>The police yacht: a painted officer and a bow wave while it sails; it never runs anybody down.</summary>
public sealed class PoliceBoatAi : NpcVehicleBaseAi
{
    private const float SailSeconds = 6;

    public GameObject? _wavesComp;
    public GameObject? _copSprite;

    public override void Init(GameObject clip)
    {
        base.Init(clip);
        _wavesComp = GOManager.GetChildByName(clip, "Waves");
        _copSprite = GOManager.GetChildByName(clip, "CopSprite");
        // RoadKill returns at once while this is false, even in the driving phases.
        CanRoadKill = false;
    }

    public override void DriveIn()
    {
        if (VehiclePhase != DrivePhaseE.Reseted)
            return;
        DriveInBase();
        MoveTo(
            GetArrivalPoint(),
            SailSeconds,
            Ease.OutSine,
            () =>
            {
                VehiclePhase = DrivePhaseE.DrivedIn;
                GOManager.SetActive(_copSprite, false);
                GOManager.SetActive(_wavesComp, false);
                GenerateNpc();
            }
        );
    }

    public override void DriveOut()
    {
        if (!IsParked)
            return;
        PoliceLightsController.Stop();
        VehiclePhase = DrivePhaseE.DrivingOut;
        // DriveIn does not switch these two on; they stay shown from here into the next visit.
        GOManager.SetActive(_copSprite, true);
        GOManager.SetActive(_wavesComp, true);
        MoveTo(GetLeavePoint(), SailSeconds, Ease.InBack, Reset);
    }
}
