using System.Numerics;
using Nightfray.Engine.Scenes;

namespace Nightfray.Engine.Physics;

/// <summary>
/// Queries of the physics plane. Depth plays no part except in <see cref="Pick"/>. Every query sees each
/// collider as it is at the moment of the call, and only enabled colliders on active objects. Results come in a
/// fixed order: overlaps in the colliders' creation order, ray hits by distance and then creation order. Each
/// query that returns several results either fills a list the caller owns or lends a pooled snapshot.
/// </summary>
public static class Physics
{
    /// <summary>Side of the grid's square cells, in world units; changing it refiles every collider.</summary>
    public static float CellSize
    {
        get => PhysicsWorld.CellSize;
        set => PhysicsWorld.CellSize = value;
    }

    // ---- Rays ----

    /// <summary>
    /// The nearest collider on the mask that the ray enters within <paramref name="maxDistance"/>. A collider
    /// that holds the ray's start is not hit. A zero direction hits nothing.
    /// </summary>
    public static bool Raycast(
        Vector2 origin,
        Vector2 direction,
        out RaycastHit hit,
        float maxDistance = float.PositiveInfinity,
        int layerMask = Layers.All
    )
    {
        hit = default;
        var len = direction.Length();
        if (!(len > 0.00001f))
            return false;
        return PhysicsWorld.Ray(origin, direction / len, maxDistance, layerMask, false, null, out hit);
    }

    public static bool Raycast(
        Vector3 origin,
        Vector3 direction,
        out RaycastHit hit,
        float maxDistance = float.PositiveInfinity,
        int layerMask = Layers.All
    ) => Raycast(origin.Xy(), direction.Xy(), out hit, maxDistance, layerMask);

    /// <summary>Every collider the ray enters, nearest first, into <paramref name="results"/> (cleared first).</summary>
    public static int RaycastAll(
        Vector2 origin,
        Vector2 direction,
        float maxDistance,
        int layerMask,
        List<RaycastHit> results
    )
    {
        results.Clear();
        var len = direction.Length();
        if (!(len > 0.00001f))
            return 0;
        PhysicsWorld.Ray(origin, direction / len, maxDistance, layerMask, true, results, out _);
        SortHits(results);
        return results.Count;
    }

    public static PooledList<RaycastHit> RaycastAll(
        Vector2 origin,
        Vector2 direction,
        float maxDistance = float.PositiveInfinity,
        int layerMask = Layers.All
    )
    {
        var list = PooledList<RaycastHit>.Rent();
        RaycastAll(origin, direction, maxDistance, layerMask, list.Items);
        return list;
    }

    /// <summary>
    /// Whether the target can be seen from <paramref name="from"/> looking towards <paramref name="to"/>: the
    /// first collider on the mask along the ray, however far, belongs to the target. Standing inside one of the
    /// target's own colliders on the mask counts as seeing it, so a body underfoot or a trap stood on is seen.
    /// </summary>
    public static bool LineOfSight(Vector3 from, Vector3 to, Transform? target, int layerMask)
    {
        if (target is null || target.GameObject.IsDestroyed)
            return false;
        var start = from.Xy();
        if (InsideOwnCollider(start, target.GameObject, layerMask))
            return true;
        return Raycast(start, (to - from).Xy(), out var hit, float.PositiveInfinity, layerMask)
            && hit.GameObject == target.GameObject;
    }

    private static bool InsideOwnCollider(Vector2 point, GameObject target, int mask)
    {
        var candidates = PhysicsWorld.Gather(new Rect(point.X, point.Y, 0, 0), mask);
        foreach (var c in candidates)
            if (c.HitObject == target && c.Cached.Contains(point))
                return true;
        return false;
    }

    // ---- Overlaps ----

    public static int OverlapCircle(Vector2 centre, float radius, int layerMask, List<Collider> results) =>
        Overlap(WorldShape.Circle(centre, radius), layerMask, results);

    public static PooledList<Collider> OverlapCircle(Vector2 centre, float radius, int layerMask = Layers.All) =>
        Rented(WorldShape.Circle(centre, radius), layerMask);

    /// <summary>A sphere in the plane: the circle through its centre; depth is ignored.</summary>
    public static PooledList<Collider> OverlapSphere(Vector3 centre, float radius, int layerMask = Layers.All) =>
        Rented(WorldShape.Circle(centre.Xy(), radius), layerMask);

