using Nightfray.Game.Core;
using Nightfray.Game.Player;

namespace Nightfray.Game.Objects;

/// <summary>A street hydrant with its cap loosened: the first passer-by takes the full jet, which then gushes on a while.</summary>
public sealed class UObjHydrantAi : UObjectBase
{
    private const int WEAPON_RADIUS = 20;
    private const int JetSteps = 500;

    public override void Init(GameObject clip)
    {
        base.Init(clip);
        Weapon = new Weapon(Weapon.WeaponTypeE.GasExplosion) { Radius = WEAPON_RADIUS };
        ActivationRadius = 15;
        SearchMask = 6656;
        AddTimer(RefreshRateSearch, SearchPlayerInRange, false);
        SetScoreOnKill(23, Lang.Transl("explosion"));
        Show(Normal);
        SetUObjTypeAnimation(UObjTypeAnimationE.UObjTargetSign);
        StatusBarText = "mar object";
    }

    public override void Use()
    {
        base.Use();
        LoopSound(useActiveSound, 100, 50);
        AddTimer(STANDART_DELAY, LaunchSearchVictimProcess, true);
        ShowForcedUObjTypeAnimation(nameof(UObjTypeAnimationE.UObjExplosionTimerSign));
    }

    private void LaunchSearchVictimProcess() => WaitForPasserBy(Explosion);

    private void Explosion()
    {
        Show(Active);
        Hide(Normal);
        StopSound(useActiveSound);
        FireWeapon();
        HideForcedUObjTypeAnimation();
        HideUObjTypeSign();
        DeleteTimers();
        AddTimer(JetSteps, Disarm, true);
    }

    private void Disarm()
    {
        DeleteTimers();
        Hide(Active);
        Show(Used);
    }
}
