namespace Nightfray.Engine.Particles;

/// <summary>A number of particles emitted at once, at a time in seconds into each cycle of the system.</summary>
public sealed class ParticleBurst
{
    public float Time;
    public int Count = 10;
}
