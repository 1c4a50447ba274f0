/*
 * Holds a smoke trap that does nothing until ActivateTrap is called. That call starts the
 * particles and sets a repeating timer for each anchor found, which deals blinding damage there
 * every 5 steps with the one Weapon built in Init.
 */
using Nightfray.Engine.Particles;
using Nightfray.Game.Core;
using Nightfray.Game.Player;

namespace Nightfray.Game.Objects;

/// <summary>Smoke from the sinking yacht's engine room: once it rises it blinds whoever stands in it, to the level's end.</summary>
public sealed class UObjYachtSmoke : UObjectBase
{
    private const int WEAPON_RADIUS = 35;
    private const int SmokeSteps = 5;

    public override void Init(GameObject clip)
    {
        base.Init(clip);
        Weapon = new Weapon(Weapon.WeaponTypeE.BlindingSmoke) { Radius = WEAPON_RADIUS };
    }

    public void ActivateTrap()
    {
        var smoke = Clip?.GetComponentInChildren<ParticleSystem>(includeInactive: true);
        // Without a particle system no timer is set, so there is no damage without visible smoke.
        if (smoke is null)
            return;
        foreach (var name in new[] { "InstAnchor", "InstAnchor2" })
        {
            var anchor = GOManager.GetChildByName(Clip, name);
            if (anchor is null)
                continue;
            // Each pass captures its own anchor, so the timers act separately.
            AddTimer(
                SmokeSteps,
                () =>
                {
                    if (anchor.Exists())
                        DamageController.Instance.PlayDamageInPosition(anchor.Transform.Position, Weapon, null);
                },
                false
            );
        }
        smoke.GameObject.SetActive(true);
        smoke.Play();
    }
}
