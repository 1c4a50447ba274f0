/*
 * Keeps a blinding cloud in place for a fixed time. Init finds the emitter and calls Use at once;
 * Activate hides the object's sprites, starts smoke and sound, and sets a repeating effect against
 * a one-shot Disarm.
 */
using Nightfray.Engine.Particles;
using Nightfray.Game.Core;
using Nightfray.Game.Effects;
using Nightfray.Game.Player;

namespace Nightfray.Game.Objects;

/// <summary>The cloud of the killer's smoke grenade: it blinds those inside and hides everyone in it, him too.</summary>
public sealed class UObjSmokeTrapAi : UObjectBase
{
    private const int DISARM_DELAY = 1200;
    private ParticleSystem? oxbrinEmiter;

    public override void Init(GameObject clip)
    {
        base.Init(clip);
        oxbrinEmiter = GOManager.GetChildByName(clip, "psAcidSmoke")?.GetComponent<ParticleSystem>();
        Use();
    }

    public override void Use()
    {
        base.Use();
        Activate();
    }

    private void Activate()
    {
        Hide(Used, HighLight, Normal, Active);
        oxbrinEmiter?.Play();
        LaunchAudio();
        // An interval of 1 renews the effect at the shortest step used here, so someone who walks
        // in late is reached too.
        AddTimer(1, ApplyEffectDecriseRadius, false);
        AddTimer(DISARM_DELAY, Disarm, true);
    }

    private void LaunchAudio() =>
        PlacedSound(AudioController.Instance.S_EXPLOSION_GAS, AudioController.ChannelTypeE.Effects, 100, 50);

    /// <summary>
    /// Each call passes a new BlindingSmoke weapon straight to DamageController, as this class sets
    /// no Weapon of its own.
    /// </summary>
    private void ApplyEffectDecriseRadius() =>
        DamageController.Instance.PlayDamageInPosition(
            GetRaycastPosition(),
            new Weapon(Weapon.WeaponTypeE.BlindingSmoke),
            null
        );

    private void Disarm()
    {
        Hide(Used, HighLight, Normal, Active);
        DeleteTimers();
        oxbrinEmiter?.Stop();
    }
}
