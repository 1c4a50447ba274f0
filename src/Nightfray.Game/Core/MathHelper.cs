namespace Nightfray.Game.Core;

/// <summary>Weighted choice and angles.</summary>
public static class MathHelper
{
    private const float RadToDeg = 57.29578f;

    /// <summary>
    /// Draws d from 0 to 99; every number whose chance is at least d is a candidate and one of them is returned at
    /// random. With no candidate, the number of the highest chance is returned (the later of equal ones).
    /// </summary>
    public static int BiasedRandom(IReadOnlyList<int> numms, IReadOnlyList<int> chances)
    {
        var d = Rng.Range(0, 100);
        var candidates = new List<int>();
        var best = 0;
        var bestChance = 0;
        for (var i = 0; i < numms.Count; i++)
        {
            if (chances[i] >= d)
                candidates.Add(numms[i]);
            if (chances[i] >= bestChance)
            {
                bestChance = chances[i];
                best = numms[i];
            }
        }
        return candidates.Count > 0 ? candidates[Rng.Range(0, candidates.Count)] : best;
    }

    public static float GetAngleOfVectors(Vector2 p1, Vector2 p2) =>
        MathF.Atan2(p2.Y - p1.Y, p2.X - p1.X) * RadToDeg + 180;

    public static float EngineCAngle(Vector2 p1, Vector2 p2) =>
        MathF.Abs((MathF.Atan2(p2.Y - p1.Y, p2.X - p1.X) * RadToDeg - 270) % 360);

    public static bool IsWithin(float value, float minimum, float maximum) => minimum <= value && value <= maximum;

    public static bool IsWithin(int value, int minimum, int maximum) => minimum <= value && value <= maximum;
}
