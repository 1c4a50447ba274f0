using Nightfray.Game.Npc;

namespace Nightfray.Game.Player;

/// <summary>Applies weapons to characters.</summary>
public sealed class DamageController
{
    public static DamageController Instance { get; } = new();

    /// <summary>Applies the weapon to one character; true when it had an effect.</summary>
    public bool AddDamageToNpc(NpcBase? npc, Weapon weapon) => false;
}