    /// <summary>Colliders meeting a box of <paramref name="size"/> about its centre, turned by an angle in degrees.</summary>
    public static int OverlapBox(Vector2 centre, Vector2 size, float angle, int layerMask, List<Collider> results) =>
        Overlap(WorldShape.Box(centre, size, angle), layerMask, results);

    public static PooledList<Collider> OverlapBox(
        Vector2 centre,
        Vector2 size,
        float angle = 0,
        int layerMask = Layers.All
    ) => Rented(WorldShape.Box(centre, size, angle), layerMask);

    public static int OverlapPoint(Vector2 point, int layerMask, List<Collider> results) =>
        Overlap(WorldShape.Circle(point, 0), layerMask, results);

    public static PooledList<Collider> OverlapPoint(Vector2 point, int layerMask = Layers.All) =>
        Rented(WorldShape.Circle(point, 0), layerMask);

    /// <summary>Whether any collider on the mask meets the circle; triggers count only when asked.</summary>
    public static bool CheckCircle(Vector2 centre, float radius, int layerMask, bool includeTriggers = true)
    {
        var shape = WorldShape.Circle(centre, radius);
        foreach (var c in PhysicsWorld.Gather(shape.Bounds, layerMask))
            if ((includeTriggers || !c.IsTrigger) && c.Cached.Overlaps(shape))
                return true;
        return false;
    }

    /// <summary>Whether any collider on the mask meets the box; triggers count only when asked.</summary>
    public static bool CheckBox(Vector2 centre, Vector2 size, float angle, int layerMask, bool includeTriggers = true)
    {
        var shape = WorldShape.Box(centre, size, angle);
        foreach (var c in PhysicsWorld.Gather(shape.Bounds, layerMask))
            if ((includeTriggers || !c.IsTrigger) && c.Cached.Overlaps(shape))
                return true;
        return false;
    }

    /// <summary>
    /// The front-most collider (smallest world z) on the mask under a world point, or none; the one made first
    /// wins a tie. Pointer presses and hovers go to this one only.
    /// </summary>
    public static Collider? Pick(Vector2 worldPoint, int layerMask = Layers.All)
    {
        Collider? best = null;
        var bestZ = 0f;
        foreach (var c in PhysicsWorld.Gather(new Rect(worldPoint.X, worldPoint.Y, 0, 0), layerMask))
        {
            if (!c.Cached.Contains(worldPoint))
                continue;
            var z = c.Transform.Position.Z;
            if (best is null || z < bestZ || (z == bestZ && c.Id < best.Id))
            {
                best = c;
                bestZ = z;
            }
        }
        return best;
    }

    // ---- Collision filters ----

    /// <summary>Stops (or restarts) collisions and contact reports between two colliders.</summary>
    public static void IgnoreCollision(Collider a, Collider b, bool ignore = true) =>
        PhysicsWorld.IgnorePair(a, b, ignore);

    /// <summary>Stops (or restarts) collisions and contact reports between two layers. Queries are not affected.</summary>
    public static void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true) =>
        PhysicsWorld.IgnoreLayers(layerA, layerB, ignore);

    private static int Overlap(in WorldShape shape, int mask, List<Collider> results)
    {
        results.Clear();
        foreach (var c in PhysicsWorld.Gather(shape.Bounds, mask))
            if (c.Cached.Overlaps(shape))
                results.Add(c);
        PhysicsWorld.SortById(results);
        return results.Count;
    }

    private static PooledList<Collider> Rented(in WorldShape shape, int mask)
    {
        var list = PooledList<Collider>.Rent();
        Overlap(shape, mask, list.Items);
        return list;
    }

    private static void SortHits(List<RaycastHit> hits)
    {
        for (var i = 1; i < hits.Count; i++)
        {
            var h = hits[i];
            var j = i - 1;
            while (j >= 0 && Later(hits[j], h))
            {
                hits[j + 1] = hits[j];
                j--;
            }
            hits[j + 1] = h;
        }

        static bool Later(in RaycastHit a, in RaycastHit b) =>
            a.Distance > b.Distance || (a.Distance == b.Distance && a.Collider.Id > b.Collider.Id);
    }
}
