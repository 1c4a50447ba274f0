namespace Nightfray.Game.Objects;

/// <summary>The SWAT van: a plain car that logs every call it gets.</summary>
public sealed class NpcVehicleSWATCarAi : NpcVehicleBaseAi
{
    public override void DriveIn()
    {
        Log.Info("DriveIn: " + VehiclePhase);
        if (VehiclePhase == DrivePhaseE.Reseted)
            DriveInPlain(PlainDriveInSeconds);
    }

    public override void DriveOut()
    {
        if (IsParked)
            DriveOutPlain(PlainDriveOutSeconds);
    }
}
