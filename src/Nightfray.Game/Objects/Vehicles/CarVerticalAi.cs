/*
 * Drives a usable car 720 units down the screen and lets it hit guests and other usable objects on
 * the way. Use starts the move together with two timers, RoadKill for guests and Crash for
 * objects. Both run until Stopped, the move's completion callback, deletes them and asks for a
 * path rescan.
 */
using Nightfray.Engine.Physics;
using Nightfray.Engine.Sprites;
using Nightfray.Engine.Tweens;
using Nightfray.Game.Core;
using Nightfray.Game.Npc;

namespace Nightfray.Game.Objects;

/// <summary>
/// A car that drives down the screen: it runs guests over and sets off or breaks whatever usable object it hits,
/// locked or not. Its drive changes the walkable ground, so the paths are rescanned when it stops.
/// </summary>
public sealed class CarVerticalAi : UObjectBase
{
    private const float DriveBy = -720;
    private const float DriveSeconds = 3;
    private const float CrashReach = 1;
    private const int UsableMask = 256;

    public SpriteAnimator? InProgressAnimation;
    public GameObject? particlesEmitter;
    private GameObject? _inProgress;

    public override void Init(GameObject clip)
    {
        base.Init(clip);
        StatusBarText = "start the engine";
        SetUObjTypeAnimation(UObjTypeAnimationE.UObjTargetSign);
        particlesEmitter = GOManager.GetChildByName(clip, "ParticlesEmitter");
        _inProgress = GOManager.GetChildByName(clip, "InProgress");
        InProgressAnimation = _inProgress?.GetComponent<SpriteAnimator>();
    }

    public override void Use()
    {
        base.Use();
        GOManager.SetActive(HighLight, false);
        GOManager.SetActive(Active, true);
        GOManager.SetActive(particlesEmitter, true);
        AddTimer(1, RoadKill, false);
        AddTimer(1, Crash, false);
        // Depth is worked out again on every step of the move, because the car's place in the
        // drawing order changes as its y falls.
        MoveByOffset(new Vector3(0, DriveBy, 0), DriveSeconds, Ease.InCubic, Stopped)
            .OnUpdate(() => GOManager.SetZ(Clip, GOManager.FixZIndex(Clip), isLocal: false));
        GOManager.SetActive(_inProgress, true);
        InProgressAnimation?.Play();
        PlayUseActiveSound();
    }

    private void Stopped()
    {
        // The timers go first, so a car standing still no longer hits anything.
        DeleteTimers();
        TargetController.Instance.NeedRescanAstar();
    }

    private void Crash()
    {
        using var hits = Physics.OverlapSphere(GetRaycastPosition(), CrashReach, UsableMask);
        foreach (var hit in hits)
            if (
                !GOManager.Equals(hit.HitObject, Clip)
                && UObjectsController.Instance.GetUObjFromObject(hit.HitObject) is { } obj
                && obj != this
            )
                obj.Use();
    }

    public override void RoadKillListener(NpcBase npc)
    {
        if (Rng.Value < 0.5f)
            npc.ShowVerticalRoadBloodTraceAndHideBody();
        else
            npc.BaseAiComp?.HideBody();
    }
}
