namespace Nightfray.Engine;

/// <summary>
/// The one random generator of game code. The engine seeds it at start-up from the run's seed, and game code
/// reseeds it where results must repeat (spawners reseed with the level seed before each spawn).
/// </summary>
public static class Rng
{
    private static Random _random = new(1);

    public static int Seed { get; private set; } = 1;

    public static void InitState(int seed)
    {
        Seed = seed;
        _random = new Random(seed);
    }

    /// <summary>A float in 0 (inclusive) to 1 (inclusive).</summary>
    public static float Value => (float)_random.Next(0, 1 << 24) / ((1 << 24) - 1);

    /// <summary>An integer in min (inclusive) to max (exclusive); min when the range is empty.</summary>
    public static int Range(int min, int max) => max <= min ? min : _random.Next(min, max);

    /// <summary>A float in min to max, both inclusive.</summary>
    public static float Range(float min, float max) => min + (max - min) * Value;
}
