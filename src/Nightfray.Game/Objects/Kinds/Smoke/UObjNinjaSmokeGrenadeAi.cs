/*
 * Keeps a smoke weapon firing from where the grenade lies until its time is up. Init prepares the
 * weapon and the emitter and only then calls Use, because Activate needs both. Activate sets a
 * repeating shot against a one-shot Disarm.
 */
using Nightfray.Game.Core;
using Nightfray.Game.Effects;
using Nightfray.Game.Player;

namespace Nightfray.Game.Objects;

/// <summary>The cloud a ninja's thrown grenade leaves: for a short while it keeps throwing smoke where it lies.</summary>
public sealed class UObjNinjaSmokeGrenadeAi : UObjectBase
{
    private const int DISARM_DELAY = 200;
    private const int PulseEvery = 5;
    private GameObject? ParticlesEmitterContainer;
    private OxbrinEmitter? oxbrinEmiter;

    public override void Init(GameObject clip)
    {
        base.Init(clip);
        Weapon = new Weapon(Weapon.WeaponTypeE.ThrowGrenadeSmokeNinja);
        ParticlesEmitterContainer = GOManager.GetChildByName(clip, "ParticlesEmitterContainer");
        oxbrinEmiter = GOManager
            .GetChildByName(ParticlesEmitterContainer, "ParticlesEmitter")
            ?.GetComponent<OxbrinEmitter>();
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
        oxbrinEmiter?.PlayEmitter();
        // The position is read again for each shot, not once at the start. One shot every 5 over
        // 200 makes about 40.
        AddTimer(PulseEvery, () => FireWeapon(GetReyCastPosition()), false);
        AddTimer(DISARM_DELAY, Disarm, true);
    }

    private void Disarm()
    {
        Log.Info("UObjNinjaSmokeGrenadeAi::Disarm");
        Hide(Used, HighLight, Normal, Active);
        DeleteTimers();
        Log.Info("UObjNinjaSmokeGrenadeAi::StopParticleEmiter");
        // Deleting the timers ends the shots but not the emitter, which needs its own stop.
        oxbrinEmiter?.StopEmitter();
    }
}
