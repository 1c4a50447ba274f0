/*
 * Arms itself as soon as it is created: Init ends by calling Use, which shows the ticking
 * animation and starts the fuse, and the fuse calls InflictDamage once.
 */
using Nightfray.Engine.Sprites;
using Nightfray.Game.Core;
using Nightfray.Game.Effects;
using Nightfray.Game.Player;

namespace Nightfray.Game.Objects;

/// <summary>The stun bomb the killer puts down: it ticks through the usual fuse, then knocks out everyone around it.</summary>
public sealed class UObjStunningBombTimerAi : UObjectBase
{
    private SpriteAnimator? _animation;
    private GameObject? ParticlesEmitterContainer;
    private OxbrinEmitter? oxbrinEmiter;

    public override void Init(GameObject clip)
    {
        base.Init(clip);
        _animation = Active?.GetComponent<SpriteAnimator>();
        Weapon = new Weapon(Weapon.WeaponTypeE.GroupStunning);
        GOManager.SetActive(Normal, true);
        SetUObjTypeAnimation(UObjTypeAnimationE.UObjTargetSign);
        LoadParticlesEmiter();
        // Comes last because Use needs the animation found above.
        Use();
    }

    private void LoadParticlesEmiter()
    {
        ParticlesEmitterContainer = GOManager.GetChildByName(Clip, "ParticlesEmitterContainer");
        // The emitter is optional; without it the bomb still stuns, only with no particles.
        if (ParticlesEmitterContainer.Exists())
            oxbrinEmiter = GOManager
                .GetChildByName(ParticlesEmitterContainer, "ParticlesEmitter")
                ?.GetComponent<OxbrinEmitter>();
    }

    public override void Use()
    {
        base.Use();
        GOManager.SetActive(HighLight, false);
        GOManager.SetActive(Normal, false);
        if (_animation is not null)
            _animation.GameObject.SetActive(true);
        AddTimer(STANDART_DELAY, InflictDamage, true);
        // The countdown sign stays up until InflictDamage ends it.
        ShowForcedUObjTypeAnimation(nameof(UObjTypeAnimationE.UObjExplosionTimerSign));
    }

    public void InflictDamage()
    {
        GOManager.SetActive(Used, true);
        GOManager.SetActive(HighLight, false);
        GOManager.SetActive(Normal, false);
        if (_animation is not null)
            _animation.GameObject.SetActive(false);
        // Cancels the fuse, so a bomb set off early through this public method does not go off a
        // second time.
        DeleteTimers();
        FireWeapon();
        EndForcedSign();
        PlayParticleEmiter();
    }

    private void PlayParticleEmiter() => oxbrinEmiter?.PlayEmitter();

    public override void Destruct()
    {
        // InflictDamage tests this field for null, so clearing it keeps a destroyed animation from
        // being touched.
        _animation = null;
        base.Destruct();
    }
}
