/*
 * Arms itself in Init, with no Use of its own: a delayed hiss, a forced sign and a one-shot fuse
 * are set up there. When the fuse ends, LaunchSearchVictimProcess registers Explosion as the
 * reaction to a living character in range and starts a repeating search. Explosion stops the
 * search and the hiss and passes the private weapon straight to DamageController.
 */
using Nightfray.Engine.Sprites;
using Nightfray.Game.Core;
using Nightfray.Game.Effects;
using Nightfray.Game.Player;

namespace Nightfray.Game.Objects;

/// <summary>A gas cylinder already hissing when it appears: after a short fuse the first one near it, killer or not, sets it off.</summary>
public sealed class UObjGasActiveAi : UObjectBase
{
    private const int DELAY = 20;
    private const int WEAPON_RADIUS = 40;
    private const int SoundDelay = 5;
    private SpriteAnimator? _animation;
    private Weapon _weapon = new(Weapon.WeaponTypeE.GasExplosion);
    private readonly TaskExecutor taskManager = new();

    public override void Init(GameObject clip)
    {
        base.Init(clip);
        _animation = AnimatorOf(Active);
        _weapon = new Weapon(Weapon.WeaponTypeE.GasExplosion) { Radius = WEAPON_RADIUS };
        // The private weapon carries its own kill reward: 23 points go through AddScoreTraps from
        // this callback, not through SetScoreOnKill.
        _weapon.OnKillList.Add(() => Level.GameController.Instance.AddScoreTraps(23, Lang.Transl("explosion")));
        ActivationRadius = 30;
        SearchMask = 6656;
        Show(Normal, Active);
        Hide(HighLight);
        _animation?.Play();
        taskManager.Pause(SoundDelay);
        // The pause queued just before holds this task back, so the hiss starts after SoundDelay
        // and not together with the sprite.
        taskManager.AddInstantTask(new TaskAction(() => LoopSound(useActiveSound, 100, 50)));
        AddTimer(DELAY, LaunchSearchVictimProcess, true);
        ShowForcedUObjTypeAnimation(nameof(UObjTypeAnimationE.UObjExplosionTimerSign));
        IsUsed = true;
    }

    private void LaunchSearchVictimProcess()
    {
        DeleteTimers();
        // Registered once the fuse has run, so someone standing beside the cylinder during its
        // first 20 steps does not set it off.
        OnLiveNearbyList.Add(Explosion);
        AddTimer(RefreshRateSearch, SearchAnyLiveInRange, false);
    }

    private void Explosion()
    {
        Show(Used);
        Hide(HighLight, Normal, Active);
        DeleteTimers();
        StopSound(useActiveSound);
        DamageController.Instance.PlayDamageInPosition(GetRaycastPosition(), _weapon, null);
        EndForcedSign();
    }

    public override void Destruct()
    {
        taskManager.Destruct();
        base.Destruct();
    }
}
