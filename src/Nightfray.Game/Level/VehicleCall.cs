using static Nightfray.Game.Npc.NpcAiController;
using static Nightfray.Game.Objects.NpcVehicleBaseAi;

namespace Nightfray.Game.Level;

/// <summary>A vehicle that a level event calls in.</summary>
public sealed record VehicleCall(
    VehicleAiSubTypeE Role,
    NpcAiTypeE Passengers,
    string Spawner = "",
    bool Timed = false
);
