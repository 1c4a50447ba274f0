/*
 * Use switches the screen on, an event in the screen's animation starts the short circuit, and two
 * timers then run side by side: one repeats the damage, the other ends it.
 */
using Nightfray.Engine.Sprites;
using Nightfray.Game.Core;
using Nightfray.Game.Effects;
using Nightfray.Game.Player;

namespace Nightfray.Game.Objects;

/// <summary>
/// The campus TV set: switched on, its screen shorts out and electrocutes everyone who comes near for a good while.
/// The killer is never a victim.
/// </summary>
public sealed class UObjTVAi : UObjectBase
{
    private const int DELAY = 1000;
    private const int DamageEverySteps = 2;
    private OxbrinEmitter? particlesEmitter;
    private SpriteAnimator? _screenAnim;

    public override void Init(GameObject clip)
    {
        base.Init(clip);
        particlesEmitter = GOManager.GetChildByName(Normal, "ElectricityEm")?.GetComponent<OxbrinEmitter>();
        _screenAnim = GOManager.GetChildByName(Active, "Screen")?.GetComponent<SpriteAnimator>();
        Weapon = new Weapon(Weapon.WeaponTypeE.InflictDamage) { Radius = 15 };
        MaskKiller();
        SetScoreOnKill(23, Lang.Transl("tv explosion"));
        SetUObjTypeAnimation(UObjTypeAnimationE.UObjTargetSign);
        StatusBarText = "activate";
    }

    public override void Use()
    {
        base.Use();
        // Attached before the screen is shown, so that an event early in its animation is not
        // missed.
        if (_screenAnim is not null)
            _screenAnim.AnimationEventTriggered = (_, _, _) => ShortOut();
        GOManager.SetActive(Active, true);
    }

    private void ShortOut()
    {
        particlesEmitter?.PlayEmitter();
        // Fires every 2 steps until OnComplete at 1000, which makes about 500 shots, so people who
        // wander in late are hit too.
        AddTimer(DamageEverySteps, PlayDamage, false);
        AddTimer(DELAY, OnComplete, true);
    }

    public void PlayDamage() => FireWeapon();

    public void OnComplete()
    {
        // Stops the repeating damage, which has no end of its own.
        DeleteTimers();
        GOManager.SetActive(Active, false);
        particlesEmitter?.StopEmitter();
    }
}
