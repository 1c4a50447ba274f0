/*
 * Turns one use into a timed charge. Use swaps the resting sprite for the bellowing one, and the
 * end of that animation calls Charge. Charge starts the move together with two repeating timers,
 * one that kills around the bull and one that quickens its legs. The end of the move deletes the
 * timers, which ends both.
 */
using Nightfray.Engine.Sprites;
using Nightfray.Engine.Tweens;
using Nightfray.Game.Core;
using Nightfray.Game.Effects;

namespace Nightfray.Game.Objects;

/// <summary>The bull: teased, it bellows, then charges ever faster and tramples whoever stands in its way.</summary>
public sealed class UObjBullAi : UObjectBase
{
    private const float ChargeBy = 1000;
    private const float ChargeSeconds = 5;
    private const float KillReach = 10;
    private const int KillPeriod = 2;
    private const int SpeedUpPeriod = 15;

    public SpriteAnimator? _activeAnim;
    public SpriteAnimator? _usedAnim;

    public override void Init(GameObject clip)
    {
        base.Init(clip);
        SearchMask = 6656;
        animationNormal = Normal?.GetComponent<SpriteAnimator>();
        _activeAnim = Active?.GetComponent<SpriteAnimator>();
        _usedAnim = Used?.GetComponent<SpriteAnimator>();
        StatusBarText = "make bull angry";
        SetUObjTypeAnimation(UObjTypeAnimationE.UObjTargetSign);
        stopNormalAnim = true;
        // The interval is drawn once per bull, so several bulls do not play their resting
        // animation in step.
        AddTimer(Rng.Range(100, 300), () => animationNormal?.Play(), false);
    }

    public override void Use()
    {
        base.Use();
        GOManager.SetActive(HighLight, false);
        GOManager.SetActive(Normal, false);
        GOManager.SetActive(Active, true);
        PlacedSound(AudioController.Instance.S_BULL_SCREAM, AudioController.ChannelTypeE.Effects, 100, 50);
        if (_activeAnim is null)
            return;
        _activeAnim.AnimationCompleted = (_, _) =>
        {
            _activeAnim.AnimationCompleted = null;
            Charge();
        };
        _activeAnim.Play();
    }

    private void Charge()
    {
        GOManager.SetActive(Active, false);
        GOManager.SetActive(Used, true);
        PlacedSound(AudioController.Instance.S_BULL_STEP, AudioController.ChannelTypeE.Effects, 100, 50);
        // The position is read anew at each check, so the deadly circle travels with the bull. The
        // killer is not spared here.
        AddTimer(KillPeriod, () => KillInReach(GetRaycastPosition(), KillReach, false, true), false);
        // InCubic covers the cube of the elapsed share: after 2.5 of the 5 seconds the bull has
        // gone only 1000 * 0.125 = 125 units, and the rest follows in the second half.
        MoveByOffset(new Vector3(IsFlipped ? -ChargeBy : ChargeBy, 0, 0), ChargeSeconds, Ease.InCubic, DeleteTimers);
        AddTimer(
            SpeedUpPeriod,
            () =>
            {
                if (_usedAnim is not null)
                    _usedAnim.ClipFps += 1;
            },
            false
        );
    }
}
