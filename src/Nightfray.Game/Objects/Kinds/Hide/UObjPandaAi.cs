/*
 * Runs a caged animal that kills a victim thrown in by the killer and can then be used again. Use
 * masks the killer, checks that a victim is available and fires the weapon; only a recorded victim
 * leads on to Activation. Activation plays the attack clip, swaps the cage for the bloody one when
 * the clip ends, and leaves the final Reset to a one-shot timer.
 */
using Nightfray.Engine.Sprites;
using Nightfray.Game.Core;
using Nightfray.Game.Player;

namespace Nightfray.Game.Objects;

/// <summary>A caged panda, cuddly until someone is pushed in: then it naps for a long while, well fed.</summary>
public sealed class UObjPandaAi : UObjectBase
{
    private const int WEAPON_RADIUS = 25;
    private const int DELAY = 1000;
    private SpriteAnimator? _activeAnimation;
    private GameObject? _cage;
    private GameObject? _cageWithBlood;

    public override void Init(GameObject clip)
    {
        base.Init(clip);
        _activeAnimation = AnimatorOf(Active);
        _cage = GOManager.GetChildByName(clip, "Cage");
        _cageWithBlood = GOManager.GetChildByName(clip, "CageWithBlood");
        animationNormal = AnimatorOf(Normal);
        Weapon = new Weapon(Weapon.WeaponTypeE.KillAndHideBody) { Radius = WEAPON_RADIUS };
        SetWeaponSound(nameof(Effects.AudioController.S_PANDA));
        StatusBarText = "throw person";
        SetScoreOnKill(23, Lang.Transl("killing panda"));
        SetUObjTypeAnimation(UObjTypeAnimationE.UObjTargetSign);
        Show(Normal);
        animationNormal?.Play("Walk");
    }

    public override void Use()
    {
        base.Use();
        MaskKiller();
        if (!IsAvailableVictim())
            return;
        FireWeapon();
        // LastVictim can only be judged after the shot. With nobody caught, Reset comes at once,
        // and no clip, scare or nap follows.
        if (Weapon.LastVictim is null)
        {
            SayKiller("I need a victim");
            Reset();
            return;
        }
        Activation();
    }

    private void Activation()
    {
        Show(Active);
        Hide(HighLight, Normal);
        Scare(40);
        // The swap back to Normal waits for the end of the clip, so the cage does not change in
        // mid-attack.
        PlayThen(
            _activeAnimation,
            null,
            () =>
            {
                Show(Normal);
                _activeAnimation?.StopAndResetFrame();
                Hide(Active, _cage);
                Show(_cageWithBlood);
                animationNormal?.Play("Sleeping");
                // The true makes this timer fire once. Reset sits inside it, so after a kill the
                // object is reset only when the sleep of 1000 is over.
                AddTimer(
                    DELAY,
                    () =>
                    {
                        animationNormal?.Play("Walk");
                        Reset();
                    },
                    true
                );
            }
        );
    }
}
