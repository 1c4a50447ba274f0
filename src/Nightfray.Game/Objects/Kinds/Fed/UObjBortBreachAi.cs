/*
 * Throws a victim over the rail and then rearms the trap. Use strikes through
 * CheckVictimBetweenPlayerAndTrapAndInflictDamage; a miss gives the use back at once, while a hit
 * plays the Active animation, hides the body after a delay and counts down to Reload.
 */
using Nightfray.Engine.Sprites;
using Nightfray.Game.Core;
using Nightfray.Game.Player;

namespace Nightfray.Game.Objects;

/// <summary>A gap in the yacht's rail with a shark below: a victim goes overboard, and the shark comes back for more.</summary>
public sealed class UObjBortBreachAi : UObjectBase
{
    private const int RELOAD_TIME = 100;
    private SpriteAnimator? sharkAnimator;

    public override void Init(GameObject clip)
    {
        base.Init(clip);
        Weapon = new Weapon(Weapon.WeaponTypeE.KillAndHideBodyAfterFallAndCarriedBody) { Radius = 25 };
        SetWeaponSound(nameof(Effects.AudioController.S_SHARK_ATTACK));
        AddTimer(RefreshRateSearch, SearchPlayerInRange, false);
        SetScoreOnKill(23, Lang.Transl("person is falling"));
        StatusBarText = "throw person from the bort";
        SetUObjTypeAnimation(UObjTypeAnimationE.UObjTargetSign);
        sharkAnimator = AnimatorOf(Active);
        Hide(Normal);
    }

    public override void Use()
    {
        base.Use();
        Hide(HighLight);
        Show(Active);
        MaskKiller();
        if (!CheckVictimBetweenPlayerAndTrapAndInflictDamage())
        {
            // No reload timer is started on this path, so both flags are put back here.
            IsUsed = false;
            CanUse = true;
            return;
        }
        sharkAnimator?.Play();
        // Kept in a local because a later strike may change Weapon.LastVictim before the timer
        // fires.
        var victim = Weapon.LastVictim;
        AddTimer(
            20,
            () =>
            {
                victim?.BaseAiComp?.HideBody();
                // The reload is counted from here, so a hit takes 20 + 100 = 120 timer units to
                // rearm.
                CanUse = false;
                AddTimer(RELOAD_TIME, Reload, true);
            },
            true
        );
    }

    private void Reload()
    {
        Hide(Used);
        Reset();
        // Normal stays out of sight as it did in Init, so it is hidden again once Reset has run.
        Hide(Normal);
        CanUse = true;
    }
}
