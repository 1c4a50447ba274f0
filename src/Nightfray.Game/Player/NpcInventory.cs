using Nightfray.Game.Npc;

namespace Nightfray.Game.Player;

/// <summary>The one item a character carries.</summary>
public sealed class NpcInventory(NpcBase owner)
{
    public NpcBase Owner { get; } = owner;

    public void Clear() { }

    /// <summary>The standing effects of the held item; none of the catalogue has one.</summary>
    public IReadOnlyList<StatusEffectData> GetEffectRecords() => [];
}
