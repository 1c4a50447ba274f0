namespace Nightfray.Engine.Tweens;

/// <summary>One key of a <see cref="Curve"/>: a value at a time, with the slopes on arriving and leaving.</summary>
public record struct CurveKey(float Time, float Value, float InTangent = 0, float OutTangent = 0)
{
    public CurveKey()
        : this(0, 0) { }
}
