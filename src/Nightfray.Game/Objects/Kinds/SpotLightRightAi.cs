namespace Nightfray.Game.Objects;

/// <summary>The right stage lamp: it opens with a sweep to the left, in groups of six swings.</summary>
public sealed class SpotLightRightAi : SpotLightAi
{
    private const float ANGLE = 90;

    protected override float Angle => ANGLE;

    protected override int SwingsPerSpeed => 6;
}
