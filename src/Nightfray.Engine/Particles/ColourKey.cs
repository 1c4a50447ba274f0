namespace Nightfray.Engine.Particles;

/// <summary>A colour at a point of a particle's life, 0 at birth and 1 at death.</summary>
public sealed class ColourKey
{
    public float Time;
    public Colour Colour = Colour.White;
}
