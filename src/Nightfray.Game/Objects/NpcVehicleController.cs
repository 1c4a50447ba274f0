namespace Nightfray.Game.Objects;

/// <summary>The level's vehicles and their drive-out rules.</summary>
public sealed partial class NpcVehicleController
{
    private NpcVehicleController() { }

    public static NpcVehicleController Instance { get; } = new();

    /// <summary>Binds the registry to the freshly loaded level.</summary>
    public void Init() { }
}
