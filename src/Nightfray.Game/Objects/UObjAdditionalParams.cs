namespace Nightfray.Game.Objects;

/// <summary>Template-set overrides of a usable object, read after the kind's own set-up; empty values keep the kind's.</summary>
public sealed class UObjAdditionalParams : Component
{
    public string statusBarText = "";
    public int weaponRadius;
    public int DelayWeapon;
    public string weaponSound = "";
    public string useActiveSound = "";
    public Vector2 AnimTimePlayRandomRange;
}
