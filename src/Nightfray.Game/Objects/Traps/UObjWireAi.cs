/*
 * Use shows the live wire and, if a victim is available, lets the zap animation drive the rest.
 * The animation's event fires the weapon, and its completion runs Finished, which hides the live
 * face and resets the object for another use. The strike therefore lands at the event's frame, not
 * when the killer acts.
 */
using Nightfray.Engine.Sprites;
using Nightfray.Game.Core;
using Nightfray.Game.Player;

namespace Nightfray.Game.Objects;

/// <summary>A live wire that the killer drops on whoever stands under it; it can be used again after each zap.</summary>
public sealed class UObjWireAi : UObjectBase
{
    private const int WEAPON_RADIUS = 20;
    private SpriteAnimator? _wireActiveComp;

    public override void Init(GameObject clip)
    {
        base.Init(clip);
        _wireActiveComp = Active?.GetComponent<SpriteAnimator>();
        animationNormal = Normal?.GetComponent<SpriteAnimator>();
        animationHighLight = HighLight?.GetComponent<SpriteAnimator>();
        Weapon = new Weapon(Weapon.WeaponTypeE.KillingHorse) { Radius = WEAPON_RADIUS };
        SetScoreOnKill(23, Lang.Transl(""));
        SetUObjTypeAnimation(UObjTypeAnimationE.UObjTargetSign);
        StatusBarText = "Use";
    }

    public override void Use()
    {
        base.Use();
        GOManager.SetActive(HighLight, false);
        GOManager.SetActive(Active, true);
        GOManager.SetActive(Normal, false);
        if (!IsAvailableVictim())
            return;
        MaskKiller();
        if (_wireActiveComp is not { } zap)
            return;
        // Both handlers are assigned before Play so that no event is missed, and by plain
        // assignment, so repeated uses replace them instead of stacking up.
        zap.AnimationEventTriggered = (_, _, _) => InflictDamage();
        zap.AnimationCompleted = (_, _) => Finished();
        zap.Play();
    }

    public void InflictDamage()
    {
        FireWeapon();
        // Availability was checked in Use, but the strike comes later, so the target may have
        // moved away by now.
        if (Weapon.LastVictim is null)
            SayKiller("I need a victim");
    }

    private void Finished()
    {
        GOManager.SetActive(Active, false);
        Reset();
        _wireActiveComp?.StopAndResetFrame();
        // Comes after Reset, so it also clears any timer added during it.
        DeleteTimers();
    }
}
