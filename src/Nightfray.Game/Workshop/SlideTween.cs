using Nightfray.Engine.Tweens;

namespace Nightfray.Game.Workshop;

/// <summary>Slides its object between two local positions, forward to open and backward to close.</summary>
public sealed class SlideTween : Component
{
    private Tween? _tween;

    /// <summary>The closed position.</summary>
    public Vector3 From { get; set; }

    /// <summary>The open position.</summary>
    public Vector3 To { get; set; }

    public float Duration { get; set; } = 0.3f;

    /// <summary>Runs each time a slide ends; cleared by <see cref="ClearOnFinished"/>.</summary>
    public event Action? Finished;

    public void PlayForward() => Play(To);

    public void PlayReverse() => Play(From);

    public void ClearOnFinished() => Finished = null;

    /// <summary>Back at the closed position at once.</summary>
    public void ResetToBeginning()
    {
        _tween?.Kill();
        _tween = null;
        Transform.LocalPosition = From;
    }

    private void Play(Vector3 end)
    {
        _tween?.Kill();
        _tween = Transform
            .TweenLocalPosition(end, Duration)
            .SetEase(Ease.OutCubic)
            .OnComplete(() => Finished?.Invoke());
    }
}
