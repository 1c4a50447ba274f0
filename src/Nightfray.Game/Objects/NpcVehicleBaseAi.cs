namespace Nightfray.Game.Objects;

/// <summary>One level vehicle.</summary>
public partial class NpcVehicleBaseAi
{
    public enum VehicleAiSubTypeE
    {
        Police = 0,
        Doctor = 2,
    }

    public enum DriveOutConditionE
    {
        OnAllSpawnedNpcNull = 2,
    }

    private readonly List<VehicleAiSubTypeE> _subTypes = [];

    /// <summary>Out of its resting phase.</summary>
    public bool IsOnTheWay { get; protected set; }

    public bool Serves(VehicleAiSubTypeE subType) => _subTypes.Contains(subType);

    public void SetDriveOutCondition(DriveOutConditionE rule, int value) { }
}
