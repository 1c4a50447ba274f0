using Nightfray.Engine.Sprites;
using Nightfray.Game.Core;
using Nightfray.Game.Npc;
using Nightfray.Game.Player;

namespace Nightfray.Game.Objects;

// The two ways most traps find their moment: a strike the killer sets off by hand, timed by its clip, and a wait
// for the first living passer-by other than him.
public partial class UObjectBase
{
    /// <summary>
    /// Shows <c>Active</c> over <c>Normal</c> and, when the weapon has a victim in reach, runs
    /// <paramref name="withVictim"/> and plays <paramref name="clip"/> on <paramref name="active"/>: each of its
    /// animation events runs <paramref name="strike"/>, and its end <paramref name="done"/>. Without an animator
    /// both run at once. Without a victim the object has reset and nothing more happens.
    /// </summary>
    protected void StrikeByClip(
        SpriteAnimator? active,
        string? clip,
        Action strike,
        Action done,
        Action? withVictim = null
    )
    {
        Hide(HighLight, Normal);
        Show(Active);
        if (!IsAvailableVictim())
            return;
        withVictim?.Invoke();
        if (active is null)
        {
            strike();
            done();
            return;
        }
        active.AnimationEventTriggered = (_, _, _) => strike();
        PlayThen(active, clip, done);
    }

    /// <summary>
    /// Fires the weapon; when its victim count is still <paramref name="lastCount"/> the killer complains. Gives
    /// the count after the strike.
    /// </summary>
    protected int FireWeaponCounted(int lastCount)
    {
        FireWeapon();
        if (Weapon.VictimsCount == lastCount)
            SayKiller("I need a victim");
        return Weapon.VictimsCount;
    }

    /// <summary>
    /// The victim's body goes, and <paramref name="inProgress"/> shows the trap at work until its clip ends and
    /// <paramref name="done"/> runs.
    /// </summary>
    protected static void ConsumeBody(NpcBase? victim, GameObject? inProgress, SpriteAnimator? working, Action done)
    {
        victim?.BaseAiComp?.HideBody();
        Show(inProgress);
        PlayThen(working, null, done);
    }

    /// <summary>
    /// Sets up a gas blast that the first passer-by sets off once it is armed: the cylinder, the bus's fuel tank and
    /// the hydrant.
    /// </summary>
    protected void InitPasserByBlast(int weaponRadius, int activationRadius)
    {
        Weapon = new Weapon(Weapon.WeaponTypeE.GasExplosion) { Radius = weaponRadius };
        ActivationRadius = activationRadius;
        SearchMask = 6656;
        AddTimer(RefreshRateSearch, SearchPlayerInRange, false);
        SetScoreOnKill(23, Lang.Transl("explosion"));
        Show(Normal);
        SetUObjTypeAnimation(UObjTypeAnimationE.UObjTargetSign);
        StatusBarText = "mar object";
    }

    /// <summary>Sets up a trap that shocks whoever is in its reach once the killer switches it on.</summary>
    protected void InitShockTrap(int weaponRadius, int activationRadius)
    {
        Weapon = new Weapon(Weapon.WeaponTypeE.InflictDamage) { Radius = weaponRadius };
        ActivationRadius = activationRadius;
        SetScoreOnKill(23, "");
        StatusBarText = "use";
        SetUObjTypeAnimation(UObjTypeAnimationE.UObjTargetSign);
        Show(Normal);
    }

    /// <summary>
    /// Arms a passer-by blast: its hiss loops and its fuse sign shows, and once the standard delay has run the first
    /// passer-by sets off <paramref name="blast"/>.
    /// </summary>
    protected void ArmPasserByBlast(Action blast)
    {
        LoopSound(useActiveSound, 100, 50);
        AddTimer(STANDART_DELAY, () => WaitForPasserBy(blast), true);
        ShowForcedUObjTypeAnimation(nameof(UObjTypeAnimationE.UObjExplosionTimerSign));
    }

    /// <summary>The blast goes off: the wreck shows, the hiss and every timer end, and the weapon fires.</summary>
    protected void BlowUp()
    {
        Show(Used);
        Hide(HighLight, Normal, Active);
        DeleteTimers();
        StopSound(useActiveSound);
        FireWeapon();
        EndForcedSign();
    }

    /// <summary>
    /// From now on the killer is passed by, and the first living character near the object sets off
    /// <paramref name="react"/>; the object's other timers end.
    /// </summary>
    protected void WaitForPasserBy(Action react)
    {
        DeleteTimers();
        WatchForPasserBy(react);
    }

    /// <summary>
    /// As <see cref="WaitForPasserBy"/>, but the object's other timers run on beside the watch.
    /// </summary>
    protected void WatchForPasserBy(Action react)
    {
        ObjectIdMask.Add(NpcController.GetPlayerId());
        OnLiveNearbyList.Add(react);
        AddTimer(RefreshRateSearch, SearchAnyLiveInRange, false);
    }
}
