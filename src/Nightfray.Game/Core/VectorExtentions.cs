/*
 * Helpers that work on vector components and return a new value. The arguments are left unchanged,
 * so a caller must use the result for a shift to have any effect.
 */
namespace Nightfray.Game.Core;

/// <summary>Small component-wise operations on vectors.</summary>
public static class VectorExtentions
{
    public static Vector2 ToVector2(this Vector3 vect) => new(vect.X, vect.Y);

    /// <summary>
    /// Multiplies per component, so this is not a dot product: (2, 3) and (4, 5) give (8, 15).
    /// </summary>
    public static Vector2 ScalarMult2(Vector2 a, Vector2 b) => a * b;

    /// <summary>
    /// A zero component in b gives infinity or NaN there, not an exception.
    /// </summary>
    public static Vector2 ScalarDiv2(Vector2 a, Vector2 b) => new(a.X / b.X, a.Y / b.Y);

    public static Vector3 ScalarMult3(Vector3 a, Vector3 b) => a * b;

    public static Vector3 PlusToY(this Vector3 vect, float shift) => vect with { Y = vect.Y + shift };

    public static Vector2 PlusToY(this Vector2 vect, float shift) => vect with { Y = vect.Y + shift };

    public static Vector2 PlusToX(this Vector2 vect, float shift) => vect with { X = vect.X + shift };

    public static Vector3 PlusToX(this Vector3 vect, float shift) => vect with { X = vect.X + shift };

    public static Vector3 PlusToZ(this Vector3 vect, float shift) => vect with { Z = vect.Z + shift };
}
