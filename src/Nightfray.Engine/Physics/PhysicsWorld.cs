/*
 * Finds the colliders near an area or along a ray without testing all of them. Add, Remove and
 * MarkStale maintain the set, and File places each collider either in grid cells or in Large,
 * caching its shape on the way. Gather and Ray first call Sync, then visit only the cells they
 * need, using a per-query stamp to take each collider once. Gather returns candidates that the
 * caller must still test exactly, while Ray does the exact test itself. The layer and pair filters
 * are separate: Gather and Ray apply only the mask they are given. All state is static and shared,
 * without locking.
 */
using System.Numerics;
using Nightfray.Engine.Scenes;

namespace Nightfray.Engine.Physics;

/// <summary>
/// Every collider that takes part in queries, filed in a grid of square cells. Colliders are refiled lazily: a
/// move only marks one stale, and the next query brings it up to date, so moving many colliders costs nothing
/// until someone asks. A collider that would span very many cells (a full-screen backdrop, a big zone) is kept
/// on a short list that every query checks directly.
/// </summary>
internal static class PhysicsWorld
{
    public const float DefaultCellSize = 64;
    private const int MaxCellsPerCollider = 64;

    // Colliders are filed a little larger than they are, so that a query touching one only within rounding
    // still finds it in the cells it looks at.
    private const float FilingMargin = 0.001f;

    /// <summary>
    /// Holds occupied cells only; a cell that empties is taken out and kept in SpareCells for
    /// reuse.
    /// </summary>
    private static readonly Dictionary<long, Cell> Cells = [];
    private static readonly Stack<Cell> SpareCells = new();
    private static readonly List<Collider> Large = [];
    private static readonly List<Collider> StaleList = [];
    private static readonly List<Collider> Scratch = [];
    private static readonly uint[] LayerIgnores = new uint[32];
    private static readonly HashSet<long> IgnoredPairs = [];
    private static float _cellSize = DefaultCellSize;
    /// <summary>
    /// Number of the latest query. A collider whose Stamp equals it has already been handled in
    /// that query, which saves keeping a visited set.
    /// </summary>
    private static int _stamp;
    /// <summary>
    /// The range of cells used so far. It grows as colliders are filed and shrinks only when reset,
    /// so it may be wider than needed but covers every filed cell.
    /// </summary>
    private static int _minCx = int.MaxValue,
        _minCy = int.MaxValue,
        _maxCx = int.MinValue,
        _maxCy = int.MinValue;

    public static readonly List<Collider> All = [];
    public static readonly List<Collider> Triggers = [];

    public static float CellSize
    {
        get => _cellSize;
        set
        {
            // Written as a negated comparison so that NaN is ignored along with zero and negative
            // sizes.
            if (!(value > 0) || value == _cellSize)
                return;
            _cellSize = value;
            Refile();
        }
    }

    public static void Reset()
    {
        // The flags live on the colliders, so they must be cleared while All still lists them;
        // otherwise a later Add would return early.
        foreach (var c in All)
        {
            c.Registered = false;
            c.Stale = false;
            c.InCells = false;
            c.InLargeList = false;
        }
        All.Clear();
        Triggers.Clear();
        Cells.Clear();
        Large.Clear();
        StaleList.Clear();
        IgnoredPairs.Clear();
        Array.Clear(LayerIgnores);
        _cellSize = DefaultCellSize;
        ResetBounds();
        PhysicsSystem.Instance.Reset();
    }

    private static void ResetBounds()
    {
        // An inverted range means that nothing is filed. The first collider filed then sets both
        // ends through Min and Max.
        _minCx = _minCy = int.MaxValue;
        _maxCx = _maxCy = int.MinValue;
    }

    // ---- Registration ----

    public static void Add(Collider c)
    {
        if (c.Registered)
            return;
        c.Registered = true;
        c.Stale = false;
        c.IndexInWorld = All.Count;
        All.Add(c);
        if (c.IsTrigger)
            AddTrigger(c);
        c.AttachedBody = c.GameObject.GetComponentInParent<RigidBody>();
        // Counted up here and down in Remove, so the two must stay paired.
        c.Transform.PlacementWatchers++;
        File(c);
        PhysicsSystem.EnsureRegistered();
    }

    public static void Remove(Collider c)
    {
        if (!c.Registered)
            return;
        Unfile(c);
        var last = All[^1];
        // The last collider fills the gap, so removal needs no shifting: taking out index 2 of
        // five moves index 4 into slot 2. The order of All is therefore not stable. The removed
        // collider's index is set to -1 only afterwards, because it may itself be the last one.
        All[c.IndexInWorld] = last;
        last.IndexInWorld = c.IndexInWorld;
        All.RemoveAt(All.Count - 1);
        c.IndexInWorld = -1;
        RemoveTrigger(c);
        c.Transform.PlacementWatchers--;
        c.Registered = false;
        c.Stale = false;
        if (All.Count == 0)
            ResetBounds();
    }

