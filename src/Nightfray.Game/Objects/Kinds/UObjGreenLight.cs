/*
 * Loops without a timer: MoveRight and MoveLeft each run Slide with the other as the completion
 * action. A leg covers 330 units in 7 seconds at even speed, measured from the light's current
 * local position.
 */
using Nightfray.Engine.Tweens;
using Nightfray.Game.Core;

namespace Nightfray.Game.Objects;

/// <summary>The metro's signal light, sliding along the platform and back for the whole level.</summary>
public sealed class UObjGreenLight : UObjectBase
{
    private const float Travel = 330;
    private const float TravelSeconds = 7;

    public override void Init(GameObject clip)
    {
        base.Init(clip);
        MoveRight();
        Deactivate();
        SetLocked(true);
    }

    public void MoveRight() => Slide(Travel, MoveLeft);

    public void MoveLeft() => Slide(-Travel, MoveRight);

    private void Slide(float by, Action then)
    {
        // This check ends the loop: once the clip is gone, no further leg starts.
        if (Clip is not { } clip || !clip.Exists())
            return;
        var t = clip.Transform;
        t.TweenLocalPosition(t.LocalPosition + new Vector3(by, 0, 0), TravelSeconds)
            .SetEase(Ease.Linear)
            .OnComplete(then);
    }
}
