/*
 * Strikes in the same call that uses it, with no fuse and no wait for a guest. Use swaps the
 * sprites, masks the killer and calls Explosion, which fires the weapon at the box and leaves a
 * short timer to Disarm. Disarm then shows the used sprite and ends the sign.
 */
using Nightfray.Game.Core;
using Nightfray.Game.Npc;
using Nightfray.Game.Player;

namespace Nightfray.Game.Objects;

/// <summary>The fuse box: a yank on its cables electrifies the wet floor around it at once.</summary>
public sealed class UObjElectricBoxAi : UObjectBase
{
    private const int DELAY = 5;

    public override void Init(GameObject clip)
    {
        base.Init(clip);
        Weapon = new Weapon(Weapon.WeaponTypeE.KillElectricWithWaterSpot);
        SearchMask = 6656;
        AddTimer(RefreshRateSearch, SearchPlayerInRange, false);
        SetScoreOnKill(23, Lang.Transl("electric strike"));
        StatusBarText = "mar electric box";
        SetUObjTypeAnimation(UObjTypeAnimationE.UObjTargetSign);
    }

    public override void Use()
    {
        base.Use();
        Hide(HighLight, Normal);
        Show(Active);
        // The masks must be set before Explosion, because the weapon fires inside that call.
        ObjectIdMask.Add(NpcController.GetPlayerId());
        MaskKiller();
        Explosion();
        ShowForcedUObjTypeAnimation(nameof(UObjTypeAnimationE.UObjTimerSign));
    }

    private void Explosion()
    {
        // Clearing comes first: done after AddTimer, it would also drop the Disarm timer and leave
        // the box in its active look.
        DeleteTimers();
        FireWeapon(Clip!.Transform.Position);
        AddTimer(DELAY, Disarm, true);
    }

    private void Disarm()
    {
        Show(Used);
        Hide(Normal, Active);
        EndForcedSign();
    }
}
