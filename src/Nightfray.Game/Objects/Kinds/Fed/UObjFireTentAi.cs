/*
 * Burns a tent down with one victim inside. Use goes on to Activation when TakeVictim succeeds;
 * Activation shows the fire at once, scares those around and starts the scream. A timer then hides
 * the body and plays the InProgress clip, and the end of that clip leaves the Used sprite.
 */
using Nightfray.Engine.Sprites;
using Nightfray.Game.Core;
using Nightfray.Game.Player;

namespace Nightfray.Game.Objects;

/// <summary>A camping tent: the killer throws a victim inside and sets it alight.</summary>
public sealed class UObjFireTentAi : UObjectBase
{
    private const int WEAPON_RADIUS = 35;
    private SpriteAnimator? InProgressAnimation;
    private GameObject? _inProgress;
    private GameObject? particlesEmitter;

    public override void Init(GameObject clip)
    {
        base.Init(clip);
        Weapon = new Weapon(Weapon.WeaponTypeE.KillAndHideBodyAfterFallAndCarriedBody) { Radius = WEAPON_RADIUS };
        AddTimer(RefreshRateSearch, SearchPlayerInRange, false);
        SetScoreOnKill(23, Lang.Transl("tent combustion"));
        StatusBarText = "throw a person in tent and kindle it";
        SetUObjTypeAnimation(UObjTypeAnimationE.UObjTargetSign);
        _inProgress = GOManager.GetChildByName(clip, "InProgress");
        InProgressAnimation = AnimatorOf(_inProgress);
        particlesEmitter = GOManager.GetChildByName(clip, "ParticlesEmitter");
        Show(Normal);
        Hide(_inProgress);
    }

    public override void Use()
    {
        base.Use();
        if (!TakeVictim())
            return;
        Activation();
    }

    private void Activation()
    {
        // The fire comes up before the whole tent is hidden, and InProgress is already in view
        // when its clip starts 20 timer units later.
        Show(Active, particlesEmitter, _inProgress);
        Hide(HighLight, Normal);
        Scare(40);
        // Both the scream and the delayed hiding use this one local, so they act on the same
        // victim.
        var victim = Weapon.LastVictim;
        BurningScream(victim);
        AddTimer(
            20,
            () =>
            {
                // The body goes before the clip starts, so it is not left lying there when the
                // tent has burnt away. A null victim skips this step, and the clip still plays.
                victim?.BaseAiComp?.HideBody();
                PlayThen(
                    InProgressAnimation,
                    null,
                    () =>
                    {
                        // The emitter runs until the clip is over; after that nothing here brings
                        // Normal back.
                        Hide(Normal, Active, particlesEmitter, _inProgress);
                        Show(Used);
                    }
                );
            },
            true
        );
    }
}
