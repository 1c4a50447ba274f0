/*
 * Strikes once, a set delay after use. Until then a search timer looks for the player; Use shows
 * the warning sign and starts the delay, and InflictDamage swaps the pictures, strikes and blocks
 * the path nodes.
 */
using Nightfray.Game.Core;
using Nightfray.Game.Player;

namespace Nightfray.Game.Objects;

/// <summary>Something that comes down a while after the killer sets it going, and then lies across the way.</summary>
public sealed class UObjInflictDamageTimerAi : UObjectBase
{
    private const int DELAY = 200;

    public override void Init(GameObject clip)
    {
        base.Init(clip);
        Weapon = new Weapon(Weapon.WeaponTypeE.InflictDamage);
        SearchMask = 6656;
        StatusBarText = "mar object";
        SetUObjTypeAnimation(UObjTypeAnimationE.UObjTargetSign);
        AddTimer(RefreshRateSearch, SearchPlayerInRange, false);
    }

    public override void Use()
    {
        base.Use();
        Hide(HighLight);
        Show(Active);
        ShowForcedUObjTypeAnimation(nameof(UObjTypeAnimationE.UObjTimerSign));
        AddTimer(DELAY, InflictDamage, true);
    }

    private void InflictDamage()
    {
        Show(Used);
        Hide(Normal, Active);
        // Stops the search for the player as well, since the fallen thing has done its work.
        DeleteTimers();
        FireWeapon();
        LockBlockedNodes();
        EndForcedSign();
    }
}
