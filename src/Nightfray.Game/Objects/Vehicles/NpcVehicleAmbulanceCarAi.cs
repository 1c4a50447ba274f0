using Nightfray.Game.Effects;

namespace Nightfray.Game.Objects;

/// <summary>The ambulance: a plain car with the radio and its own siren.</summary>
public sealed class NpcVehicleAmbulanceCarAi : NpcVehicleBaseAi
{
    public override void DriveIn()
    {
        if (VehiclePhase != DrivePhaseE.Reseted)
            return;
        soundSiren = AudioController.Instance.S_AMBULANCE;
        DriveInPlain(PlainDriveInSeconds);
    }

    public override void DriveOut()
    {
        if (IsParked)
            DriveOutPlain(PlainDriveOutSeconds);
    }
}
