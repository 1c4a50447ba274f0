using Nightfray.Engine.Sprites;
using Nightfray.Game.Core;
using Nightfray.Game.Effects;
using Nightfray.Game.Npc;
using Nightfray.Game.Player;

namespace Nightfray.Game.Objects;

/// <summary>
/// The toilet: the killer flushes a guest standing beside it down the drain. It needs someone other than the
/// killer in reach; alone, he only grumbles and the toilet waits.
/// </summary>
public sealed class UObjToiletAi : UObjectBase
{
    private const int WEAPON_RADIUS = 25;
    private SpriteAnimator? _toiletActiveComp;

    public override void Init(GameObject clip)
    {
        base.Init(clip);
        _toiletActiveComp = Active?.GetComponent<SpriteAnimator>();
        Weapon = new Weapon(Weapon.WeaponTypeE.KillAndHideBody)
        {
            Radius = WEAPON_RADIUS,
            SoundString = AudioController.Instance.S_TOILET_FALL,
        };
        SetScoreOnKill(23, Lang.Transl(""));
        SetUObjTypeAnimation(UObjTypeAnimationE.UObjTargetSign);
        StatusBarText = "use";
    }

    public override void Use()
    {
        base.Use();
        GOManager.SetActive(HighLight, false);
        // The killer himself is never flushed, so he does not count as the victim it needs.
        if (!IsAvailableVictim(spareKiller: true))
            return;
        GOManager.SetActive(Active, true);
        GOManager.SetActive(Normal, false);
        if (_toiletActiveComp is { } flush)
        {
            flush.AnimationEventTriggered = (_, _, _) => InflictDamage();
            flush.AnimationCompleted = (_, _) => Flushed();
        }
        PlayUseActiveSound();
    }

    public void InflictDamage()
    {
        MaskKiller();
        FireWeapon();
    }

    private void Flushed()
    {
        GOManager.SetActive(Used, true);
        _toiletActiveComp?.Stop();
        GOManager.SetActive(Active, false);
        GOManager.SetActive(Normal, false);
        TargetController.Instance.NeedRescanAstar();
    }
}
