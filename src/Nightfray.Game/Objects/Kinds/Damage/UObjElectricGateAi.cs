/*
 * Shocks a victim standing in the gate when it is used. Use shows the current and goes on only if
 * a victim is available; the strike then waits for an event of the active clip, or comes at once
 * when there is no animator. Each strike also sets the timer for Reset.
 */
using Nightfray.Engine.Sprites;
using Nightfray.Game.Core;
using Nightfray.Game.Effects;
using Nightfray.Game.Npc;

namespace Nightfray.Game.Objects;

/// <summary>A ticket barrier with a live current: switched on, it shocks whoever stands in it.</summary>
public sealed class UObjElectricGateAi : UObjectBase
{
    private const int WEAPON_RADIUS = 15;
    private const int Rest = 100;
    private SpriteAnimator? _animActive;
    private OxbrinEmitter? _lightsEmmiter;

    public override void Init(GameObject clip)
    {
        base.Init(clip);
        _animActive = AnimatorOf(Active);
        _lightsEmmiter = GOManager.GetChildByName(clip, "Lights")?.GetComponent<OxbrinEmitter>();
        InitShockTrap(WEAPON_RADIUS, 15);
    }

    public override void Use()
    {
        base.Use();
        Show(Active);
        if (!IsAvailableVictim())
            return;
        if (_animActive is null)
        {
            Strike();
            return;
        }
        // Assigned and not added, so using the gate again replaces the handler and does not double
        // the strikes.
        _animActive.AnimationEventTriggered = (_, _, _) => Strike();
        _animActive.Play();
    }

    private void Strike()
    {
        InflictDamage();
        AddTimer(Rest, Reset, true);
    }

    private void InflictDamage()
    {
        MaskKiller();
        FireWeapon();
        if (Weapon.LastVictim is null)
        {
            IsUsed = false;
            return;
        }
        _lightsEmmiter?.StopEmitter();
        Hide(Active);
    }
}
