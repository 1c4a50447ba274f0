/*
 * Holds, for each animated value type, one pair of delegates that blend and add its values. The
 * static constructor picks the pair by comparing types, once per T, so a running tween only calls
 * a stored delegate. Tweener<T> uses Add in Begin to turn a relative end into an absolute one,
 * then Lerp in each Apply.
 */
using System.Numerics;

namespace Nightfray.Engine.Tweens;

/// <summary>Blending and offsetting of the value types that tweens can animate.</summary>
internal static class TweenMath<T>
    where T : struct
{
    /// <summary>
    /// Progress is not clamped: from 10 to 20, 0.25 gives 12.5 and 1.5 gives 25.
    /// </summary>
    public static readonly Func<T, T, float, T> Lerp;
    public static readonly Func<T, T, T> Add;

    /// <summary>
    /// An unsupported T fails at the first use of Lerp or Add, not when the Tweener is made, and
    /// arrives wrapped in a TypeInitializationException.
    /// </summary>
    static TweenMath()
    {
        // Typed as object because the compiler allows no direct cast from, say, Func<float, float,
        // float> to Func<T, T, T>.
        object lerp,
            add;
        if (typeof(T) == typeof(float))
            (lerp, add) = (
                (Func<float, float, float, float>)((a, b, t) => a + (b - a) * t),
                (Func<float, float, float>)((a, b) => a + b)
            );
        else if (typeof(T) == typeof(Vector2))
            (lerp, add) = (
                (Func<Vector2, Vector2, float, Vector2>)((a, b, t) => a + (b - a) * t),
                (Func<Vector2, Vector2, Vector2>)((a, b) => a + b)
            );
        else if (typeof(T) == typeof(Vector3))
            (lerp, add) = (
                (Func<Vector3, Vector3, float, Vector3>)((a, b, t) => a + (b - a) * t),
                (Func<Vector3, Vector3, Vector3>)((a, b) => a + b)
            );
        else if (typeof(T) == typeof(Vector4))
            (lerp, add) = (
                (Func<Vector4, Vector4, float, Vector4>)((a, b, t) => a + (b - a) * t),
                (Func<Vector4, Vector4, Vector4>)((a, b) => a + b)
            );
        else if (typeof(T) == typeof(Colour))
            (lerp, add) = (
                (Func<Colour, Colour, float, Colour>)(
                    (a, b, t) =>
                        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t)
                ),
                (Func<Colour, Colour, Colour>)((a, b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A))
            );
        else if (typeof(T) == typeof(Rect))
            (lerp, add) = (
                (Func<Rect, Rect, float, Rect>)(
                    (a, b, t) =>
                        new(
                            a.X + (b.X - a.X) * t,
                            a.Y + (b.Y - a.Y) * t,
                            a.Width + (b.Width - a.Width) * t,
                            a.Height + (b.Height - a.Height) * t
                        )
                ),
                (Func<Rect, Rect, Rect>)((a, b) => new(a.X + b.X, a.Y + b.Y, a.Width + b.Width, a.Height + b.Height))
            );
        else
            throw new NotSupportedException($"Tweens cannot animate {typeof(T).Name}.");
        // The casts succeed only if the branch's delegates use exactly the type it tested.
        Lerp = (Func<T, T, float, T>)lerp;
        Add = (Func<T, T, T>)add;
    }
}
