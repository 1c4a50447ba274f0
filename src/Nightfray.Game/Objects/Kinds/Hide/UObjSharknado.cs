/*
 * Drops a shark into the level and lets it hunt for a limited time. Init picks its facing and sets
 * a one-shot timer for FallFromSky, which tweens size and position together; the end of the
 * position tween calls Use. Use starts the watch that leads to Attack and, beside it, the timer
 * that leads to Disarm, so the hunt ends whether or not anyone was caught.
 */
using Nightfray.Engine.Sprites;
using Nightfray.Engine.Tweens;
using Nightfray.Game.Core;
using Nightfray.Game.Npc;
using Nightfray.Game.Player;

namespace Nightfray.Game.Objects;

/// <summary>A shark dropped by the tornado: it lands, snaps at whoever comes near for a while, and then expires.</summary>
public sealed class UObjSharknado : UObjectBase
{
    private const int HuntSteps = 600;
    private const float FallSeconds = 1;
    private SpriteAnimator? sharkAnim;
    private GameObject? blood;
    private Engine.Particles.ParticleSystem? _bloodemm;

    public override void Init(GameObject clip)
    {
        base.Init(clip);
        Weapon = new Weapon(Weapon.WeaponTypeE.KillAndHideBody);
        ActivationRadius = 15;
        SearchMask = 6656;
        SetUObjTypeAnimation(UObjTypeAnimationE.UObjTargetSign);
        sharkAnim = AnimatorOf(Normal);
        blood = GOManager.GetChildByName(clip, "Blood");
        _bloodemm = GOManager.GetChildByName(Normal, "BloodEmmiter")?.GetComponent<Engine.Particles.ParticleSystem>();
        // The draw is 0 to 9, and 5 to 9 turn the shark round, so it faces the other way half the
        // time.
        if (Rng.Range(0, 10) > 4)
            clip.Transform.EulerAngles = new Vector3(0, 180, 0);
        AddTimer(1, FallFromSky, true);
    }

    private void FallFromSky()
    {
        sharkAnim?.Play("Normal");
        if (!Normal.Exists())
        {
            Use();
            return;
        }
        // The true size must be read before it is overwritten, as the tween grows back to it: a
        // scale of 2 goes from 0.3 to 2 in one second.
        var scale = Normal.Transform.LocalScale;
        Normal.Transform.LocalScale = new Vector3(0.3f, 0.3f, 1);
        Normal.Transform.TweenScale(scale, FallSeconds).SetEase(Ease.OutQuad);
        // Without Active the shark grows where it is, and the tween still ends in Use.
        var to = Active?.Transform.LocalPosition ?? Normal.Transform.LocalPosition;
        Normal.Transform.TweenLocalPosition(to, FallSeconds).SetEase(Ease.InQuad).OnComplete(Use);
    }

    public override void Use()
    {
        base.Use();
        ShowForcedUObjTypeAnimation(nameof(UObjTypeAnimationE.UObjTimerSign));
        WatchForPasserBy(Attack);
        AddTimer(HuntSteps, Disarm, true);
    }

    private void Attack()
    {
        if (sharkAnim is not null)
        {
            // Assigned rather than chained, so repeated attacks leave a single handler.
            sharkAnim.AnimationCompleted = (a, clip) =>
            {
                if (clip.Name == "Attack")
                    a.Play("Normal");
            };
            sharkAnim.Play("Attack");
        }
        FireWeapon();
        // With no victim counted, the blood and its particles are left out.
        if (Weapon.VictimsCount <= 0)
            return;
        Show(blood);
        _bloodemm?.Play();
    }

    private void Disarm()
    {
        DeleteTimers();
        sharkAnim?.Play("Dead");
        EndForcedSign();
    }
}
