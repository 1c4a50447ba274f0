namespace Nightfray.Game.Objects;

/// <summary>The fire truck: a plain, silent car that brings the firemen.</summary>
public sealed class FireTruckAi : NpcVehicleBaseAi
{
    public override void DriveIn()
    {
        if (VehiclePhase == DrivePhaseE.Reseted)
            DriveInPlain(PlainDriveInSeconds);
    }

    public override void DriveOut()
    {
        if (IsParked)
            DriveOutPlain(PlainDriveOutSeconds);
    }
}
