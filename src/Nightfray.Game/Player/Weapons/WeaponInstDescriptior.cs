/*
 * Tells how to build the object a weapon leaves. Weapon's constructor gets a new descriptor from
 * ConstructInst and lists it; WeaponInstBase.Create then reads Path to load the template and
 * DamageType to build the instance's own Weapon.
 */
using static Nightfray.Game.Player.Weapon;

namespace Nightfray.Game.Player;

/// <summary>What a weapon leaves behind where it is applied: the instance's own weapon, template and behaviour.</summary>
public sealed class WeaponInstDescriptior
{
    public WeaponTypeE DamageType;
    /// <summary>
    /// Joined to "Weapons/" by its member name, so renaming an enum member also changes which
    /// template is loaded.
    /// </summary>
    public WeaponInstPathE Path;
    public WeaponInstBehaviourE InstBehaviour;
    /// <summary>
    /// ConstructInst shifts only the electric puddle, by -20 and -15; the others keep the default.
    /// </summary>
    public Vector2 InstPostitionOffset;

    /// <summary>
    /// OilSlickInst has no case of its own: it and any unlisted value reach the last arm, which
    /// gives the Knife kind and the OilSlickInst template.
    /// </summary>
    public static WeaponInstDescriptior ConstructInst(WeaponInstPathE instType) =>
        instType switch
        {
            WeaponInstPathE.WaterSlickInst => new()
            {
                DamageType = WeaponTypeE.StunningSlick,
                Path = instType,
                InstBehaviour = WeaponInstBehaviourE.Classic,
            },
            WeaponInstPathE.ElectricitySlickInst => new()
            {
                DamageType = WeaponTypeE.KillingSlick,
                Path = instType,
                InstBehaviour = WeaponInstBehaviourE.WaterSlickWithElectricity,
                InstPostitionOffset = new Vector2(-20, -15),
            },
            WeaponInstPathE.GrenadeInst => new()
            {
                DamageType = WeaponTypeE.GroupStunning,
                Path = instType,
                InstBehaviour = WeaponInstBehaviourE.ThrowableObject,
            },
            WeaponInstPathE.SmokeGrenadeInst => new()
            {
                DamageType = WeaponTypeE.BlindingSmoke,
                Path = instType,
                InstBehaviour = WeaponInstBehaviourE.ThrowableObject,
            },
            _ => new()
            {
                DamageType = WeaponTypeE.Knife,
                Path = WeaponInstPathE.OilSlickInst,
                InstBehaviour = WeaponInstBehaviourE.Classic,
            },
        };
}
