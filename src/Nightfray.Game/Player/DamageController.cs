namespace Nightfray.Game.Player;

/// <summary>Weapons and the damage they do.</summary>
public static partial class DamageController
{
    public static void DestroyAllWeaponInst() { }

    /// <summary>Strikes with a weapon at a position.</summary>
    public static void PlayDamageInPosition(Weapon weapon, Vector3 position) { }
}
