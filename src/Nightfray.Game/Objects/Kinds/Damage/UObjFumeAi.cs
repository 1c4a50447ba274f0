/*
 * Scalds at short intervals for a limited time. Use opens the vent and starts two timers, a long
 * one that ends in Complete and a short one that deals damage at one mouth or two. Complete
 * deletes the timers, and that is what stops the damage. The damage comes from this class's own
 * _weapon field, set up in Init.
 */
using Nightfray.Game.Core;
using Nightfray.Game.Effects;
using Nightfray.Game.Player;

namespace Nightfray.Game.Objects;

/// <summary>A steam vent: opened, it scalds everyone at its mouth, and at a second one when it has two.</summary>
public sealed class UObjFumeAi : UObjectBase
{
    private const int REFRESH = 3;
    private const int WEAPON_RADIUS = 15;
    private int TIME_DAMAGE = 400;
    private GameObject? _emmiter;
    private GameObject? _instAnchor2;
    private UObjAdditionalParams? _params;
    private Weapon _weapon = new(Weapon.WeaponTypeE.InflictDamage);

    public override void Init(GameObject clip)
    {
        base.Init(clip);
        _emmiter = GOManager.GetChildByName(Used, "Emmiter");
        _instAnchor2 = GOManager.GetChildByName(_instAnchor, "InstAnchor2");
        _params = clip.GetComponent<UObjAdditionalParams>();
        _weapon = new Weapon(Weapon.WeaponTypeE.InflictDamage) { Radius = WEAPON_RADIUS };
        // Zero in the parameters means "not set": the radius then stays 15, and the delay below
        // stays 400.
        if (_params is { weaponRadius: not 0 } p)
            _weapon.Radius = p.weaponRadius;
        if (_params is { DelayWeapon: not 0 } d)
            TIME_DAMAGE = d.DelayWeapon;
        _weapon.OnKillList.Add(() => Level.GameController.Instance.AddScoreTraps(23, Lang.Transl("steam")));
        ActivationRadius = 30;
        StatusBarText = "mar object";
        SetUObjTypeAnimation(UObjTypeAnimationE.UObjTargetSign);
        Show(Normal);
    }

    public override void Use()
    {
        base.Use();
        Hide(HighLight);
        Show(Used, _emmiter);
        AddTimer(TIME_DAMAGE, Complete, true);
        if (_instAnchor2.Exists())
        {
            // Negating the local X moves the second mouth to the other side of its parent, to
            // match a vent whose picture is mirrored.
            if (Face is { FlipX: true })
                _instAnchor2.Transform.LocalPosition = _instAnchor2.Transform.LocalPosition with
                {
                    X = -_instAnchor2.Transform.LocalPosition.X,
                };
            AddTimer(REFRESH, InflictDamageTwo, false);
        }
        else
            AddTimer(REFRESH, InflictDamageOne, false);
        ShowForcedUObjTypeAnimation(nameof(UObjTypeAnimationE.UObjTimerSign));
        PlacedSound(AudioController.Instance.S_STEAM_HISS, AudioController.ChannelTypeE.Weapons, 100, 50);
    }

    private void InflictDamageOne() =>
        DamageController.Instance.PlayDamageInPosition(GetRaycastPosition(), _weapon, null);

    private void InflictDamageTwo()
    {
        InflictDamageOne();
        DamageController.Instance.PlayDamageInPosition(_instAnchor2!.Transform.Position, _weapon, null);
    }

    private void Complete()
    {
        // The opened picture stays; only the steam is hidden.
        Show(Used);
        Hide(_emmiter);
        EndForcedSign();
        DeleteTimers();
    }
}
