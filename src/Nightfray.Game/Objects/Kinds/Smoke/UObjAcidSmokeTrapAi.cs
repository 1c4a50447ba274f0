/*
 * Fills an area with acid smoke that hurts in pulses and then shuts itself off. Init builds the
 * weapon, finds the emitter and calls Use itself, so nobody has to trigger it. Use exempts the
 * masked characters, and Activate starts the smoke at once while the damage waits behind two
 * nested timers. InflictDamage counts its pulses and calls Disarm after the last one.
 */
using Nightfray.Engine.Particles;
using Nightfray.Game.Core;
using Nightfray.Game.Npc;
using Nightfray.Game.Player;

namespace Nightfray.Game.Objects;

/// <summary>
/// A canister of acid gas set off by the level: after a long hiss it fills the room for a while and burns whoever
/// breathes it, sparing those who wear the masks ("Ozk").
/// </summary>
public sealed class UObjAcidSmokeTrapAi : UObjectBase
{
    private const int WEAPON_RADIUS = 65;
    private const int Warm = 50;
    private const int Fuse = 360;
    private const int PulseEvery = 7;
    private const int Pulses = 84;
    private GameObject? _particlesEmitterContainer;
    private ParticleSystem? _smokeEm;
    private int _damageCount;

    public override void Init(GameObject clip)
    {
        base.Init(clip);
        Weapon = new Weapon(Weapon.WeaponTypeE.AcidSmoke) { Radius = WEAPON_RADIUS };
        _damageCount = 0;
        // Must come before Use, which plays the emitter: until _smokeEm is set, Systems yields
        // nothing.
        LoadParticlesEmiter();
        Use();
    }

    private void LoadParticlesEmiter()
    {
        _particlesEmitterContainer = GOManager.GetChildByName(Clip, "ParticlesEmitterContainer");
        _smokeEm = GOManager.GetChildByName(_particlesEmitterContainer, "psAcidSmoke")?.GetComponent<ParticleSystem>();
    }

    public override void Use()
    {
        base.Use();
        _damageCount = 0;
        SetLocked(true);
        AddOzkToMaskId();
        Activate();
    }

    private void AddOzkToMaskId()
    {
        // Covers the characters present when Use runs. The Contains check keeps a second Use from
        // adding an id twice.
        foreach (var npc in NpcController.GetNpcListByNamePart("Ozk"))
            if (npc.GetNpcCompsData().Clip is { } clip && !Weapon.MaskId.Contains(clip.InstanceId))
                Weapon.MaskId.Add(clip.InstanceId);
    }

    private void Activate()
    {
        Hide(Used, HighLight, Normal);
        Show(Active);
        ShowForcedUObjTypeAnimation(nameof(UObjTypeAnimationE.UObjExplosionTimerSign));
        PlayParticleEmiter();
        // Nesting makes each timer start when the one before it ends: 50 + 360 = 410 before the
        // pulses begin, then 84 pulses 7 apart, so the gas ends at about 998.
        AddTimer(Warm, () => AddTimer(Fuse, () => AddTimer(PulseEvery, InflictDamage, false), true), true);
    }

    private void InflictDamage()
    {
        _damageCount++;
        FireWeapon();
        // Tested after the shot, so pulse 84 still does damage before Disarm deletes the repeating
        // timer.
        if (_damageCount >= Pulses)
            Disarm();
    }

    private void Disarm()
    {
        Hide(HighLight, Normal, Active, Used);
        DeleteTimers();
        StopParticleEmiter();
        EndForcedSign();
    }

    private void PlayParticleEmiter()
    {
        foreach (var ps in Systems())
            ps.Play();
    }

    private void StopParticleEmiter()
    {
        foreach (var ps in Systems())
            ps.Stop();
    }

    private IEnumerable<ParticleSystem> Systems() =>
        _smokeEm.Exists() ? _smokeEm.GameObject.GetComponentsInChildren<ParticleSystem>(includeInactive: true) : [];

    public override void Destruct()
    {
        base.Destruct();
        if (_smokeEm.Exists())
            _smokeEm.GameObject.SetActive(false);
        // Checked apart from _smokeEm, because the container may exist without a "psAcidSmoke"
        // child.
        if (_particlesEmitterContainer.Exists())
            GOManager.Destroy(_particlesEmitterContainer);
        _smokeEm = null;
    }
}
