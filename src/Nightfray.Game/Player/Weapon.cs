namespace Nightfray.Game.Player;

/// <summary>A damage descriptor of the player, characters, traps and items.</summary>
public sealed class Weapon(Weapon.WeaponTypeE type, Vector3 instancePositionShift)
{
    public enum WeaponTypeE
    {
        Knife = 0,
        StunBaton = 2,
        Fist = 3,
        SingleMeeleSpecial = 22,
    }

    public WeaponTypeE WeaponType { get; } = type;

    public Vector3 InstancePositionShift { get; } = instancePositionShift;
}
