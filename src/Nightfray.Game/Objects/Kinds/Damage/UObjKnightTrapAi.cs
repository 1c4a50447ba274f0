using Nightfray.Engine.Sprites;
using Nightfray.Game.Core;
using Nightfray.Game.Player;

namespace Nightfray.Game.Objects;

/// <summary>A suit of armour with a real blade: set swinging, it cuts down whoever stands before it, then rests.</summary>
public sealed class UObjKnightTrapAi : UObjectBase
{
    private const int DELAY = 10000;
    private const int KILLS = 3;
    private SpriteAnimator? _knightActiveComp;
    private int _currentVictimsCount;

    public override void Init(GameObject clip)
    {
        base.Init(clip);
        _knightActiveComp = AnimatorOf(Active);
        animationNormal = AnimatorOf(Normal);
        Weapon = new Weapon(Weapon.WeaponTypeE.KillingHorse);
        SearchMask = 6656;
        SetUObjTypeAnimation(UObjTypeAnimationE.UObjTargetSign);
        SetScoreOnKill(23, "");
        stopNormalAnim = true;
        StatusBarText = "activate";
        animationNormal?.Play("Normal");
    }

    public override void Use()
    {
        base.Use();
        StrikeByClip(_knightActiveComp, _knightActiveComp?.DefaultClip, InflictDamage, Swung);
    }

    private void InflictDamage() => _currentVictimsCount = FireWeaponCounted(_currentVictimsCount);

    private void Swung()
    {
        Hide(Active);
        Show(Normal);
        _knightActiveComp?.StopAndResetFrame();
        DeleteTimers();
        if (Weapon.VictimsCount < KILLS)
        {
            Reset();
            return;
        }
        Weapon.VictimsCount = 0;
        _currentVictimsCount = 0;
        AddTimer(DELAY, Reset, true);
    }
}
