namespace Nightfray.Game.Objects;

/// <summary>The police car, also the special agents' car: in with the siren, officers out, away when they are gone.</summary>
public sealed class PoliceVehicleCarAi : NpcVehicleBaseAi
{
    public override void DriveIn()
    {
        if (VehiclePhase == DrivePhaseE.Reseted)
            DriveInPlain(PlainDriveInSeconds);
    }

    public override void DriveOut()
    {
        if (!IsParked)
            return;
        StopLightsWhenNoCopIsLeft();
        DriveOutPlain(PlainDriveOutSeconds);
    }
}
