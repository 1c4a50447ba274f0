/*
 * Turns linear progress into eased progress through one stateless switch, with the bounce eases
 * sharing a piecewise helper. Tween.GoTo calls it within a pass, after any yoyo reversal, and
 * hands the result to Apply. A finishing tween applies 0 or 1 directly, without easing.
 */
namespace Nightfray.Engine.Tweens;

/// <summary>The easing curves: each maps progress 0..1 to 0..1, with 0 at 0 and 1 at 1; back overshoots between.</summary>
public static class Easing
{
    private const float Overshoot = 1.70158f;
    private const float InOutOvershoot = Overshoot * 1.525f;

    public static float Evaluate(Ease ease, float t)
    {
        // Progress outside 0..1 is clamped, and the ends are exact: the InExpo formula alone would
        // give 2^-10, about 0.001, at 0.
        if (t <= 0)
            return 0;
        if (t >= 1)
            return 1;
        // Ease.Linear has no arm, so it takes the default and returns t unchanged.
        return ease switch
        {
            Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
            Ease.OutSine => MathF.Sin(t * MathF.PI / 2),
            Ease.InOutSine => -(MathF.Cos(MathF.PI * t) - 1) / 2,
            Ease.InQuad => t * t,
            Ease.OutQuad => 1 - (1 - t) * (1 - t),
            Ease.InOutQuad => t < 0.5f ? 2 * t * t : 1 - Square(-2 * t + 2) / 2,
            Ease.InCubic => t * t * t,
            Ease.OutCubic => 1 - Cube(1 - t),
            Ease.InOutCubic => t < 0.5f ? 4 * t * t * t : 1 - Cube(-2 * t + 2) / 2,
            Ease.InBack => (Overshoot + 1) * t * t * t - Overshoot * t * t,
            Ease.OutBack => 1 + (Overshoot + 1) * Cube(t - 1) + Overshoot * Square(t - 1),
            Ease.InOutBack => t < 0.5f
                ? Square(2 * t) * ((InOutOvershoot + 1) * 2 * t - InOutOvershoot) / 2
                : (Square(2 * t - 2) * ((InOutOvershoot + 1) * (t * 2 - 2) + InOutOvershoot) + 2) / 2,
            Ease.InExpo => MathF.Pow(2, 10 * t - 10),
            Ease.OutExpo => 1 - MathF.Pow(2, -10 * t),
            Ease.InOutExpo => t < 0.5f ? MathF.Pow(2, 20 * t - 10) / 2 : (2 - MathF.Pow(2, -20 * t + 10)) / 2,
            Ease.InBounce => 1 - OutBounce(1 - t),
            Ease.OutBounce => OutBounce(t),
            Ease.InOutBounce => t < 0.5f ? (1 - OutBounce(1 - 2 * t)) / 2 : (1 + OutBounce(2 * t - 1)) / 2,
            _ => t,
        };
    }

    private static float Square(float x) => x * x;

    private static float Cube(float x) => x * x * x;

    /// <summary>
    /// Four parabolas that meet at 1: at t = 1/d the first gives n/d² = 1, and the second gives
    /// 0.25 + 0.75.
    /// </summary>
    private static float OutBounce(float t)
    {
        const float n = 7.5625f;
        const float d = 2.75f;
        if (t < 1 / d)
            return n * t * t;
        // The subtraction runs before the second factor is read, so the shifted t is squared: 0.5
        // gives about 0.766.
        if (t < 2 / d)
            return n * (t -= 1.5f / d) * t + 0.75f;
        if (t < 2.5f / d)
            return n * (t -= 2.25f / d) * t + 0.9375f;
        return n * (t -= 2.625f / d) * t + 0.984375f;
    }
}
