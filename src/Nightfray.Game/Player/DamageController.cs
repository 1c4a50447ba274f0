namespace Nightfray.Game.Player;

/// <summary>Weapons and the damage they do.</summary>
public static partial class DamageController
{
    public static void DestroyAllWeaponInst() { }
}
