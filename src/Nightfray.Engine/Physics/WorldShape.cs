using System.Numerics;

namespace Nightfray.Engine.Physics;

public enum ShapeKind : byte
{
    Circle,
    Box,
}

/// <summary>
/// A collider as it lies in the plane: a circle, or a box given by its centre and two half-axes (a rotated,
/// scaled or mirrored box stays exact; under a skewing parent it becomes a parallelogram, which is exact too).
/// Depth plays no part.
/// </summary>
public readonly struct WorldShape
{
    private const float Epsilon = 1e-9f;

    public readonly ShapeKind Kind;
    public readonly Vector2 Centre;

    /// <summary>Half of the box's first side, as a world vector. Zero for a circle.</summary>
    public readonly Vector2 AxisX;

    /// <summary>Half of the box's second side, as a world vector. Zero for a circle.</summary>
    public readonly Vector2 AxisY;

    public readonly float Radius;

    private WorldShape(ShapeKind kind, Vector2 centre, Vector2 axisX, Vector2 axisY, float radius)
    {
        Kind = kind;
        Centre = centre;
        AxisX = axisX;
        AxisY = axisY;
        Radius = radius;
    }

    public static WorldShape Circle(Vector2 centre, float radius) =>
        new(ShapeKind.Circle, centre, Vector2.Zero, Vector2.Zero, MathF.Max(0, radius));

    public static WorldShape Box(Vector2 centre, Vector2 axisX, Vector2 axisY) =>
        new(ShapeKind.Box, centre, axisX, axisY, 0);

    /// <summary>An upright box, or one turned by <paramref name="angleDegrees"/> about its centre.</summary>
    public static WorldShape Box(Vector2 centre, Vector2 size, float angleDegrees)
    {
        var a = angleDegrees * Mathf.Deg2Rad;
        var (sin, cos) = MathF.SinCos(a);
        return Box(centre, new Vector2(cos, sin) * (size.X / 2), new Vector2(-sin, cos) * (size.Y / 2));
    }

    private float Det => AxisX.X * AxisY.Y - AxisX.Y * AxisY.X;

    /// <summary>A box with no area (a zero side) touches nothing.</summary>
    public bool IsDegenerate => Kind == ShapeKind.Box && MathF.Abs(Det) < Epsilon;

    public Rect Bounds
    {
        get
        {
            if (Kind == ShapeKind.Circle)
                return new Rect(Centre.X - Radius, Centre.Y - Radius, Radius * 2, Radius * 2);
            var ex = MathF.Abs(AxisX.X) + MathF.Abs(AxisY.X);
            var ey = MathF.Abs(AxisX.Y) + MathF.Abs(AxisY.Y);
            return new Rect(Centre.X - ex, Centre.Y - ey, ex * 2, ey * 2);
        }
    }

    /// <summary>Corner <paramref name="i"/> (0 to 3) of a box, going round it.</summary>
    public Vector2 Corner(int i) =>
        i switch
        {
            0 => Centre - AxisX - AxisY,
            1 => Centre + AxisX - AxisY,
            2 => Centre + AxisX + AxisY,
            _ => Centre - AxisX + AxisY,
        };

    /// <summary>The point in the box's own frame, where the box spans -1 to 1 on both axes.</summary>
    private Vector2 ToUnit(Vector2 worldOffset)
    {
        var det = Det;
        return new Vector2(
            (worldOffset.X * AxisY.Y - worldOffset.Y * AxisY.X) / det,
            (AxisX.X * worldOffset.Y - AxisX.Y * worldOffset.X) / det
        );
    }

    /// <summary>True when the point lies inside or on the edge.</summary>
    public bool Contains(Vector2 p)
    {
        if (Kind == ShapeKind.Circle)
            return Vector2.DistanceSquared(p, Centre) <= Radius * Radius;
        if (IsDegenerate)
            return false;
        var u = ToUnit(p - Centre);
        return MathF.Abs(u.X) <= 1 && MathF.Abs(u.Y) <= 1;
    }

    /// <summary>The point of the shape nearest to <paramref name="p"/>; <paramref name="p"/> itself when inside.</summary>
    public Vector2 ClosestPoint(Vector2 p)
    {
        if (Contains(p))
            return p;
        if (Kind == ShapeKind.Circle)
            return Centre + (p - Centre).Normalised() * Radius;
        var best = Corner(0);
        var bestD = float.PositiveInfinity;
        for (var i = 0; i < 4; i++)
        {
            var q = ClosestOnSegment(p, Corner(i), Corner((i + 1) & 3));
            var d = Vector2.DistanceSquared(p, q);
            if (d < bestD)
            {
                bestD = d;
                best = q;
            }
        }
        return best;
    }

    public bool OverlapsCircle(Vector2 centre, float radius)
    {
        if (Kind == ShapeKind.Circle)
        {
            var r = Radius + radius;
            return Vector2.DistanceSquared(centre, Centre) <= r * r;
        }
        if (IsDegenerate)
            return false;
        return Vector2.DistanceSquared(centre, ClosestPoint(centre)) <= radius * radius;
    }

    public bool Overlaps(in WorldShape other)
    {
        if (other.Kind == ShapeKind.Circle)
            return OverlapsCircle(other.Centre, other.Radius);
        if (Kind == ShapeKind.Circle)
            return other.OverlapsCircle(Centre, Radius);
        if (IsDegenerate || other.IsDegenerate)
            return false;
        // Separating axes: the normals of both boxes' sides.
        return !Separated(this, other, Perp(AxisX))
            && !Separated(this, other, Perp(AxisY))
            && !Separated(this, other, Perp(other.AxisX))
            && !Separated(this, other, Perp(other.AxisY));
    }

    private static bool Separated(in WorldShape a, in WorldShape b, Vector2 axis)
    {
        var ra = MathF.Abs(Vector2.Dot(a.AxisX, axis)) + MathF.Abs(Vector2.Dot(a.AxisY, axis));
        var rb = MathF.Abs(Vector2.Dot(b.AxisX, axis)) + MathF.Abs(Vector2.Dot(b.AxisY, axis));
        return MathF.Abs(Vector2.Dot(b.Centre - a.Centre, axis)) > ra + rb;
    }

    /// <summary>
    /// Where a ray from <paramref name="origin"/> along the unit <paramref name="direction"/> first enters the
    /// shape, within <paramref name="maxDistance"/>. A ray that starts inside the shape does not hit it.
    /// </summary>
    public bool Raycast(Vector2 origin, Vector2 direction, float maxDistance, out float distance, out Vector2 normal)
    {
        distance = 0;
        normal = Vector2.Zero;
        if (Kind == ShapeKind.Circle)
        {
            var m = origin - Centre;
            var c = m.LengthSquared() - Radius * Radius;
            if (c <= 0)
                return false;
            var b = Vector2.Dot(m, direction);
            if (b > 0)
                return false;
            // The miss distance from the centre, taken directly rather than as a difference of large squares.
            var across = m - direction * b;
            var disc = Radius * Radius - across.LengthSquared();
            if (disc < 0)
                return false;
            var t = MathF.Max(0, -b - MathF.Sqrt(disc));
            if (t > maxDistance)
                return false;
            distance = t;
            normal = Radius > 0 ? (origin + direction * t - Centre) / Radius : -direction;
            normal = normal.Normalised();
            return true;
        }
        if (IsDegenerate)
            return false;
        var o = ToUnit(origin - Centre);
        if (MathF.Abs(o.X) <= 1 && MathF.Abs(o.Y) <= 1)
            return false;
        var d = ToUnit(direction);
        var tMin = float.NegativeInfinity;
        var tMax = float.PositiveInfinity;
        var axis = 0;
        var sign = 0f;
        for (var i = 0; i < 2; i++)
        {
            var oi = i == 0 ? o.X : o.Y;
            var di = i == 0 ? d.X : d.Y;
            if (MathF.Abs(di) < Epsilon)
            {
                if (MathF.Abs(oi) > 1)
                    return false;
                continue;
            }
            var t1 = (-1 - oi) / di;
            var t2 = (1 - oi) / di;
            if (t1 > t2)
                (t1, t2) = (t2, t1);
            if (t1 > tMin)
            {
                tMin = t1;
                axis = i;
                sign = di > 0 ? -1 : 1;
            }
            tMax = MathF.Min(tMax, t2);
        }
        if (tMin > tMax || tMin < 0 || tMin > maxDistance)
            return false;
        distance = tMin;
        var det = Det;
        var n = axis == 0 ? new Vector2(AxisY.Y, -AxisY.X) / det : new Vector2(-AxisX.Y, AxisX.X) / det;
        normal = (n * sign).Normalised();
        return true;
    }

    internal static Vector2 Perp(Vector2 v) => new(-v.Y, v.X);

    internal static Vector2 ClosestOnSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var len = ab.LengthSquared();
        if (len < Epsilon)
            return a;
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / len, 0, 1);
        return a + ab * t;
    }
}
