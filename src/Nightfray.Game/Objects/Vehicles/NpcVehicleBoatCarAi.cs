/*
 * Sails a boat along its route, with painted figures standing for the passenger types it brings.
 * DriveIn works only from a reset: it sets the figures, schedules the message to the bridge, then
 * leaves the drive to DriveInPlain while the motor sound loops. DriveOut works only from a stop
 * and makes its own move, so that the motor is silenced at the leave point, after Reset.
 */
using Nightfray.Engine.Tweens;
using Nightfray.Game.Core;
using Nightfray.Game.Effects;
using Nightfray.Game.Npc;

namespace Nightfray.Game.Objects;

/// <summary>
/// The motor boat: it shows who it brings as painted passengers, breaks the wharf's tower bridge on its way in and
/// runs down whoever is in the water.
/// </summary>
public sealed class NpcVehicleBoatCarAi : NpcVehicleBaseAi
{
    private const float SailInSeconds = 2;
    private const int BridgeDelaySteps = 30;

    public GameObject? _fakePolice;
    public GameObject? _fakeDoctors;
    public GameObject? _fakeSwats;

    public override void Init(GameObject clip)
    {
        base.Init(clip);
        (_fakePolice, _fakeDoctors, _fakeSwats) = PaintedPassengers.Find(clip);
        CanRoadKill = true;
    }

    public override void DriveIn()
    {
        if (VehiclePhase != DrivePhaseE.Reseted)
            return;
        PaintedPassengers.Show(SpawmNpcTypesList, _fakePolice, _fakeDoctors, _fakeSwats);
        var tower = UObjectsController.Instance.UObjectsList.FirstOrDefault(o =>
            o.Exists() && o.Tag == "TowerTrapSpawner"
        );
        // Without a tagged object that has a clip, no message is scheduled and the boat sails in
        // all the same.
        if (tower?.Clip is { } bridge)
            AddTimer(BridgeDelaySteps, () => bridge.SendMessage("DestroyBridgeMessage"), true);
        DriveInPlain(SailInSeconds);
        LoopEngineSound(AudioController.Instance.S_MOTOR_BOAT);
    }

    public override void DriveOut()
    {
        if (!IsParked)
            return;
        // Set before the move, because RoadKill acts only in the two driving phases.
        VehiclePhase = DrivePhaseE.DrivingOut;
        MoveTo(
            GetLeavePoint(),
            PlainDriveOutSeconds,
            Ease.InBack,
            () =>
            {
                Reset();
                AudioController.Instance.StopAudio(AudioController.Instance.S_MOTOR_BOAT);
            }
        );
    }
}
