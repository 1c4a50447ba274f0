namespace Nightfray.Game.Objects;

/// <summary>The left stage lamp: it opens with a sweep to the right, in groups of four swings.</summary>
public sealed class SpotLightLeftAi : SpotLightAi
{
    public float ANGLE = -90;

    protected override float Angle => ANGLE;

    protected override int SwingsPerSpeed => 4;
}
