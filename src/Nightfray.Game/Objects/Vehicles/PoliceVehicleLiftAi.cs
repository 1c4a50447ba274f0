/*
 * Runs the vehicle phases without any travel: the door animations take the place of the drive.
 * DriveIn opens the doors and creates the passengers once they are open; DriveOut closes them and
 * then resets the vehicle. Both hand their follow-up work to PlayDoors, which runs it when the
 * clip completes.
 */
using Nightfray.Engine.Sprites;
using Nightfray.Game.Core;
using Nightfray.Game.Effects;

namespace Nightfray.Game.Objects;

/// <summary>A lift that stays where it is: its doors open on the passengers and close behind those who leave.</summary>
public sealed class PoliceVehicleLiftAi : NpcVehicleBaseAi
{
    private const float InFront = 0.002f;

    public SpriteAnimator? _animatiorComp;

    public override void Init(GameObject clip)
    {
        base.Init(clip);
        _animatiorComp = clip.GetComponent<SpriteAnimator>();
    }

    public override void DriveIn()
    {
        if (VehiclePhase != DrivePhaseE.Reseted)
            return;
        DriveInBase();
        // Brings the lift forward by InFront while it is in service; DriveOut adds the same amount
        // back, so repeated visits do not shift its depth.
        GOManager.SetZ(Clip, Transform.Position.Z - InFront, isLocal: false);
        CanRoadKill = false;
        PlayDoors(
            "Open",
            () =>
            {
                VehiclePhase = DrivePhaseE.DrivedIn;
                DoorSound();
                GenerateNpc();
            }
        );
    }

    public override void DriveOut()
    {
        if (!IsParked)
            return;
        StopLightsWhenNoCopIsLeft();
        VehiclePhase = DrivePhaseE.DrivingOut;
        PlayDoors(
            "Close",
            () =>
            {
                GOManager.SetZ(Clip, Transform.Position.Z + InFront, isLocal: false);
                DoorSound();
                Reset();
            }
        );
    }

    /// <summary>
    /// The follow-up runs only from the completion of the named clip, so the animator must have
    /// clips called "Open" and "Close" for the phase to advance.
    /// </summary>
    private void PlayDoors(string clip, Action done)
    {
        if (_animatiorComp?.GetClipByName(clip) is null)
            return;
        _animatiorComp.AnimationCompleted = (_, _) =>
        {
            // Detached before the follow-up runs, so a later completion cannot repeat it.
            _animatiorComp.AnimationCompleted = null;
            done();
        };
        _animatiorComp.Play(clip);
    }

    private void DoorSound()
    {
        var audio = AudioController.Instance;
        audio.PlayAudio(audio.S_LIFT_DOOR, AudioController.ChannelTypeE.Effects);
        audio.SetSoundProps(audio.S_LIFT_DOOR, Transform.Position, 300, 50, Clip);
    }
}
