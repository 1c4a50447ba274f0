/*
 * Sends a parked car through a chain of three tweens while two repeating timers act on what it
 * meets. Use starts it all: RoadKill every second step for characters, CollideWithUObjects at
 * every step for other usable objects, and DriveIn for the movement. Each tween starts the next on
 * completion, and the last one deletes the timers. The legs add up to 1100 to the right and 20
 * down in 5.5 seconds.
 */
using Nightfray.Engine.Physics;
using Nightfray.Engine.Tweens;
using Nightfray.Game.Core;
using Nightfray.Game.Effects;
using Nightfray.Game.Npc;

namespace Nightfray.Game.Objects;

/// <summary>
/// The showroom sports car: started, it lurches forward, swerves out through the bow decoration and the window
/// in front of it, and races off, running over everyone on its way.
/// </summary>
public sealed class UObjVegasCarAi : UObjectBase
{
    private const int RoadKillSteps = 2;
    private const float ContactRadius = 1;
    private const int UsableObjectsMask = 256;

    private GameObject? particlesEmitter;
    private GameObject? wheels;

    public override void Init(GameObject clip)
    {
        base.Init(clip);
        particlesEmitter = GOManager.GetChildByName(clip, "ParticlesEmitter");
        wheels = GOManager.GetChildByName(clip, "Wheels");
        GOManager.SetActive(wheels, false);
        SetUObjTypeAnimation(UObjTypeAnimationE.UObjTargetSign);
        StatusBarText = "Start The Engine";
    }

    public override void Use()
    {
        base.Use();
        GOManager.SetActive(HighLight, false);
        GOManager.SetActive(particlesEmitter, true);
        HitAndRunTimer();
        DriveIn();
        AddTimer(1, CollideWithUObjects, false);
        var audio = AudioController.Instance;
        audio.PlayAudio(audio.S_STARTER_CAR, AudioController.ChannelTypeE.Effects);
        audio.SetSoundProps(audio.S_STARTER_CAR, Clip?.Transform.Position ?? Vector3.Zero, 100, 50, Clip);
        GOManager.SetActive(wheels, true);
    }

    public void HitAndRunTimer() => AddTimer(RoadKillSteps, RoadKill, false);

    public void DriveIn()
    {
        if (!Clip.Exists())
            return;
        Clip.Transform.TweenLocalPosition(new Vector3(50, 0, 0), 1)
            .SetRelative()
            .SetEase(Ease.InCubic)
            .OnComplete(DriveOut);
    }

    public void DriveOut()
    {
        if (!Clip.Exists())
            return;
        // Turns by -2 for the swerve; DriveOut2 turns back by the same 2, so the car ends at its
        // starting angle. Change both together.
        Clip.Transform.TweenRotation(new Vector3(0, 0, -2), 0.1f).SetRelative();
        Clip.Transform.TweenLocalPosition(new Vector3(50, -20, 0), 0.5f)
            .SetRelative()
            .SetEase(Ease.OutCubic)
            .OnComplete(DriveOut2);
    }

    public void DriveOut2()
    {
        if (!Clip.Exists())
            return;
        Clip.Transform.TweenRotation(new Vector3(0, 0, 2), 0.1f).SetRelative();
        // The timers have to last through this final leg, so they are deleted only on its
        // completion.
        Clip.Transform.TweenLocalPosition(new Vector3(1000, 0, 0), 4)
            .SetRelative()
            .SetEase(Ease.OutCubic)
            .OnComplete(DeleteTimers);
    }

    /// <summary>Uses every usable object under the car's nose, locked or spent, at every step of the drive.</summary>
    public void CollideWithUObjects()
    {
        using var hits = Physics.OverlapSphere(GetRaycastPosition(), ContactRadius, UsableObjectsMask);
        foreach (var hit in hits)
        {
            // The car's own clip can be among the hits; using it would run Use again and start a
            // second drive on top of the first.
            if (Clip.Exists() && ReferenceEquals(hit.HitObject, Clip))
                continue;
            // A hit that belongs to no known object gives null and is passed over.
            UObjectsController.Instance.GetUObjFromObject(hit.HitObject)?.Use();
        }
    }

    public override void RoadKillListener(NpcBase npc) => UObjTankAi.HideRunOver(npc);
}
