namespace Nightfray.Game.Player;

/// <summary>Applies weapons at positions and picks their victims.</summary>
public static partial class DamageController
{
    /// <summary>Strikes with a weapon at a position.</summary>
    public static void PlayDamageInPosition(Weapon weapon, Vector3 position) { }
}
