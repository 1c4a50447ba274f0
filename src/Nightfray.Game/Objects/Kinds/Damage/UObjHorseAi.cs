/*
 * Adds a kick sound, an achievement and a long rest to the counted strike it inherits. When the
 * strike clip ends, Struck either resets the horse or sends it down; a timer later plays it up
 * again and then resets it.
 */
using Nightfray.Game.Effects;
using Nightfray.Game.Progress;

namespace Nightfray.Game.Objects;

/// <summary>A skittish horse: startled, it kicks out behind; after three victims it lies down to rest for a long while.</summary>
public sealed class UObjHorseAi() : UObjCountedStrikeAi("Frighten horse")
{
    private const int DELAY = 18000;

    protected override void WithVictim() =>
        PlacedSound(AudioController.Instance.S_HORSE, AudioController.ChannelTypeE.Effects, 150, 50, false);

    protected override void InflictDamage()
    {
        base.InflictDamage();
        AchievementController.Instance.ProcessAchievement(
            SteamStatsAndAchievements.EClientGameState.KillWithHorse,
            Weapon.VictimsCount
        );
    }

    protected override void Struck()
    {
        if (EndStrike())
            DownAnim();
        else
            Reset();
        DeleteTimers();
    }

    private void DownAnim()
    {
        CanUse = false;
        Hide(HighLight);
        // The rest timer starts from the end of the clip. Added straight away in DownAnim, it
        // would be wiped by the DeleteTimers that closes Struck.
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
