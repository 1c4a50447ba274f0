using Nightfray.Game.Player;

namespace Nightfray.Game.Objects;

// What the killer's controller reads of a usable object.
public partial class UObjectBase
{
    /// <summary>The killer's controller picked this object as the one in reach.</summary>
    public bool IsPlayerInRange;

    /// <summary>The object never highlights and shows no action text.</summary>
    public bool IsTrigger;

    public bool IsUsed;
    public bool IsLocked;
    public bool CanUse = true;
    public ObjectAiTypeE ObjectAiType;
    public Weapon Weapon = new(Weapon.WeaponTypeE.TreeFall);

    /// <summary>The action text of the status bar, stored translated and upper-cased.</summary>
    public string StatusBarText { get; set; } = "USE";

    public bool CanBeUsed() => !IsUsed && !IsLocked && CanUse;

    /// <summary>The point the killer's controller measures to.</summary>
    public virtual Vector3 GetReyCastPosition() => Transform.Position;
}
