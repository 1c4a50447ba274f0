using System.Numerics;

namespace Nightfray.Engine.Particles;

/// <summary>
/// Piecewise-linear keys over a particle's life, ordered by time; before the first key the first value holds
/// and after the last the last. An empty list gives the neutral value.
/// </summary>
public static class LifeKeys
{
    public static Colour Evaluate(List<ColourKey> keys, float t)
    {
        if (keys.Count == 0)
            return Colour.White;
        if (t <= keys[0].Time)
            return keys[0].Colour;
        for (var i = 1; i < keys.Count; i++)
        {
            var b = keys[i];
            if (t > b.Time)
                continue;
            var a = keys[i - 1];
            var span = b.Time - a.Time;
            return span <= 0 ? b.Colour : Colour.Lerp(a.Colour, b.Colour, (t - a.Time) / span);
        }
        return keys[^1].Colour;
    }

    /// <summary>Keys as (time, value) pairs.</summary>
    public static float Evaluate(List<Vector2> keys, float t)
    {
        if (keys.Count == 0)
            return 1;
        if (t <= keys[0].X)
            return keys[0].Y;
        for (var i = 1; i < keys.Count; i++)
        {
            var b = keys[i];
            if (t > b.X)
                continue;
            var a = keys[i - 1];
            var span = b.X - a.X;
            return span <= 0 ? b.Y : a.Y + (b.Y - a.Y) * (t - a.X) / span;
        }
        return keys[^1].Y;
    }
}
