namespace Nightfray.Tools.Bake.Art;

/// <summary>Repeatable randomness for art: the same seed and position always give the same number.</summary>
public static class Noise
{
    public static uint Hash(int seed, int x, int y = 0, int z = 0)
    {
        var h = (uint)seed * 0x9E3779B1u ^ (uint)x * 0x85EBCA77u ^ (uint)y * 0xC2B2AE3Du ^ (uint)z * 0x27D4EB2Fu;
        h ^= h >> 15;
        h *= 0x2C1B3C6Du;
        h ^= h >> 12;
        h *= 0x297A2D39u;
        h ^= h >> 15;
        return h;
    }

    /// <summary>A number in [0, 1).</summary>
    public static float Unit(int seed, int x, int y = 0, int z = 0) => (Hash(seed, x, y, z) >> 8) / 16777216f;

    /// <summary>A whole number in [min, max).</summary>
    public static int Range(int seed, int min, int max, int x, int y = 0, int z = 0) =>
        min + (int)(Hash(seed, x, y, z) % (uint)Math.Max(1, max - min));
}
