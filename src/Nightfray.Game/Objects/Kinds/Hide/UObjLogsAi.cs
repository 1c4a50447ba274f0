/*
 * Rolls a stack of logs over whoever is below and leaves it across the path. Use starts
 * StrikeByClip on the Active animator with two callbacks: InflictDamage fires the weapon, and
 * Dropped settles the stack and updates the paths. Dropped reads Weapon.LastVictim, so it counts
 * on the strike having come first.
 */
using Nightfray.Engine.Sprites;
using Nightfray.Game.Core;
using Nightfray.Game.Npc;
using Nightfray.Game.Player;

namespace Nightfray.Game.Objects;

/// <summary>A stack of logs held by a wedge: knocked loose, it rolls over whoever stands below and blocks the way.</summary>
public sealed class UObjLogsAi : UObjectBase
{
    private const int WEAPON_RADIUS = 32;
    private SpriteAnimator? _logsActiveComp;
    private SpriteAnimator? _logsUsedComp;

    public override void Init(GameObject clip)
    {
        base.Init(clip);
        _logsActiveComp = AnimatorOf(Active);
        _logsUsedComp = AnimatorOf(Used);
        Weapon = new Weapon(Weapon.WeaponTypeE.KillAndHideBody) { Radius = WEAPON_RADIUS };
        SetWeaponSound(nameof(Effects.AudioController.S_LOGS_FALL));
        SearchMask = 6656;
        StatusBarText = "Push";
        SetScoreOnKill(23, "");
        SetUObjTypeAnimation(UObjTypeAnimationE.UObjTargetSign);
    }

    public override void Use()
    {
        base.Use();
        StrikeByClip(_logsActiveComp, null, InflictDamage, Dropped);
    }

    private void InflictDamage()
    {
        FireWeapon();
        // A miss draws a remark and no more: the logs are already rolling and are not put back.
        if (Weapon.LastVictim is null)
            SayKiller("I need a victim");
    }

    private void Dropped()
    {
        // With nobody hit, the Used animator gets its Dropped clip; after a hit it keeps its own
        // default. This has to be set before Play below.
        if (Weapon.LastVictim is null && _logsUsedComp is not null)
            _logsUsedComp.DefaultClip = "Dropped";
        Show(Used);
        _logsUsedComp?.Play();
        LockBlockedNodes();
        if (_logsActiveComp is not null)
        {
            // The handler is detached before the clip stops, so no late animation event can reach
            // it.
            _logsActiveComp.AnimationEventTriggered = null;
            _logsActiveComp.Stop();
        }
        Hide(Active);
        // Comes last, once the nodes are locked, so that paths are worked out with the stack in
        // place.
        TargetController.Instance.NeedRescanAstar();
    }
}
