using Nightfray.Engine.Sprites;
using Nightfray.Game.Core;
using Nightfray.Game.Effects;
using Nightfray.Game.Player;
using Nightfray.Game.Progress;

namespace Nightfray.Game.Objects;

/// <summary>A skittish horse: startled, it kicks out behind; after three victims it lies down to rest for a long while.</summary>
public sealed class UObjHorseAi : UObjectBase
{
    private const int DELAY = 18000;
    private const int KILLS = 3;
    private SpriteAnimator? _horseActiveComp;
    private int _currentVictimsCount;

    public override void Init(GameObject clip)
    {
        base.Init(clip);
        _horseActiveComp = AnimatorOf(Active);
        animationNormal = AnimatorOf(Normal);
        Weapon = new Weapon(Weapon.WeaponTypeE.KillingHorse);
        SearchMask = 6656;
        SetUObjTypeAnimation(UObjTypeAnimationE.UObjTargetSign);
        SetScoreOnKill(23, "");
        stopNormalAnim = true;
        StatusBarText = "Frighten horse";
        animationNormal?.Play("Normal");
    }

    public override void Use()
    {
        base.Use();
        StrikeByClip(
            _horseActiveComp,
            _horseActiveComp?.DefaultClip,
            InflictDamage,
            Kicked,
            () => PlacedSound(AudioController.Instance.S_HORSE, AudioController.ChannelTypeE.Effects, 150, 50, false)
        );
    }

    private void InflictDamage()
    {
        _currentVictimsCount = FireWeaponCounted(_currentVictimsCount);
        AchievementController.Instance.ProcessAchievement(
            SteamStatsAndAchievements.EClientGameState.KillWithHorse,
            Weapon.VictimsCount
        );
    }

    private void Kicked()
    {
        Hide(Active);
        Show(Normal);
        _horseActiveComp?.StopAndResetFrame();
        if (Weapon.VictimsCount >= KILLS)
        {
            Weapon.VictimsCount = 0;
            _currentVictimsCount = 0;
            DownAnim();
        }
        else
            Reset();
        DeleteTimers();
    }

    private void DownAnim()
    {
        CanUse = false;
        Hide(HighLight);
        PlayThen(animationNormal, "Down", () => AddTimer(DELAY, UpAnim, true));
    }

    private void UpAnim()
    {
        CanUse = true;
        PlayThen(
            animationNormal,
            "Up",
            () =>
            {
                animationNormal?.Play("Normal");
                Reset();
            }
        );
    }
}
