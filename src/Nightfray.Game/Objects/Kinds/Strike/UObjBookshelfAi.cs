/*
 * Runs the trap in stages: Init prepares the weapon and starts the repeating search for the
 * killer, Use starts a one-shot fuse, and when that ends WaitForPasserBy is given InflictDamage as
 * the strike to run. The strike clears the timers, fires the weapon and takes the forced sign
 * down. SetUp, UseSound and StrikeSound let a subclass change reach, text and sound while the
 * sequence stays here.
 */
using Nightfray.Engine.Sprites;
using Nightfray.Game.Core;
using Nightfray.Game.Player;

namespace Nightfray.Game.Objects;

/// <summary>A tall bookshelf, loosened from the wall: it teeters until a guest browses past, then falls on him.</summary>
public class UObjBookshelfAi : UObjectBase
{
    private SpriteAnimator? _bookshelfActiveComp;

    public override void Init(GameObject clip)
    {
        base.Init(clip);
        _bookshelfActiveComp = AnimatorOf(Active);
        Weapon = new Weapon(Weapon.WeaponTypeE.Bookshelf);
        // The weapon has to exist by now, since SetUp writes its radius.
        SetUp();
        AddTimer(RefreshRateSearch, SearchPlayerInRange, false);
        SetScoreOnKill(23, "");
        Show(Normal);
        SetUObjTypeAnimation(UObjTypeAnimationE.UObjTargetSign);
    }

    /// <summary>The bookshelf's own reach and action text.</summary>
    protected virtual void SetUp()
    {
        // An override that skips this body, as the bungalow's does, keeps the radii already in
        // place.
        Weapon.Radius = 15;
        ActivationRadius = 15;
        StatusBarText = "MAR BOOKSHELF";
    }

    public override void Use()
    {
        base.Use();
        Hide(HighLight, Normal);
        Show(Active);
        _bookshelfActiveComp?.Play();
        AddTimer(STANDART_DELAY, LaunchSearchVictimProcess, true);
        UseSound();
        ShowForcedUObjTypeAnimation(nameof(UObjTypeAnimationE.UObjExplosionTimerSign));
    }

    protected virtual void UseSound() => PlayUseActiveSound();

    protected virtual void StrikeSound() { }

    private void LaunchSearchVictimProcess() => WaitForPasserBy(InflictDamage);

    private void InflictDamage()
    {
        Show(Used);
        Hide(HighLight, Normal, Active);
        DeleteTimers();
        FireWeapon();
        StrikeSound();
        EndForcedSign();
    }

    public override void Destruct()
    {
        _bookshelfActiveComp = null;
        base.Destruct();
    }
}
