/*
 * Shocks along a moving path. Use starts the repeated damage at once and the drive after a delay,
 * so the robot already strikes while it stands. The end of the tween stops the sound, deletes the
 * timers and hides the robot.
 */
using Nightfray.Engine.Sprites;
using Nightfray.Engine.Tweens;
using Nightfray.Game.Core;
using Nightfray.Game.Effects;

namespace Nightfray.Game.Objects;

/// <summary>A delivery robot gone wrong: it crackles with current, rolls off down the street and shocks all it passes.</summary>
public sealed class UObjRobotTrapAi : UObjectBase
{
    private const int WEAPON_RADIUS = 15;
    private const int DELAY_DRIVING = 100;
    private const int REFRESH_DAMAGE = 5;
    private const float DriveSeconds = 5;
    private static readonly Vector3 Drive = new(0, -500, 0);

    public override void Init(GameObject clip)
    {
        base.Init(clip);
        InitShockTrap(WEAPON_RADIUS, 15);
    }

    public override void Use()
    {
        base.Use();
        Show(Active);
        Hide(Normal);
        AnimatorOf(Active)?.Play();
        AddTimer(DELAY_DRIVING, Driving, true);
        AddTimer(REFRESH_DAMAGE, InflictDamage, false);
        LoopSound(AudioController.Instance.S_ELECTRICITY, 100, 50);
    }

    private void InflictDamage()
    {
        MaskKiller();
        FireWeapon();
    }

    private void Driving()
    {
        var clip = Clip!;
        // Relative, so the robot goes 500 down from wherever it stands. The cubic ease starts
        // slowly: after half the time it has covered an eighth, 62.5. Depth is worked out again at
        // each update as it moves.
        clip.Transform.TweenLocalPosition(Drive, DriveSeconds)
            .SetRelative()
            .SetEase(Ease.InCubic)
            .OnUpdate(() => GOManager.SetZ(clip, GOManager.FixZIndex(clip), isLocal: false))
            .OnComplete(() =>
            {
                StopSound(AudioController.Instance.S_ELECTRICITY);
                DeleteTimers();
                Hide(Active);
            });
    }
}
