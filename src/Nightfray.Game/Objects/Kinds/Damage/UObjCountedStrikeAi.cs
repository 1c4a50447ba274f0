using Nightfray.Engine.Sprites;
using Nightfray.Game.Core;
using Nightfray.Game.Player;

namespace Nightfray.Game.Objects;

/// <summary>
/// A thing the killer sets off that strikes at each event of its active clip and tires after three victims: the
/// horse and the knight's blade. A strike that reaches nobody new makes the killer ask for a victim.
/// </summary>
public abstract class UObjCountedStrikeAi(string useText) : UObjectBase
{
    private const int KILLS = 3;
    private SpriteAnimator? _activeComp;
    private int _currentVictimsCount;

    public override void Init(GameObject clip)
    {
        base.Init(clip);
        _activeComp = AnimatorOf(Active);
        animationNormal = AnimatorOf(Normal);
        Weapon = new Weapon(Weapon.WeaponTypeE.KillingHorse);
        SearchMask = 6656;
        SetUObjTypeAnimation(UObjTypeAnimationE.UObjTargetSign);
        SetScoreOnKill(23, "");
        stopNormalAnim = true;
        StatusBarText = useText;
        animationNormal?.Play("Normal");
    }

    public override void Use()
    {
        base.Use();
        StrikeByClip(_activeComp, _activeComp?.DefaultClip, InflictDamage, Struck, WithVictim);
    }

    /// <summary>Runs once a victim is in reach, before the clip starts.</summary>
    protected virtual void WithVictim() { }

    protected virtual void InflictDamage() => _currentVictimsCount = FireWeaponCounted(_currentVictimsCount);

    /// <summary>The strike clip has ended: rest when it has taken its third victim, else be ready again.</summary>
    protected abstract void Struck();

    /// <summary>
    /// Puts the active clip away and, when the weapon has its three victims, counts afresh and answers true.
    /// </summary>
    protected bool EndStrike()
    {
        Hide(Active);
        Show(Normal);
        _activeComp?.StopAndResetFrame();
        if (Weapon.VictimsCount < KILLS)
            return false;
        Weapon.VictimsCount = 0;
        _currentVictimsCount = 0;
        return true;
    }
}
