/*
 * Makes the barbecue a trap for one thrown victim and reports the success to the tutorial. Use
 * stops early when TakeVictim fails; otherwise it fires the trigger, starts the scream and a
 * run-away behaviour, and after a delay hands the body to ConsumeBody, whose callback leaves the
 * Used sprite on show.
 */
using Nightfray.Engine.Sprites;
using Nightfray.Game.Core;
using Nightfray.Game.Level;
using Nightfray.Game.Npc;
using Nightfray.Game.Player;

namespace Nightfray.Game.Objects;

/// <summary>The garden barbecue: a victim thrown onto it goes up with the coals, and the tutorial counts the trap.</summary>
public sealed class UObjFireBBQAi : UObjectBase
{
    private SpriteAnimator? InProgressAnimation;
    private GameObject? _inProgress;

    public override void Init(GameObject clip)
    {
        base.Init(clip);
        Weapon = new Weapon(Weapon.WeaponTypeE.KillAndHideBodyAfterFallAndCarriedBody) { Radius = 26 };
        AddTimer(RefreshRateSearch, SearchPlayerInRange, false);
        SetScoreOnKill(23, Lang.Transl("explosion"));
        StatusBarText = "throw person on fire";
        SetUObjTypeAnimation(UObjTypeAnimationE.UObjTargetSign);
        ActivationRadius = 10;
        Show(Normal);
        _inProgress = GOManager.GetChildByName(clip, "InProgress");
        InProgressAnimation = AnimatorOf(_inProgress);
        // Out of sight until ConsumeBody is given it together with its animator.
        Hide(_inProgress);
    }

    public override void Use()
    {
        base.Use();
        if (!TakeVictim())
            return;
        // Stands below the TakeVictim check so that a failed throw does not count in the tutorial.
        TriggerController.Instance.ProcessTriggerListener("tutorial_trap", "", 1);
        // Normal is left out on purpose: the barbecue stays in view during the delay and is hidden
        // in the final callback.
        Hide(Used, HighLight, Active);
        var victim = Weapon.LastVictim;
        Log.Info("Explosion=" + victim?.GetNpcCompsData().Clip?.Name);
        BurningScream(victim);
        LaunchNewBeheviourToNpcList(BehaviourController.TreeBehE.RunAwayFromPleopleHen, 60, null, 0);
        AddTimer(
            20,
            () =>
                ConsumeBody(
                    victim,
                    _inProgress,
                    InProgressAnimation,
                    () =>
                    {
                        // Normal goes as Used comes up, so the two looks are not left on top of
                        // each other.
                        Hide(Normal, _inProgress);
                        Show(Used);
                    }
                ),
            true
        );
    }
}
