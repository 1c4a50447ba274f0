/*
 * Burns a fixed patch of ground for a limited time. Use shows the active sprite, and an event
 * inside its animation, not the use itself, starts the repeating kill check. A second timer,
 * counted from the use, swaps in the used sprite and deletes the timers, which puts the fire out.
 */
using Nightfray.Engine.Sprites;
using Nightfray.Game.Core;
using Nightfray.Game.Effects;

namespace Nightfray.Game.Objects;

/// <summary>An oil lamp that, knocked over, sets the ground around it on fire; the dead lie where they fell.</summary>
public sealed class UObjLampOilAi : UObjectBase
{
    public const int DELAY = 800;
    private const float KillReach = 12;
    private const int KillPeriod = 2;

    public SpriteAnimator? _activeAnim;

    public override void Init(GameObject clip)
    {
        base.Init(clip);
        SearchMask = 6656;
        _activeAnim = Active?.GetComponent<SpriteAnimator>();
        StatusBarText = "set a fire";
        SetUObjTypeAnimation(UObjTypeAnimationE.UObjTargetSign);
    }

    public override void Use()
    {
        base.Use();
        GOManager.SetActive(HighLight, false);
        GOManager.SetActive(Normal, false);
        GOManager.SetActive(Active, true);
        PlacedSound(AudioController.Instance.S_FIRE, AudioController.ChannelTypeE.Effects, 100, 50);
        if (_activeAnim is not null)
        {
            // The last argument leaves the bodies in place instead of hiding them under a road
            // trace. The killer is not spared.
            _activeAnim.AnimationEventTriggered = (_, _, _) =>
                AddTimer(KillPeriod, () => KillInReach(GetRaycastPosition(), KillReach, false, true, false), false);
            _activeAnim.Play();
        }
        // With a check every 2 steps, 800 steps leave room for at most 400 checks, fewer by the
        // time the animation takes to reach its event.
        AddTimer(
            DELAY,
            () =>
            {
                GOManager.SetActive(Active, false);
                GOManager.SetActive(Used, true);
                DeleteTimers();
            },
            true
        );
    }
}
