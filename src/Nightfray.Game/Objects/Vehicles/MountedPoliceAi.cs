/*
 * Runs the mounted police visit as a chain of moves and animation clips. DriveIn walks the horse
 * to its arrival point and plays the dismount there; the end of that clip, not the end of the
 * walk, parks the vehicle and releases the passengers. DriveOut walks it back and resets it, and
 * DriveIn accepts a vehicle only in the Reseted phase.
 */
using Nightfray.Engine.Sprites;
using Nightfray.Engine.Tweens;

namespace Nightfray.Game.Objects;

/// <summary>The mounted police: the horse walks in, stands while its rider gets down, and walks back alone.</summary>
public sealed class MountedPoliceAi : NpcVehicleBaseAi
{
    private const float WalkSeconds = 3;

    public SpriteAnimator? _animator;
    public SpriteRenderer? _sprite;

    public override void Init(GameObject clip)
    {
        base.Init(clip);
        _animator = clip.GetComponent<SpriteAnimator>();
        _sprite = clip.GetComponent<SpriteRenderer>();
        CanRoadKill = true;
        if (_animator is not null)
            _animator.AnimationCompleted = OnClipCompleted;
    }

    public override void DriveIn()
    {
        if (VehiclePhase != DrivePhaseE.Reseted)
            return;
        DriveInBase();
        _animator?.Play("Walk");
        if (_sprite is not null)
            _sprite.FlipX = false;
        MoveTo(GetArrivalPoint(), WalkSeconds, Ease.OutSine, () => _animator?.Play("StandWithPolisman"));
    }

    // "Walk" and "Stand" loop, so only the rider's dismount ever completes.
    private void OnClipCompleted(SpriteAnimator animator, AnimationClip clip)
    {
        // A clip ending in any other phase is ignored, so the passengers are generated once per
        // arrival.
        if (VehiclePhase != DrivePhaseE.DrivingIn)
            return;
        animator.Play("Stand");
        VehiclePhase = DrivePhaseE.DrivedIn;
        GenerateNpc();
    }

    public override void DriveOut()
    {
        if (!IsParked)
            return;
        // The sprite is mirrored for the way back; DriveIn clears the flip again.
        if (_sprite is not null)
            _sprite.FlipX = true;
        _animator?.Play("Walk");
        VehiclePhase = DrivePhaseE.DrivingOut;
        MoveTo(
            GetLeavePoint(),
            WalkSeconds,
            Ease.InSine,
            () =>
            {
                _animator?.Stop();
                Reset();
            }
        );
    }
}
