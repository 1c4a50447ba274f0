/*
 * Finds where a moving circle first meets a blocker, and pushes a circle out of blockers it
 * overlaps. Both take candidates from PhysicsWorld.Gather, filter them with Blocks and test cached
 * shapes through Sweep; the caller applies the result.
 */
using System.Numerics;

namespace Nightfray.Engine.Physics;

/// <summary>Casting a circle through the filed colliders, shared by the character mover and rigid bodies.</summary>
internal static class Motion
{
    /// <summary>The first blocker a circle meets moving from <paramref name="c"/>, skipping its own object's colliders.</summary>
    public static bool Cast(
        Collider? self,
        Vector2 c,
        float r,
        Vector2 dir,
        float dist,
        int mask,
        out float t,
        out Vector2 normal,
        out Collider? hit
    )
    {
        t = 0;
        normal = Vector2.Zero;
        hit = null;
        var end = c + dir * dist;
        var reach = r + Sweep.Skin;
        var area = Rect.FromMinMax(Vector2.Min(c, end) - new Vector2(reach), Vector2.Max(c, end) + new Vector2(reach));
        var best = float.PositiveInfinity;
        foreach (var other in PhysicsWorld.Gather(area, mask))
        {
            if (!Blocks(self, other))
                continue;
            if (!Sweep.Circle(c, r, dir, dist, other.Cached, out var ti, out var ni))
                continue;
            // On equal distances the lower Id wins, so the hit does not depend on the order Gather
            // yields.
            if (ti < best || (ti == best && hit is not null && other.Id < hit.Id))
            {
                best = ti;
                t = ti;
                normal = ni;
                hit = other;
            }
        }
        return hit is not null;
    }

    /// <summary>
    /// Compares objects, not bodies, so a collider on a child object still blocks. Layer rules must
    /// already be in the caller's mask.
    /// </summary>
    public static bool Blocks(Collider? self, Collider other) =>
        !other.IsTrigger
        && (self is null || (other.GameObject != self.GameObject && !PhysicsWorld.PairIgnored(self, other)));

    /// <summary>Pushes a circle out of whatever blockers it overlaps; returns the corrected centre.</summary>
    public static Vector2 Depenetrate(Collider? self, Vector2 c, float r, int mask)
    {
        // One push can drive the circle into another blocker, so a second pass gathers again
        // around the corrected centre; overlap may remain after it.
        for (var pass = 0; pass < 2; pass++)
        {
            var moved = false;
            var area = new Rect(c.X - r, c.Y - r, r * 2, r * 2);
            foreach (var other in PhysicsWorld.Gather(area, mask))
            {
                if (!Blocks(self, other) || !Sweep.Penetration(c, r, other.Cached, out var n, out var depth))
                    continue;
                // Overlaps up to half a skin are left alone; a deeper one, say 0.3, moves the
                // centre 0.3 plus half a skin.
                if (depth <= Sweep.Skin * 0.5f)
                    continue;
                c += n * (depth + Sweep.Skin * 0.5f);
                moved = true;
            }
            if (!moved)
                break;
        }
        return c;
    }
}
