/*
 * Stretches the sliced sprite to the given length frame by frame, then fades it out, and runs the
 * strike callback when the fade ends.
 */
using Nightfray.Engine.Sprites;
using Nightfray.Game.Core;

namespace Nightfray.Game.Objects;

/// <summary>One laser beam of the duck: it stretches towards its victim, fades, and then strikes.</summary>
public sealed class DuckBeam : Component
{
    private const float Reached = 0.1f;
    private const float GrowthRate = 20;

    private SlicedSprite? _sprite;
    private Vector2 _target;
    private int _fadeSteps;
    private Action? _strike;
    private bool _growing;

    public void Fire(float length, int fadeSteps, Action strike)
    {
        _sprite = GetComponent<SlicedSprite>();
        _fadeSteps = fadeSteps;
        _strike = strike;
        // With no sprite to stretch, the fade starts at once, so the strike still comes.
        if (_sprite is null)
        {
            Fade();
            return;
        }
        _target = _sprite.Dimensions with { Y = length };
        _growing = true;
    }

    protected override void Update()
    {
        if (!_growing || _sprite is null)
            return;
        var size = _sprite.Dimensions;
        if (Vector2.Distance(size, _target) < Reached)
        {
            _growing = false;
            Fade();
            return;
        }
        // Each frame covers a share of what is left: at 60 frames a second a third, so a gap of 90
        // becomes 60, then 40. It only creeps closer, hence the Reached threshold above.
        _sprite.Dimensions = Vector2.Lerp(size, _target, Math.Clamp(Time.DeltaTime * GrowthRate, 0, 1));
    }

    private void Fade()
    {
        var fade = new Alpha(GameObject);
        fade.OnFadeOut = () =>
        {
            fade.Destruct();
            _strike?.Invoke();
            _strike = null;
        };
        fade.FadeOut(0, _fadeSteps, 0);
    }
}
