using Nightfray.Engine.Tweens;

namespace Nightfray.Game.DevTools;

/// <summary>
/// Sends its object round the path beside it for ever, turned along the path, one slow pass after another. Every
/// further object of this kind starts a little later than the one before, so a row of them spreads out.
/// </summary>
public sealed class TweenTestPath : Component
{
    private const float PassSeconds = 40;
    private const float StartStagger = 0.4f;

    /// <summary>Seconds before the next such object sets off.</summary>
    public static float delay = 1;

    protected override void Start()
    {
        GetComponent<TweenPath>()
            ?.Follow(PassSeconds, orient: true)
            .SetEase(Ease.Linear)
            .SetLoops(-1, LoopType.Restart)
            .SetDelay(delay);
        delay += StartStagger;
    }
}
