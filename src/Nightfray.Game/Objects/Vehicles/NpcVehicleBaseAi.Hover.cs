using Nightfray.Engine.Tweens;
using Nightfray.Game.Core;

namespace Nightfray.Game.Objects;

// What the flying vehicles share: a body that bobs for the vehicle's whole life and a shadow that grows with height.
public abstract partial class NpcVehicleBaseAi
{
    private const int ShadowPeriod = 3;

    // The flying vehicles' pending unload, one delegate for the vehicle's life, so that a timer can be dropped.
    private Action? _flyUnload;

    /// <summary>
    /// Flies in from a reset: eases to the arrival point, then counts as arrived, runs <paramref name="arrived"/>
    /// and lets the passengers out after <paramref name="unloadSteps"/> timer steps.
    /// </summary>
    protected void FlyIn(float seconds, int unloadSteps, Action? arrived = null)
    {
        if (VehiclePhase != DrivePhaseE.Reseted)
            return;
        DriveInBase();
        MoveTo(
            GetArrivalPoint(),
            seconds,
            Ease.OutSine,
            () =>
            {
                VehiclePhase = DrivePhaseE.DrivedIn;
                arrived?.Invoke();
                _flyUnload ??= GenerateNpc;
                AddTimer(unloadSteps, _flyUnload, true);
            }
        );
    }

    /// <summary>Drops the passengers' pending unload: leaving while still hovering lets nobody out.</summary>
    protected void CancelFlyUnload()
    {
        if (_flyUnload is not null)
            RemoveFromTimer(_flyUnload);
    }

    /// <summary>
    /// Flies out from a stop: the pending unload and <paramref name="timer"/> are dropped, <paramref name="leaving"/>
    /// runs, and the vehicle eases to its leave point and resets there.
    /// </summary>
    protected void FlyOut(float seconds, Action? timer = null, Action? leaving = null)
    {
        if (!IsParked)
            return;
        if (timer is not null)
            RemoveFromTimer(timer);
        CancelFlyUnload();
        VehiclePhase = DrivePhaseE.DrivingOut;
        leaving?.Invoke();
        MoveTo(GetLeavePoint(), seconds, Ease.InOutSine, Reset);
    }

    /// <summary>Bobs the body up and down by <paramref name="amplitude"/>, each way in <paramref name="seconds"/>, for good.</summary>
    protected static void StartBob(GameObject? body, float amplitude, float seconds)
    {
        if (body.Exists())
            body.Transform.TweenLocalPosition(new Vector3(0, amplitude, 0), seconds)
                .SetRelative()
                .SetLoops(-1, LoopType.Yoyo);
    }

    /// <summary>
    /// Arms the shadow timer. It lives among the vehicle's timers, which every reset empties, so the flying
    /// vehicles arm it again after each reset.
    /// </summary>
    protected void AddShadowTimer(
        GameObject? body,
        float divisor,
        float addend,
        Func<bool>? when,
        params GameObject?[] shadows
    )
    {
        if (!body.Exists() || !shadows.Any(s => s.Exists()))
            return;
        AddTimer(
            ShadowPeriod,
            () =>
            {
                if (when?.Invoke() == false || !body.Exists())
                    return;
                foreach (var shadow in shadows)
                {
                    if (!shadow.Exists())
                        continue;
                    var s = Vector3.Distance(shadow.Transform.Position, body.Transform.Position) / divisor + addend;
                    shadow.Transform.LocalScale = new Vector3(s, s, 0);
                }
            },
            false
        );
    }
}
