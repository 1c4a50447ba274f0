using Nightfray.Game.Npc;

namespace Nightfray.Game.Player;

// What the characters' trees call on the damage model.
public static partial class DamageController
{
    /// <summary>Applies the weapon to one character; true when it had an effect.</summary>
    public static bool AddDamageToNpc(NpcBase? npc, Weapon weapon) => false;
}