    public static void TriggerFlagChanged(Collider c)
    {
        if (c.IsTrigger)
            AddTrigger(c);
        else
            RemoveTrigger(c);
    }

    private static void AddTrigger(Collider c)
    {
        // An index of -1 means not listed, so adding or removing twice does no harm.
        if (c.IndexInTriggers >= 0)
            return;
        c.IndexInTriggers = Triggers.Count;
        Triggers.Add(c);
    }

    private static void RemoveTrigger(Collider c)
    {
        if (c.IndexInTriggers < 0)
            return;
        var last = Triggers[^1];
        Triggers[c.IndexInTriggers] = last;
        last.IndexInTriggers = c.IndexInTriggers;
        Triggers.RemoveAt(Triggers.Count - 1);
        c.IndexInTriggers = -1;
    }

    /// <summary>Called by a watched transform the moment its world placement stops being current.</summary>
    public static void PlacementChanged(Transform t)
    {
        var components = t.GameObject.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Collider c)
                MarkStale(c);
    }

    public static void MarkStale(Collider c)
    {
        // The flag keeps a collider on the stale list once, however often it moves between two
        // queries.
        if (!c.Registered || c.Stale)
            return;
        c.Stale = true;
        StaleList.Add(c);
    }

    /// <summary>Brings every moved collider up to date; each query starts with this.</summary>
    public static void Sync()
    {
        if (StaleList.Count == 0)
            return;
        for (var i = 0; i < StaleList.Count; i++)
        {
            var c = StaleList[i];
            // A collider may have been removed, or removed and added again, since it was marked.
            // Its entry stays on the list and is passed over here.
            if (!c.Registered || !c.Stale)
                continue;
            c.Stale = false;
            File(c);
        }
        StaleList.Clear();
    }

    private static void Refile()
    {
        foreach (var cell in Cells.Values)
        {
            cell.Clear();
            SpareCells.Push(cell);
        }
        Cells.Clear();
        Large.Clear();
        ResetBounds();
        foreach (var c in All)
        {
            // The old cells are gone, so the flags must be cleared first. Otherwise File could
            // take the branch for an unchanged cell range and look up cells that no longer exist.
            c.InCells = false;
            c.InLargeList = false;
            c.Stale = false;
            File(c);
        }
        // File has just recomputed every shape, so pending marks are settled too.
        StaleList.Clear();
    }

    private static void File(Collider c)
    {
        var shape = c.ComputeShape();
        c.Cached = shape;
        var b = shape.Bounds;
        // One NaN or infinite term makes the whole sum non-finite, so a single test covers all
        // four. An unusable collider stays registered but is in no cell or list, so queries miss
        // it until it is filed again with a usable shape.
        var usable = !shape.IsDegenerate && float.IsFinite(b.X + b.Y + b.Width + b.Height);
        if (!usable)
        {
            Unfile(c);
            return;
        }
        // With cells of 64, a box from x = 0 to 100 covers columns -1 to 1, because the margin
        // reaches just past the border at 0.
        var minX = CellOf(b.X - FilingMargin);
        var minY = CellOf(b.Y - FilingMargin);
        var maxX = CellOf(b.XMax + FilingMargin);
        var maxY = CellOf(b.YMax + FilingMargin);
        // A span of 8 by 8 cells is 64 and stays in the grid; 9 by 8 is 72 and goes to the large
        // list. The product is taken as a long because the widest clamped span would overflow an
        // int.
        var large = (long)(maxX - minX + 1) * (maxY - minY + 1) > MaxCellsPerCollider;
        if (large)
        {
            if (c.InCells)
                Unfile(c);
            if (!c.InLargeList)
            {
                c.InLargeList = true;
                Large.Add(c);
            }
            return;
        }
        var filed = new Rect(
            b.X - FilingMargin,
            b.Y - FilingMargin,
            b.Width + 2 * FilingMargin,
            b.Height + 2 * FilingMargin
        );
        // A small move usually stays within the same cells, so only the stored bounds need
        // replacing. InCells guarantees that the cells exist.
        if (c.InCells && c.CellMinX == minX && c.CellMinY == minY && c.CellMaxX == maxX && c.CellMaxY == maxY)
        {
            for (var y = minY; y <= maxY; y++)
            for (var x = minX; x <= maxX; x++)
                Cells[Key(x, y)].Update(c, filed);
            return;
        }
        // Must come before the new range is stored, since Unfile walks the old one.
        Unfile(c);
        c.CellMinX = minX;
        c.CellMinY = minY;
        c.CellMaxX = maxX;
        c.CellMaxY = maxY;
        c.InCells = true;
        for (var y = minY; y <= maxY; y++)
        for (var x = minX; x <= maxX; x++)
        {
            var key = Key(x, y);
            if (!Cells.TryGetValue(key, out var cell))
                Cells[key] = cell = SpareCells.Count > 0 ? SpareCells.Pop() : new Cell();
            cell.Add(c, filed);
        }
        _minCx = Math.Min(_minCx, minX);
        _minCy = Math.Min(_minCy, minY);
        _maxCx = Math.Max(_maxCx, maxX);
        _maxCy = Math.Max(_maxCy, maxY);
    }

    private static void Unfile(Collider c)
    {
        if (c.InLargeList)
        {
            Large.Remove(c);
            c.InLargeList = false;
        }
        if (!c.InCells)
            return;
        // Relies on CellMinX to CellMaxY being unchanged since the collider was filed.
        for (var y = c.CellMinY; y <= c.CellMaxY; y++)
        for (var x = c.CellMinX; x <= c.CellMaxX; x++)
        {
            var key = Key(x, y);
            if (!Cells.TryGetValue(key, out var cell))
                continue;
            cell.Remove(c);
            if (cell.Count > 0)
                continue;
            // Empty cells go back to a spare stack, so wandering colliders neither leak nor allocate.
            Cells.Remove(key);
            SpareCells.Push(cell);
        }
        c.InCells = false;
    }

    /// <summary>
    /// Floor rather than a plain cast, so that -10 falls in cell -1 and not in cell 0 with +10. The
    /// clamp keeps the cast within int range; positions beyond it share the outermost cell.
    /// </summary>
    private static int CellOf(float v) => (int)Math.Clamp(MathF.Floor(v / _cellSize), -1_000_000f, 1_000_000f);

    /// <summary>
    /// The cast to uint keeps a negative y from spreading its sign bits over x.
    /// </summary>
    private static long Key(int x, int y) => ((long)x << 32) | (uint)y;

    // ---- Pair filters ----

    public static void IgnoreLayers(int a, int b, bool ignore)
    {
        // The cast turns negative numbers into large ones, so one comparison checks both ends.
        if ((uint)a > 31 || (uint)b > 31)
            throw new ArgumentOutOfRangeException(nameof(a), "Layers run from 0 to 31.");
        if (ignore)
        {
            // Both directions are stored, so a lookup from either layer gives the same answer. For
            // layers 3 and 5, entry 3 gets bit 5 and entry 5 gets bit 3.
            LayerIgnores[a] |= 1u << b;
            LayerIgnores[b] |= 1u << a;
        }
        else
        {
            LayerIgnores[a] &= ~(1u << b);
            LayerIgnores[b] &= ~(1u << a);
        }
    }

    public static bool LayersIgnored(int a, int b) => (LayerIgnores[a & 31] & (1u << (b & 31))) != 0;

    /// <summary>The layers that a collider on <paramref name="layer"/> may collide with.</summary>
    public static int CollidingLayers(int layer) => ~(int)LayerIgnores[layer & 31];

    private static long PairKey(Collider a, Collider b) =>
        a.Id < b.Id ? ((long)a.Id << 32) | (uint)b.Id : ((long)b.Id << 32) | (uint)a.Id;

    public static void IgnorePair(Collider a, Collider b, bool ignore)
    {
        if (ignore)
            IgnoredPairs.Add(PairKey(a, b));
        else
            IgnoredPairs.Remove(PairKey(a, b));
    }

    public static bool PairIgnored(Collider a, Collider b) =>
        IgnoredPairs.Count > 0 && IgnoredPairs.Contains(PairKey(a, b));

    /// <summary>Whether two colliders may touch, by layers and ignored pairs.</summary>
    public static bool MayCollide(Collider a, Collider b) =>
        a != b && !LayersIgnored(a.Layer, b.Layer) && !PairIgnored(a, b);

    // ---- Candidate gathering ----

    private static bool InMask(Collider c, int mask) => (mask & (1 << c.Layer)) != 0;

    /// <summary>
    /// Fills the shared scratch list with each collider on the mask whose cells meet the area, once each. The
    /// list is only good until the next gather; queries copy out what they keep.
    /// </summary>
    public static List<Collider> Gather(Rect area, int mask)
    {
        Sync();
        Scratch.Clear();
        var stamp = ++_stamp;
        // Large colliders are not compared with the area, so callers must not take a returned
        // collider as overlapping it.
        foreach (var c in Large)
            if (InMask(c, mask) && c.Stamp != stamp)
            {
                c.Stamp = stamp;
                Scratch.Add(c);
            }
        // With an empty grid or a non-finite area, only the large colliders are returned.
        if (_minCx > _maxCx || !float.IsFinite(area.X + area.Y + area.Width + area.Height))
            return Scratch;
        // Limiting the range to the used cells keeps a huge area from walking empty space.
        var minX = Math.Max(CellOf(area.X), _minCx);
        var minY = Math.Max(CellOf(area.Y), _minCy);
        var maxX = Math.Min(CellOf(area.XMax), _maxCx);
        var maxY = Math.Min(CellOf(area.YMax), _maxCy);
        for (var y = minY; y <= maxY; y++)
        for (var x = minX; x <= maxX; x++)
        {
            if (!Cells.TryGetValue(Key(x, y), out var cell))
                continue;
            var items = cell.Items;
            for (var i = 0; i < cell.Count; i++)
            {
                ref var e = ref items[i];
                // Strict comparisons keep a collider that only touches the edge of the area.
                if (e.MinX > area.XMax || e.MaxX < area.X || e.MinY > area.YMax || e.MaxY < area.Y)
                    continue;
                var c = e.Collider;
                if (c.Stamp == stamp || !InMask(c, mask))
                    continue;
                c.Stamp = stamp;
                Scratch.Add(c);
            }
        }
        return Scratch;
    }

    /// <summary>Sorts colliders into creation order, so that results never depend on how they were filed.</summary>
    public static void SortById(List<Collider> list)
    {
        // Insertion sort: result lists are short, and this allocates nothing.
        for (var i = 1; i < list.Count; i++)
        {
            var c = list[i];
            var j = i - 1;
            while (j >= 0 && list[j].Id > c.Id)
            {
                list[j + 1] = list[j];
                j--;
            }
            list[j + 1] = c;
        }
    }

    // ---- Rays ----

    /// <summary>
    /// Walks the cells along the ray. With <paramref name="all"/> unset it stops as soon as the nearest hit is
    /// certain and returns it; otherwise every hit goes into <paramref name="hits"/>, unsorted.
    /// </summary>
    public static bool Ray(
        Vector2 origin,
        Vector2 direction,
        float maxDistance,
        int mask,
        bool all,
        List<RaycastHit>? hits,
        out RaycastHit best
    )
    {
        Sync();
        best = default;
        // A local function cannot capture an out parameter, so TestRay writes here and Done copies
        // the result out.
        RaycastHit nearest = default;
        var found = false;
        // The negated test also rejects a NaN distance. Distances count in lengths of direction,
        // so they are world units only when it has length 1.
        if (!float.IsFinite(origin.X) || !float.IsFinite(origin.Y) || !(maxDistance >= 0))
            return false;
        var stamp = ++_stamp;
        foreach (var c in Large)
            TestRay(c);
        if (_minCx > _maxCx)
            return Done(out best);

        var cs = _cellSize;
        var t0 = 0f;
        var t1 = maxDistance;
        if (!ClipToBounds(origin, direction, ref t0, ref t1))
            return Done(out best);
        // The walk starts where the ray enters the used cells, not at the origin. An entry point
        // on the far border, such as x = 256 with columns 0 to 3 of 64, would give column 4, so
        // the cell is clamped to 3.
        var p = origin + direction * t0;
        var cx = Math.Clamp(CellOf(p.X), _minCx, _maxCx);
        var cy = Math.Clamp(CellOf(p.Y), _minCy, _maxCy);
        var inverse = new Vector2(1 / direction.X, 1 / direction.Y);
        var stepX = Math.Sign(direction.X);
        var stepY = Math.Sign(direction.Y);
        // The distance along the ray between two borders on this axis. An axis without movement
        // gets infinity, so a crossing on the other axis comes first.
        var tDeltaX = stepX != 0 ? cs / MathF.Abs(direction.X) : float.PositiveInfinity;
        var tDeltaY = stepY != 0 ? cs / MathF.Abs(direction.Y) : float.PositiveInfinity;
        // The distance from the origin to the next border. From x = 10 in column 0, going right at
        // full speed, it is 54 and then 118; going left it is 10.
        var tMaxX =
            stepX > 0 ? ((cx + 1) * cs - origin.X) / direction.X
            : stepX < 0 ? (cx * cs - origin.X) / direction.X
            : float.PositiveInfinity;
        var tMaxY =
            stepY > 0 ? ((cy + 1) * cs - origin.Y) / direction.Y
            : stepY < 0 ? (cy * cs - origin.Y) / direction.Y
            : float.PositiveInfinity;
        while (true)
        {
            if (Cells.TryGetValue(Key(cx, cy), out var cell))
                for (var i = 0; i < cell.Count; i++)
                {
                    ref var e = ref cell.Items[i];
                    if (RayMissesBox(origin, inverse, t1, e))
                        continue;
                    TestRay(e.Collider);
                }
            var exit = MathF.Min(tMaxX, tMaxY);
            // A collider found in this cell may be hit further on, where another one could be
            // nearer, so a hit is final only if it lies no further than this cell's exit.
            if ((!all && found && nearest.Distance <= exit) || exit > t1)
                break;
            // When the ray passes exactly through a corner, y steps first and x follows on the
            // next turn.
            if (tMaxX < tMaxY)
            {
                cx += stepX;
                tMaxX += tDeltaX;
            }
            else
            {
                cy += stepY;
                tMaxY += tDeltaY;
            }
            if (cx < _minCx || cx > _maxCx || cy < _minCy || cy > _maxCy)
                break;
        }
        return Done(out best);

        bool Done(out RaycastHit result)
        {
            result = nearest;
            return found;
        }

        void TestRay(Collider c)
        {
            if (c.Stamp == stamp || !InMask(c, mask))
                return;
            // Marked before the exact test, so a collider spanning several cells is tested once
            // whether it is hit or missed.
            c.Stamp = stamp;
            if (!c.Cached.Raycast(origin, direction, maxDistance, out var t, out var n))
                return;
            var hit = new RaycastHit(c, origin + direction * t, n, t);
            hits?.Add(hit);
            // At equal distances the lower id wins, so the result does not depend on the order in
            // which cells were filled.
            if (!found || t < nearest.Distance || (t == nearest.Distance && c.Id < nearest.Collider.Id))
            {
                nearest = hit;
                found = true;
            }
        }
    }

    /// <summary>A quick test on a cell entry's bounds, so that most colliders a ray passes are never opened.</summary>
    private static bool RayMissesBox(Vector2 o, Vector2 inverse, float maxT, in Cell.Entry e)
    {
        // A ray parallel to an axis and between the box's edges gives minus and plus infinity,
        // whose sum is also NaN, so that box is kept too.
        float tx1 = (e.MinX - o.X) * inverse.X,
            tx2 = (e.MaxX - o.X) * inverse.X;
        float ty1 = (e.MinY - o.Y) * inverse.Y,
            ty2 = (e.MaxY - o.Y) * inverse.Y;
        // An axis the ray runs along gives NaN when the ray lies exactly on the bounds' edge; keep those.
        if (float.IsNaN(tx1 + tx2 + ty1 + ty2))
            return false;
        // The ray is inside the box from its later entry to its earlier exit. With x crossed from
        // 10 to 20 and y from 30 to 40, near is 30 and far is 20, so it misses. A negative far
        // puts the box behind the origin.
        var near = MathF.Max(MathF.Min(tx1, tx2), MathF.Min(ty1, ty2));
        var far = MathF.Min(MathF.Max(tx1, tx2), MathF.Max(ty1, ty2));
        return far < 0 || near > far || near > maxT;
    }

    private static bool ClipToBounds(Vector2 o, Vector2 d, ref float t0, ref float t1)
    {
        var min = new Vector2(_minCx * _cellSize, _minCy * _cellSize);
        // The largest cell index names a cell's near edge, so one is added to include its full
        // width.
        var max = new Vector2((_maxCx + 1) * _cellSize, (_maxCy + 1) * _cellSize);
        for (var i = 0; i < 2; i++)
        {
            var oi = i == 0 ? o.X : o.Y;
            var di = i == 0 ? d.X : d.Y;
            var lo = i == 0 ? min.X : min.Y;
            var hi = i == 0 ? max.X : max.Y;
            // A ray parallel to this axis stays inside the strip for good or never enters it, and
            // dividing would be useless.
            if (MathF.Abs(di) < 1e-12f)
            {
                if (oi < lo || oi > hi)
                    return false;
                continue;
            }
            var a = (lo - oi) / di;
            var b = (hi - oi) / di;
            // A ray going in the negative direction meets the high edge first.
            if (a > b)
                (a, b) = (b, a);
            // With bounds 0 to 256, an origin at -100, direction 1 and a limit of 200, the range 0
            // to 200 becomes 100 to 200.
            t0 = MathF.Max(t0, a);
            t1 = MathF.Min(t1, b);
        }
        return t0 <= t1;
    }
}
