using Nightfray.Engine.Trees;
using Nightfray.Game.Player;

namespace Nightfray.Game.Npc.Tasks;

/// <summary>Applies a weapon to each listed character; it tests no range, so trees chase first.</summary>
public sealed class PlayNpcDamage : NpcListAction
{
    public Weapon.WeaponTypeE WeaponType = Weapon.WeaponTypeE.Knife;

    protected override void OnStart()
    {
        Rebind();
        foreach (var (_, npc) in Targets)
            DamageController.Instance.AddDamageToNpc(npc, new Weapon(WeaponType, Vector3.Zero));
    }
}
