using System.Numerics;

namespace Nightfray.Engine.Physics;

/// <summary>Moving a circle through the plane until it touches something that blocks it.</summary>
internal static class Sweep
{
    /// <summary>Gap kept between a moving circle and what it stopped at, so that the next move starts clear.</summary>
    public const float Skin = 0.01f;

    /// <summary>
    /// How far a circle can travel along the unit <paramref name="dir"/> before it touches the shape, with the
    /// shape's normal there. A circle already overlapping the shape is stopped at once when it moves further in,
    /// and passes freely when it moves out.
    /// </summary>
    public static bool Circle(
        Vector2 c,
        float r,
        Vector2 dir,
        float dist,
        in WorldShape s,
        out float t,
        out Vector2 normal
    )
    {
        t = 0;
        normal = Vector2.Zero;
        if (s.IsDegenerate)
            return false;
        if (Penetration(c, r - Skin * 0.5f, s, out var n, out _))
        {
            normal = n;
            return Vector2.Dot(dir, n) < 0;
        }
        if (s.Kind == ShapeKind.Circle)
            return WorldShape.Circle(s.Centre, s.Radius + r).Raycast(c, dir, dist, out t, out normal);

        var found = false;
        t = float.PositiveInfinity;
        for (var i = 0; i < 4; i++)
        {
            var a = s.Corner(i);
            var b = s.Corner((i + 1) & 3);
            var edge = b - a;
            var len = edge.Length();
            if (len < 1e-9f)
                continue;
            var en = OutwardNormal(s, a, edge / len);
            var denom = Vector2.Dot(dir, en);
            if (denom < 0)
            {
                // A side whose line lies behind the circle cannot be entered through.
                var te = Vector2.Dot(a + en * r - c, en) / denom;
                if (te >= -Skin && te <= dist && te < t)
                {
                    te = MathF.Max(0, te);
                    var along = Vector2.Dot(c + dir * te - a, edge / len);
                    if (along >= 0 && along <= len)
                    {
                        t = te;
                        normal = en;
                        found = true;
                    }
                }
            }
            if (
                WorldShape.Circle(a, r).Raycast(c, dir, dist, out var tc, out var nc) && (tc < t || (!found && tc <= t))
            )
            {
                t = tc;
                normal = nc;
                found = true;
            }
        }
        return found;
    }

    /// <summary>
    /// Whether a circle overlaps the shape, with the direction that frees it fastest and how deep it is in.
    /// </summary>
    public static bool Penetration(Vector2 c, float r, in WorldShape s, out Vector2 normal, out float depth)
    {
        normal = Vector2.Zero;
        depth = 0;
        if (s.IsDegenerate)
            return false;
        if (s.Kind == ShapeKind.Circle)
        {
            var d = c - s.Centre;
            var len = d.Length();
            if (len >= s.Radius + r)
                return false;
            normal = len > 1e-6f ? d / len : Vector2.UnitY;
            depth = s.Radius + r - len;
            return true;
        }
        if (s.Contains(c))
        {
            // Inside: leave through the nearest side.
            var best = float.PositiveInfinity;
            for (var i = 0; i < 4; i++)
            {
                var a = s.Corner(i);
                var edge = s.Corner((i + 1) & 3) - a;
                var len = edge.Length();
                if (len < 1e-9f)
                    continue;
                var en = OutwardNormal(s, a, edge / len);
                var inside = Vector2.Dot(a - c, en);
                if (inside < best)
                {
                    best = inside;
                    normal = en;
                }
            }
            depth = best + r;
            return true;
        }
        var q = s.ClosestPoint(c);
        var off = c - q;
        var dist = off.Length();
        if (dist >= r)
            return false;
        normal = dist > 1e-6f ? off / dist : Vector2.UnitY;
        depth = r - dist;
        return true;
    }

    private static Vector2 OutwardNormal(in WorldShape s, Vector2 a, Vector2 edgeDir)
    {
        var n = new Vector2(edgeDir.Y, -edgeDir.X);
        return Vector2.Dot(n, a - s.Centre) < 0 ? -n : n;
    }
}
