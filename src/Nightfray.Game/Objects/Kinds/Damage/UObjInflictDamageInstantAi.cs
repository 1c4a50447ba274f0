using Nightfray.Game.Core;
using Nightfray.Game.Player;

namespace Nightfray.Game.Objects;

/// <summary>A loaded gun on a rack, or anything else that strikes the moment the killer triggers it.</summary>
public class UObjInflictDamageInstantAi : UObjectBase
{
    public override void Init(GameObject clip)
    {
        base.Init(clip);
        Weapon = new Weapon(Weapon.WeaponTypeE.InflictDamage);
        SetUp();
        SearchMask = 6656;
        StatusBarText = StatusText;
        SetUObjTypeAnimation(UObjTypeAnimationE.UObjTargetSign);
        AddTimer(RefreshRateSearch, SearchPlayerInRange, false);
    }

    protected virtual string StatusText => "mar object";

    // The floating text is shown as written: it reads the same in every language.
    protected virtual void SetUp() => SetScoreOnKill(23, "gun fire");

    public override void Use()
    {
        base.Use();
        Hide(HighLight);
        Show(Active);
        Show(Used);
        Hide(Normal, Active);
        DeleteTimers();
        FireWeapon();
    }
}
