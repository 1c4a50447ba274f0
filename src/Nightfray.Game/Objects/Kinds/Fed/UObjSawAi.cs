/*
 * Works in two stages told apart by waitForVictim. The first use sets it and starts the blade
 * through ActivateTrap; it is never cleared, so later uses go to InflictDamage, which takes a
 * victim, hides the body, plays the InProgress clip and ends in Disarm. Disarm makes the saw
 * usable again and, on its first run, moves the highlight and the animators over to the Used
 * sprites.
 */
using Nightfray.Engine.Sprites;
using Nightfray.Game.Core;
using Nightfray.Game.Effects;
using Nightfray.Game.Player;

namespace Nightfray.Game.Objects;

/// <summary>
/// The sawmill's bench saw: the first use starts its blade, every later one feeds it a victim. It never stops.
/// </summary>
public sealed class UObjSawAi : UObjectBase
{
    private const int WEAPON_RADIUS = 50;
    private bool waitForVictim;
    private SpriteAnimator? InProgressAnimation;
    private GameObject? _inProgress;
    private SpriteAnimator? animationUsed;
    private GameObject? altActiveHighlight;
    private GameObject? altUsedHighlight;
    /// <summary>
    /// True until Disarm has run once; it decides whether ActivateTrap shows Active or Used as the
    /// running blade.
    /// </summary>
    private bool _changeUsedHighlight = true;

    public override void Init(GameObject clip)
    {
        base.Init(clip);
        Weapon = new Weapon(Weapon.WeaponTypeE.KillAndHideBodyAfterFallAndCarriedBody) { Radius = WEAPON_RADIUS };
        SetWeaponSound(nameof(AudioController.S_CHAINSAW_KILL));
        SetScoreOnKill(23, Lang.Transl("person is sliced"));
        StatusBarText = "activate";
        SetUObjTypeAnimation(UObjTypeAnimationE.UObjTargetSign);
        _inProgress = GOManager.GetChildByName(clip, "InProgress");
        InProgressAnimation = AnimatorOf(_inProgress);
        Hide(_inProgress);
        animationUsed = AnimatorOf(Used);
        altActiveHighlight = GOManager.GetChildByName(clip, "ActiveHighlight");
        altUsedHighlight = GOManager.GetChildByName(clip, "UsedHighlight");
        // The running blade is drawn by Active, so the animator pair is taken from Active and its
        // highlight. HighLight itself is swapped later, in ActivateTrap.
        animationNormal = AnimatorOf(Active);
        animationHighLight = AnimatorOf(altActiveHighlight);
    }

    public override void Use()
    {
        base.Use();
        Hide(HighLight);
        if (!waitForVictim)
        {
            waitForVictim = true;
            // Starting the blade does not spend the saw, so the flag is cleared for the use that
            // brings a victim.
            IsUsed = false;
            Reset();
            // Runs after Reset so that the running look, the new status text and the highlight it
            // sets are the ones that last.
            ActivateTrap();
            return;
        }
        InflictDamage();
    }

    private void ActivateTrap()
    {
        Hide(HighLight, Normal);
        if (_changeUsedHighlight)
            Show(Active);
        else
            Show(Used);
        StatusBarText = "throw person on saw";
        LoopSound(AudioController.Instance.S_CHAINSAW, 100, 50);
        HighLight = altActiveHighlight;
    }

    private void InflictDamage()
    {
        if (!TakeVictim(ActivateTrap))
            return;
        Hide(Normal, HighLight);
        var victim = Weapon.LastVictim;
        AddTimer(
            20,
            () =>
            {
                victim?.BaseAiComp?.HideBody();
                // Either may be the blade on show: Active for the first victim, Used for the ones
                // after.
                Hide(Used, Active);
                Show(_inProgress);
                PlayThen(InProgressAnimation, null, Disarm);
            },
            true
        );
    }

    private void Disarm()
    {
        // Despite the name, this readies the saw for its next victim: Used becomes the running
        // look, IsUsed is cleared and CanUse is set.
        Show(Used);
        Hide(Normal, Active);
        // Rewinds the clip so that it is back at its start for the next victim.
        InProgressAnimation?.StopAndResetFrame();
        IsUsed = false;
        // Needed once. The highlight object and both animators change together, so the normal and
        // highlighted looks stay a matching pair.
        if (_changeUsedHighlight)
        {
            HighLight = altUsedHighlight;
            animationHighLight = AnimatorOf(altUsedHighlight);
            animationNormal = animationUsed;
            _changeUsedHighlight = false;
        }
        CanUse = true;
    }
}
