/*
 * Starts a slow, straight drive once the engine animation has played out. Use shows the active
 * sprite and its sound; the animation's completion swaps in the used sprite and hands the drive to
 * DriveOver. RoadKill reports the dead back through RoadKillListener, which hides the bodies.
 */
using Nightfray.Engine.Sprites;
using Nightfray.Engine.Tweens;
using Nightfray.Game.Core;
using Nightfray.Game.Npc;

namespace Nightfray.Game.Objects;

/// <summary>The hippy bus: its engine coughs into life, then it rolls slowly down the lane over the festival crowd.</summary>
public sealed class UObjHippyBusAi : UObjectBase
{
    private const float DriveBy = -1000;
    private const float DriveSeconds = 10;
    private const int KillPeriod = 2;

    public SpriteAnimator? _animActive;
    public GameObject? particlesEmitter;

    public override void Init(GameObject clip)
    {
        base.Init(clip);
        SearchMask = 6656;
        StatusBarText = "start the engine";
        SetUObjTypeAnimation(UObjTypeAnimationE.UObjTargetSign);
        _animActive = Active?.GetComponent<SpriteAnimator>();
        particlesEmitter = GOManager.GetChildByName(clip, "ParticlesEmitter");
    }

    public override void Use()
    {
        base.Use();
        GOManager.SetActive(Normal, false);
        GOManager.SetActive(Active, true);
        PlayUseActiveSound();
        if (_animActive is null)
            return;
        _animActive.AnimationCompleted = (_, _) =>
        {
            _animActive.AnimationCompleted = null;
            GOManager.SetActive(Active, false);
            GOManager.SetActive(Used, true);
            // Linear easing keeps the pace even: 1000 units in 10 seconds is 100 units a second,
            // leftwards because the offset is negative.
            DriveOver(KillPeriod, new Vector3(DriveBy, 0, 0), DriveSeconds, Ease.Linear);
        };
        _animActive.Play();
    }

    /// <summary>
    /// RoadKill calls this only after the death has taken hold, so a character whom death refuses
    /// stays in sight.
    /// </summary>
    public override void RoadKillListener(NpcBase npc) => HideUnderRoadTrace(npc);
}
