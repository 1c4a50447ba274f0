namespace Nightfray.Game.Objects;

/// <summary>The placement record of a level vehicle, made by its spawner.</summary>
public sealed class NpcVehicleData
{
    public NpcVehicleBaseAi.VehicleAiTypeE NpcVehicleAiType;
}
