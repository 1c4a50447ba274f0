/*
 * Lets a shark rise out of the water, strike at a passer-by and sink back. Init notes the resting
 * position and sets a one-shot timer; SwimOutSea then moves Normal to the place of Active and
 * calls Use on arrival. Use puts up the warning sign and watches for someone near, which leads to
 * Explosion. The end of the attack clip calls SwimInSea.
 */
using Nightfray.Engine.Sprites;
using Nightfray.Engine.Tweens;
using Nightfray.Game.Core;
using Nightfray.Game.Npc;
using Nightfray.Game.Player;

namespace Nightfray.Game.Objects;

/// <summary>A shark that surfaces by itself after a long while and snaps up the first swimmer within reach.</summary>
public sealed class UObjSharkAttack : UObjectBase
{
    private const int WEAPON_RADIUS = 10;
    private const float SwimSeconds = 2;
    private int START;
    private Vector3 sea;
    private SpriteAnimator? sharkAnim;
    private Engine.Particles.ParticleSystem? _bloodemm;

    public override void Init(GameObject clip)
    {
        base.Init(clip);
        Weapon = new Weapon(Weapon.WeaponTypeE.KillAndHideBody) { Radius = WEAPON_RADIUS };
        SetWeaponSound(nameof(Effects.AudioController.S_SHARK_ATTACK));
        ActivationRadius = 10;
        SearchMask = 6656;
        AddTimer(RefreshRateSearch, SearchPlayerInRange, false);
        StatusBarText = "shark attack";
        SetUObjTypeAnimation(UObjTypeAnimationE.UObjTargetSign);
        sharkAnim = AnimatorOf(Normal);
        _bloodemm = GOManager.GetChildByName(Normal, "BloodEmmiter")?.GetComponent<Engine.Particles.ParticleSystem>();
        // Taken before any swim moves Normal, since SwimInSea needs it as the way back.
        sea = Normal?.Transform.LocalPosition ?? Vector3.Zero;
        // The upper bound is exclusive, so the wait is 5000 to 9999.
        START = Rng.Range(5000, 10000);
        AddTimer(START, SwimOutSea, true);
    }

    private void SwimOutSea()
    {
        sharkAnim?.Play("Normal");
        // With no Normal there is no tween whose end could call Use, so it is called directly.
        if (!Normal.Exists())
        {
            Use();
            return;
        }
        // If Active is missing, the target is the resting place: the shark stays put for two
        // seconds, and Use still follows.
        var to = Active?.Transform.LocalPosition ?? sea;
        Normal.Transform.TweenLocalPosition(to, SwimSeconds).SetEase(Ease.InOutSine).OnComplete(Use);
    }

    public override void Use()
    {
        base.Use();
        ShowForcedUObjTypeAnimation(nameof(UObjTypeAnimationE.UObjExplosionTimerSign));
        WatchForPasserBy(Explosion);
    }

    private void Explosion()
    {
        if (sharkAnim is not null)
        {
            // The handler set earlier is kept and called first, so other listeners still hear of
            // finished clips.
            var earlier = sharkAnim.AnimationCompleted;
            sharkAnim.AnimationCompleted = (a, clip) =>
            {
                earlier?.Invoke(a, clip);
                // Other clips end here too, and only the end of "Attack" may send the shark home.
                if (clip.Name == "Attack")
                    SwimInSea();
                a.Play("Normal");
            };
            sharkAnim.Play("Attack");
        }
        DeleteTimers();
        FireWeapon();
        _bloodemm?.Play();
        EndForcedSign();
    }

    private void SwimInSea()
    {
        if (!Normal.Exists())
            return;
        Normal.Transform.TweenLocalPosition(sea, SwimSeconds).SetEase(Ease.InOutSine).OnComplete(() => Hide(Normal));
    }
}
