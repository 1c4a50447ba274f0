/*
 * Runs a burning barrel that takes one victim. ActivateTrap lights it at the end of Init and is
 * also passed to TakeVictim. Once a victim is taken, Explosion starts the scream, scares those
 * around and stops the fire loop; LaunchAnimation follows on a timer and gives the body to
 * ConsumeBody.
 */
using Nightfray.Engine.Sprites;
using Nightfray.Game.Core;
using Nightfray.Game.Effects;
using Nightfray.Game.Player;

namespace Nightfray.Game.Objects;

/// <summary>A burning oil barrel: the killer pushes the body he carries, or the guest beside him, into the flames.</summary>
public sealed class UObjFireBarrelAi : UObjectBase
{
    private SpriteAnimator? InProgressAnimation;
    private GameObject? _inProgress;

    public override void Init(GameObject clip)
    {
        base.Init(clip);
        Weapon = new Weapon(Weapon.WeaponTypeE.KillAndHideBodyAfterFallAndCarriedBody) { Radius = 20 };
        AddTimer(RefreshRateSearch, SearchPlayerInRange, false);
        SetScoreOnKill(23, Lang.Transl("barrel explosion"));
        StatusBarText = "push man into the fire";
        SetUObjTypeAnimation(UObjTypeAnimationE.UObjTargetSign);
        // The lit barrel is drawn by Active, so the highlight animator comes from the matching
        // ActiveHighlight child.
        animationHighLight = AnimatorOf(GOManager.GetChildByName(clip, "ActiveHighlight"));
        _inProgress = GOManager.GetChildByName(clip, "InProgress");
        InProgressAnimation = AnimatorOf(_inProgress);
        // A passing state: ActivateTrap replaces Normal with Active before Init returns.
        Show(Normal);
        Hide(_inProgress);
        ActivateTrap();
    }

    private void ActivateTrap()
    {
        Hide(Normal);
        Show(Active);
        // Normal is hidden by now but still marks the place the sound comes from.
        LoopSound(AudioController.Instance.S_FIRE, 150, 50, attached: false, at: Normal);
        SpareKiller();
    }

    public override void Use()
    {
        base.Use();
        Explosion();
    }

    private void Explosion()
    {
        if (!TakeVictim(ActivateTrap))
            return;
        BurningScream(Weapon.LastVictim);
        Hide(Used, HighLight, Normal);
        Show(Active);
        Scare(40);
        // LaunchAnimation reads Weapon.LastVictim when it runs, not now, so it relies on the
        // weapon keeping the same victim for these 20 timer units.
        AddTimer(20, LaunchAnimation, true);
        StopSound(AudioController.Instance.S_FIRE);
    }

    private void LaunchAnimation()
    {
        // The idle flames are cleared before ConsumeBody takes over with the InProgress sprite.
        Hide(Active);
        ConsumeBody(
            Weapon.LastVictim,
            _inProgress,
            InProgressAnimation,
            () =>
            {
                Hide(Normal, _inProgress);
                Show(Used);
            }
        );
    }
}
