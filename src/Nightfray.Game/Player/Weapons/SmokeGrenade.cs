/*
 * Carries a grenade from throw to burst to cloud on the base class's timers. Create prepares the
 * parts and starts a 100-step fuse, Placed gives the push, and LaunchDamage swaps the fuse for two
 * timers: one applies smoke every step, the other calls RemoveTrap after 300. Create must run
 * before Placed, which uses the body and thrower found there.
 */
using Nightfray.Engine.Particles;
using Nightfray.Engine.Physics;
using Nightfray.Engine.Sprites;
using Nightfray.Game.Core;
using Nightfray.Game.Effects;
using Nightfray.Game.Npc;

namespace Nightfray.Game.Player;

/// <summary>A grenade thrown the way the killer last moved; it bursts into a blinding cloud.</summary>
public sealed class SmokeGrenade : WeaponInstBase
{
    private const int DISARM_DELAY = 300;
    private const int FuseSteps = 100;
    private const float ThrowForce = 500;

    private RigidBody? _rigidComp;
    private ParticleSystem? _explosionEmmiter;
    private NpcBase? _thrower;

    public override void Create(WeaponInstDescriptior inst)
    {
        base.Create(inst);
        if (!Clip.Exists())
            return;
        _rigidComp = Clip.GetComponent<RigidBody>();
        _thrower = NpcController.GetPlayer();
        // Without a body or a player no fuse is set either, so such a grenade is not pushed and
        // does not burst by itself.
        if (!_rigidComp.Exists() || _thrower is null)
            return;
        _explosionEmmiter = GOManager.GetChildByName(Clip, "psAcidSmoke")?.GetComponent<ParticleSystem>();
        var mover = _thrower.GetNpcCompsData().CharController;
        var own = Clip.GetComponent<Collider>();
        // Keeps the grenade from striking its thrower's own collider as it leaves his hand.
        if (mover.Exists() && own.Exists())
            Physics.IgnoreCollision(own, mover);
        CollisionListenerComp?.Init(this);
        AddTimer(FuseSteps, LaunchDamage);
    }

    /// <summary>The push waits for the spawn position: the throw starts from the killer's hand.</summary>
    public override void Placed()
    {
        if (_rigidComp.Exists() && _thrower is not null)
            _rigidComp.AddForce(_thrower.ParamsData.GetLastForce() * ThrowForce);
    }

    public override void CollisionImpulse(Collision collision) { }

    public void LaunchDamage()
    {
        DeleteTimers();
        var audio = AudioController.Instance;
        audio.PlayAudio(audio.S_EXPLOSION_GAS, AudioController.ChannelTypeE.Effects);
        // The sound is placed at the thrower, not at the grenade, with the world origin as
        // fallback when his object is gone.
        var at = _thrower?.GetNpcCompsData().Clip is { } k && k.Exists() ? k.Transform.Position : Vector3.Zero;
        audio.SetSoundProps(audio.S_EXPLOSION_GAS, at, 100, 50, Clip);
        AddTimer(1, ApplyEffectDecreaseRadius, nullAfterComplete: false);
        AddTimer(DISARM_DELAY, RemoveTrap);
        _explosionEmmiter?.Play();
        // The object is only hidden and its collider switched off, because the cloud still needs
        // its particles and its position.
        if (Clip?.GetComponent<SpriteRenderer>() is { } sprite && sprite.Exists())
            sprite.Visible = false;
        if (Clip?.GetComponent<CircleCollider>() is { } sphere && sphere.Exists())
            sphere.Enabled = false;
    }

    /// <summary>The cloud blinds with a fresh smoke record each step, whatever the grenade's own kind.</summary>
    public void ApplyEffectDecreaseRadius()
    {
        if (!Clip.Exists())
            return;
        // A new record starts with zero counts and no masks, and its radius is 60 on every step.
        var smoke = new Weapon(Weapon.WeaponTypeE.BlindingSmoke);
        DamageController.Instance.PlayDamageInPosition(Clip.Transform.Position, smoke, null);
    }

    public void RemoveTrap()
    {
        DeleteTimers();
        _explosionEmmiter?.Stop();
    }
}
