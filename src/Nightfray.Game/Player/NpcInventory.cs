using Nightfray.Game.Npc;

namespace Nightfray.Game.Player;

/// <summary>The one item a character carries.</summary>
public sealed class NpcInventory(NpcBase owner)
{
    public NpcBase Owner { get; } = owner;

    public void Clear() { }
}
