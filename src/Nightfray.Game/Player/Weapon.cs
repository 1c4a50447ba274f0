namespace Nightfray.Game.Player;

/// <summary>A damage descriptor of the player, characters, traps and items.</summary>
public sealed class Weapon(Weapon.WeaponTypeE type, Vector3 instancePositionShift)
{
    public enum WeaponTypeE
    {
        Knife = 0,
        StunBaton = 2,
        Fist = 3,
        TreeFall = 4,
        GasExplosion = 5,
        HideBody = 13,
        KillAndHideBodyAfterFallAndCarriedBody = 17,
        Sword = 21,
        SingleMeeleSpecial = 22,
        FireInRooms = 25,
        AcidSmoke = 27,
        Saw = 29,
    }

    public WeaponTypeE WeaponType { get; } = type;

    public Vector3 InstancePositionShift { get; } = instancePositionShift;

    public Weapon(WeaponTypeE type)
        : this(type, Vector3.Zero) { }

    /// <summary>Reach of the strike around its centre.</summary>
    public int Radius;

    /// <summary>The sound-table key played with the strike.</summary>
    public string[] SoundString = ["", ""];

    public Weapon(WeaponTypeE type, float shiftX, float shiftY)
        : this(type, new Vector3(shiftX, shiftY, 0)) { }

    /// <summary>Run whenever this weapon reports a kill.</summary>
    public List<Action> OnKillList { get; } = [];

    /// <summary>Instance ids of the objects this weapon never hits, such as its owner.</summary>
    public List<int> MaskId { get; } = [];
}
