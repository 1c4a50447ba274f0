/*
 * Slides a bus door through two chained tweens each way, driven by the callbacks handed to
 * WatchAsDoor. Opening passes through Lifted to Aside; closing runs back through Lifted to zero.
 * _isOpen changes when the last tween of a run ends, and _isOpening and _isClosing keep a second
 * run from starting before that.
 */
using Nightfray.Engine.Tweens;
using Nightfray.Game.Core;

namespace Nightfray.Game.Objects;

/// <summary>The party bus's door: it lifts a little and slides aside for anyone near, and slides back when nobody is.</summary>
public sealed class UObjDoorBusAi : UObjectBase
{
    private const float LiftSeconds = 0.1f;
    private const float SlideSeconds = 0.5f;
    /// <summary>
    /// Local positions, not steps: the opening path is (0,0) to (0,-2) to (-20,-2), so the closed
    /// door is expected to rest at local zero.
    /// </summary>
    private static readonly Vector2 Lifted = new(0, -2);
    private static readonly Vector2 Aside = new(-20, -2);
    private bool _isOpen;
    private bool _isOpening;
    private bool _isClosing;

    public override void Init(GameObject clip)
    {
        base.Init(clip);
        WatchAsDoor(_isOpen, OpenDoor, CloseDoor);
    }

    public void OpenDoor()
    {
        if (_isOpen || IsLocked)
            return;
        DoorOpens(120);
        if (_isOpening || _isClosing || !Normal.Exists())
            return;
        _isOpening = true;
        Slide(
            Lifted,
            LiftSeconds,
            () =>
                Slide(
                    Aside,
                    SlideSeconds,
                    () =>
                    {
                        _isOpen = true;
                        _isOpening = false;
                    }
                )
        );
    }

    public void CloseDoor()
    {
        if (!_isOpen || IsLocked)
            return;
        DoorCloses(100);
        // No test of _isOpening is needed: _isOpen turns true in the same callback that clears it,
        // so a door that got this far is not opening.
        if (_isClosing || !Normal.Exists())
            return;
        _isClosing = true;
        // The opening in reverse: the long sideways leg first, then the short drop, 0.5 + 0.1 =
        // 0.6 seconds in all.
        Slide(
            Lifted,
            SlideSeconds,
            () =>
                Slide(
                    Vector2.Zero,
                    LiftSeconds,
                    () =>
                    {
                        _isOpen = false;
                        _isClosing = false;
                    }
                )
        );
    }

    private void Slide(Vector2 to, float seconds, Action then)
    {
        var t = Normal!.Transform;
        // Z is carried over from the current position, so the move leaves the sprite's depth
        // alone.
        t.TweenLocalPosition(new Vector3(to, t.LocalPosition.Z), seconds).SetEase(Ease.Linear).OnComplete(then);
    }
}
