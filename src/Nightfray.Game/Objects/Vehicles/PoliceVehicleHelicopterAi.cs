/*
 * Flies a crew in and out through chained moves, each completion callback starting the next stage.
 * DriveIn tilts the craft, picks its paint and flies to the arrival point; Descend then levels it
 * and lands, and only there is the crew created. DriveOut goes back up to the arrival point, on to
 * the leave point, and resets the vehicle. DriveIn acts only in the Reseted phase and DriveOut
 * only while IsParked holds.
 */
using Nightfray.Engine.Sprites;
using Nightfray.Engine.Tweens;
using Nightfray.Game.Effects;
using Nightfray.Game.Npc;

namespace Nightfray.Game.Objects;

/// <summary>
/// The helicopters: they fly in tilted, level out as they come down on the landing point, let their crew out and
/// climb away. Their paint shows who they bring.
/// </summary>
public sealed class PoliceVehicleHelicopterAi : NpcVehicleBaseAi
{
    private const float Tilt = 8;
    private const float FlySeconds = 3;
    private const float DescentSeconds = 1.5f;
    private const float LevelOutSeconds = 0.5f;
    private const float TiltBackSeconds = 1;

    public SpriteAnimator? _mainAnimator;

    public override void Init(GameObject clip)
    {
        base.Init(clip);
        _mainAnimator = clip.GetComponent<SpriteAnimator>();
        CanRoadKill = false;
    }

    public override void DriveIn()
    {
        if (VehiclePhase != DrivePhaseE.Reseted)
            return;
        DriveInBase();
        // Set again after DriveInBase, so the flag is false during the flight whatever that call
        // left in it.
        CanRoadKill = false;
        TurnBy(Tilt, 0);
        // Play is called for each listed type in turn, so the last entry settles the paint of a
        // mixed crew: Doctor followed by SWAT ends on Chinook.
        if (_mainAnimator is not null)
            foreach (var type in SpawmNpcTypesList)
                _mainAnimator.Play(
                    type switch
                    {
                        NpcAiController.NpcAiTypeE.Doctor => "AmbulanceCopter",
                        NpcAiController.NpcAiTypeE.SWAT or NpcAiController.NpcAiTypeE.Biker => "Chinook",
                        _ => "PoliceCopter",
                    }
                );
        MoveTo(GetArrivalPoint(), FlySeconds, Ease.OutSine, Descend);
        LoopEngineSound(AudioController.Instance.S_HELICOPTER);
    }

    private void Descend()
    {
        TurnBy(-Tilt, LevelOutSeconds);
        MoveTo(
            GetAdditionalPoint(1),
            DescentSeconds,
            Ease.OutSine,
            () =>
            {
                VehiclePhase = DrivePhaseE.DrivedIn;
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
        TurnBy(Tilt, TiltBackSeconds);
        MoveTo(
            GetArrivalPoint(),
            DescentSeconds,
            Ease.OutSine,
            () =>
                MoveTo(
                    GetLeavePoint(),
                    PlainDriveOutSeconds,
                    Ease.InBack,
                    () =>
                    {
                        // The tilt goes from 8 to 0 in Descend and back to 8 on leaving. Clearing
                        // it lets the next DriveIn add its 8 degrees to a level craft instead of
                        // reaching 16.
                        Transform.LocalEulerAngles = Vector3.Zero;
                        Reset();
                        AudioController.Instance.StopAudio(AudioController.Instance.S_HELICOPTER);
                    }
                )
        );
    }

    private void TurnBy(float degrees, float seconds)
    {
        if (seconds <= 0)
        {
            Transform.LocalEulerAngles += new Vector3(0, 0, degrees);
            return;
        }
        Transform.TweenRotation(new Vector3(0, 0, degrees), seconds).SetRelative();
    }
}
