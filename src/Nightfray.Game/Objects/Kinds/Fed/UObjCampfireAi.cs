/*
 * Keeps a fire burning as a trap until it has taken one victim. ActivateTrap, run from Init and
 * also handed to TakeVictim, shows the flames, starts the fire loop and spares the killer. When
 * TakeVictim succeeds, Use scares those around, stops the loop and later passes the body to
 * ConsumeBody, with Disarm as the last callback.
 */
using Nightfray.Engine.Sprites;
using Nightfray.Game.Core;
using Nightfray.Game.Effects;
using Nightfray.Game.Player;

namespace Nightfray.Game.Objects;

/// <summary>The camp's fire: burns from the start, and takes one victim before it dies down.</summary>
public sealed class UObjCampfireAi : UObjectBase
{
    private SpriteAnimator? InProgressAnimation;
    private GameObject? _inProgress;
    private GameObject? particlesEmitter;

    public override void Init(GameObject clip)
    {
        base.Init(clip);
        Weapon = new Weapon(Weapon.WeaponTypeE.KillAndHideBodyAfterFallAndCarriedBody) { Radius = 20 };
        SetScoreOnKill(23, Lang.Transl("burning"));
        StatusBarText = "push man into the fire";
        SetUObjTypeAnimation(UObjTypeAnimationE.UObjTargetSign);
        _inProgress = GOManager.GetChildByName(clip, "InProgress");
        InProgressAnimation = AnimatorOf(_inProgress);
        particlesEmitter = GOManager.GetChildByName(clip, "ParticlesEmitter");
        Show(Normal, particlesEmitter);
        Hide(_inProgress);
        ActivateTrap();
    }

    private void ActivateTrap()
    {
        Show(Active);
        // Use ends this loop by naming the same S_FIRE sound, so the two calls must change
        // together.
        LoopSound(AudioController.Instance.S_FIRE, 100, 50, attached: false);
        SpareKiller();
    }

    public override void Use()
    {
        base.Use();
        if (!TakeVictim(ActivateTrap))
            return;
        Scare(40);
        // The delayed call below burns this victim, even if Weapon.LastVictim has moved on by
        // then.
        var victim = Weapon.LastVictim;
        BurningScream(victim);
        Hide(Normal, HighLight);
        Show(Active);
        StopSound(AudioController.Instance.S_FIRE);
        AddTimer(20, () => ConsumeBody(victim, _inProgress, InProgressAnimation, Disarm), true);
    }

    private void Disarm()
    {
        // The end state: the flames and the emitter go, and nothing after this lights the fire
        // again.
        Show(Used);
        Hide(Normal, Active, _inProgress, particlesEmitter);
    }
}
