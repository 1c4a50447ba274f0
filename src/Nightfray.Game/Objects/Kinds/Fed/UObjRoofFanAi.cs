/*
 * Feeds one victim to a roof fan. Use switches to the Used look before it knows the outcome; a
 * miss goes through Reset, while a hit clears the timers and hides the body after a delay, leaving
 * the fan used.
 */
using Nightfray.Game.Core;
using Nightfray.Game.Player;

namespace Nightfray.Game.Objects;

/// <summary>A big roof ventilator with its grille off: one victim goes through the blades.</summary>
public sealed class UObjRoofFanAi : UObjectBase
{
    public override void Init(GameObject clip)
    {
        base.Init(clip);
        Weapon = new Weapon(Weapon.WeaponTypeE.KillAndHideBodyAfterFallAndCarriedBody) { Radius = 25 };
        SetWeaponSound(nameof(Effects.AudioController.S_ROOF_FAN));
        SetScoreOnKill(23, Lang.Transl("person is sliced"));
        StatusBarText = "throw person on fan";
        SetUObjTypeAnimation(UObjTypeAnimationE.UObjTargetSign);
    }

    public override void Use()
    {
        base.Use();
        Hide(HighLight);
        MaskKiller();
        Show(Used);
        Hide(Normal);
        if (!CheckVictimBetweenPlayerAndTrapAndInflictDamage())
        {
            Reset();
            return;
        }
        // Comes before AddTimer, or it would also drop the timer that hides the body.
        DeleteTimers();
        var victim = Weapon.LastVictim;
        AddTimer(
            20,
            () =>
            {
                victim?.BaseAiComp?.HideBody();
                // Sets the used look once more, whatever the sprites went through during the
                // delay.
                Hide(Normal);
                Show(Used);
            },
            true
        );
    }
}
