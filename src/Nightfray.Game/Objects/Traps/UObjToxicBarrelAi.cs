/*
 * Init arms the barrel with a kill weapon and starts a polling search for the player. Use goes
 * straight to Explosion, which ends early unless TakeVictim succeeds, then sounds the scream,
 * scatters bystanders and queues LaunchAnimation on a timer. LaunchAnimation hides the body and
 * plays the flare, whose completion calls Reset. Weapon.LastVictim links the two stages, so it
 * must still hold the same victim when the timer runs out.
 */
using Nightfray.Engine.Sprites;
using Nightfray.Game.Core;
using Nightfray.Game.Effects;
using Nightfray.Game.Npc;
using Nightfray.Game.Player;

namespace Nightfray.Game.Objects;

/// <summary>A burning barrel of toxic waste: the guest pushed in goes up in green flame and onlookers flee.</summary>
public sealed class UObjToxicBarrelAi : UObjectBase
{
    private const int BurnDelay = 20;
    private const float PanicRadius = 40;
    private SpriteAnimator? InProgressAnimation;
    private GameObject? particlesEmitter;

    public override void Init(GameObject clip)
    {
        base.Init(clip);
        var inProgress = GOManager.GetChildByName(clip, "InProgress");
        InProgressAnimation = inProgress?.GetComponent<SpriteAnimator>();
        GOManager.SetActive(inProgress, false);
        particlesEmitter = GOManager.GetChildByName(clip, "ParticlesEmitter");
        GOManager.SetActive(particlesEmitter, true);
        Weapon = new Weapon(Weapon.WeaponTypeE.KillAndHideBodyAfterFallAndCarriedBody) { Radius = 20 };
        // Adds to the kill list of the current Weapon, so it must follow the assignment above; a
        // weapon built later would carry no score.
        SetScoreOnKill(23, Lang.Transl("barrel explosion"));
        SetUObjTypeAnimation(UObjTypeAnimationE.UObjTargetSign);
        StatusBarText = "push man into the fire";
        AddTimer(RefreshRateSearch, SearchPlayerInRange, false);
        GOManager.SetActive(Normal, true);
    }

    public override void Use()
    {
        base.Use();
        Explosion();
    }

    public void Explosion()
    {
        // A miss leaves the barrel as it was: usable again, not merely marked unused.
        if (!TakeVictim())
            return;
        if (Weapon.LastVictim is { } victim)
        {
            var scream = victim.GetBurningVictimScream();
            var audio = AudioController.Instance;
            audio.PlayAudio(scream, AudioController.ChannelTypeE.Effects);
            audio.SetSoundProps(scream, Clip!.Transform.Position, 100, 50);
            // A null list selects all bystanders, cut to those within 40 of the search centre;
            // limit 0 means no cap.
            LaunchNewBeheviourToNpcList(BehaviourController.TreeBehE.RunAwayFromCrimeBeh, PanicRadius, null, 0);
            // Waits in the object's own timer list: clearing that list before the count of 20 runs
            // out would cancel both the hiding and the Reset.
            AddTimer(BurnDelay, LaunchAnimation, true);
        }
        else
            SayKiller("I need a victim");
        AudioController.Instance.StopAudio(AudioController.Instance.S_FIRE);
    }

    public void LaunchAnimation()
    {
        Weapon.LastVictim?.BaseAiComp?.HideBody();
        // With no flare there is no completion event to wait for, so Reset has to be called
        // directly.
        if (InProgressAnimation is not { } flare)
        {
            Reset();
            return;
        }
        flare.GameObject.SetActive(true);
        flare.AnimationCompleted = (_, _) =>
        {
            flare.GameObject.SetActive(false);
            Reset();
        };
        flare.Play();
    }
}
