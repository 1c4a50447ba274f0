namespace Nightfray.Game.Objects;

/// <summary>One level vehicle.</summary>
public partial class NpcVehicleBaseAi
{
    public enum VehicleAiSubTypeE
    {
        Doctor = 2,
    }

    public enum DriveOutConditionE
    {
        OnAllSpawnedNpcNull = 2,
    }

    public void SetDriveOutCondition(DriveOutConditionE rule, int value) { }
}
