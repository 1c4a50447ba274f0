/*
 * Opens a pit, strikes at the pit's own position and closes it after RELOAD_TIME. Use does not
 * look at the weapon's victim, so the reload runs the same way whether or not anyone was caught.
 */
using Nightfray.Game.Core;
using Nightfray.Game.Player;

namespace Nightfray.Game.Objects;

/// <summary>A pit that opens under whoever stands over it when the killer pulls its lever, and closes again later.</summary>
public sealed class UObjKillAndHideBodyAfterFallAi : UObjectBase
{
    private const int RELOAD_TIME = 700;

    public override void Init(GameObject clip)
    {
        base.Init(clip);
        Weapon = new Weapon(Weapon.WeaponTypeE.KillAndHideBodyAfterFallAndCarriedBody);
        AddTimer(RefreshRateSearch, SearchPlayerInRange, false);
        SetScoreOnKill(23, Lang.Transl("kill and hide"));
        StatusBarText = "throw person";
    }

    public override void Use()
    {
        base.Use();
        Hide(HighLight);
        MaskKiller();
        InflictDamage();
        // Must follow InflictDamage, which clears the timers: a reload queued before it would be
        // lost and the pit would stay open.
        AddTimer(RELOAD_TIME, Reload, true);
    }

    private void InflictDamage()
    {
        Log.Info("InflictDamage" + Weapon.WeaponType);
        Show(Used);
        Hide(Normal);
        DeleteTimers();
        FireWeapon(Clip!.Transform.Position);
    }

    private void Reload()
    {
        // Together with IsUsed below, this makes the lever ready for another pull.
        CanUse = true;
        Log.Info("Reload");
        Show(Normal);
        Hide(Used);
        IsUsed = false;
    }
}
