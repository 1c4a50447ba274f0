/*
 * Finds a walk between two world points and appends its cells and waypoints to a path, which must
 * come in empty. Run sizes the arrays with Prepare, expands cells in order of estimated total cost
 * through the binary heap of Push and Pop, then follows the parents back from the goal, or from
 * the reached cell nearest the end point. The nodes must lie row by row, at column + row ×
 * columns. The arrays are shared between searches, so one instance runs one search at a time.
 */
using System.Numerics;

namespace Nightfray.Engine.Paths;

/// <summary>
/// A* over one grid, with its working arrays kept between searches so that a search allocates nothing. The
/// octile distance guides it, which never overestimates with these step costs, so paths are shortest.
/// </summary>
internal sealed class GridSearch
{
    private static readonly float Sqrt2 = MathF.Sqrt(2);
    private static readonly (int Dx, int Dy)[] Steps =
    [
        (1, 0),
        (-1, 0),
        (0, 1),
        (0, -1),
        (1, 1),
        (1, -1),
        (-1, 1),
        (-1, -1),
    ];

    /// <summary>
    /// An entry of _g or _parent means something only where _seen holds the current stamp;
    /// elsewhere it is left from an earlier search.
    /// </summary>
    private float[] _g = [];
    private int[] _parent = [];

    // A cell was reached, or closed, in this search when its stamp is this search's; no pass clears them.
    private int[] _seen = [];
    private int[] _closed = [];
    private (float F, int Seq, int Node)[] _heap = [];
    private readonly List<GridNode> _chain = [];
    private int _heapCount;
    private int _stamp;
    private int _seq;

    public void Run(PathGrid grid, GridNode[] nodes, Vector3 start, Vector3 end, PathEnd endMode, GridPath path)
    {
        Prepare(nodes.Length);
        var cols = grid.Columns;
        var rows = grid.Rows;
        var size = grid.CellSize;
        var startPoint = new Vector2(start.X, start.Y);
        var endPoint = new Vector2(end.X, end.Y);
        var (sc, sr) = grid.WorldToCell(startPoint);
        var (gc, gr) = grid.WorldToCell(endPoint);
        var startNode = nodes[sc + sr * cols];
        var startBlocked = !startNode.Walkable;
        if (startBlocked)
        {
            var free = grid.NearestWalkable(startPoint);
            if (free is null)
            {
                // Nowhere to walk: stay put.
                path.GoalUnreachable = true;
                // Added twice so that this answer too has a start and an end waypoint.
                path.VectorPath.Add(start);
                path.VectorPath.Add(start);
                return;
            }
            startNode = free;
        }
        var goal = gc + gr * cols;

        // Search, remembering the reached cell nearest the end point in case the goal is never reached.
        var stamp = ++_stamp;
        _heapCount = 0;
        _seq = 0;
        var s = startNode.Index;
        _seen[s] = stamp;
        _g[s] = 0;
        _parent[s] = -1;
        Push(Heuristic(s % cols, s / cols, gc, gr) * size, s);
        var best = s;
        var bestD = float.PositiveInfinity;
        var bestG = 0f;
        var reached = false;
        while (_heapCount > 0)
        {
            var (_, _, n) = Pop();
            // A cell reached again more cheaply is pushed again, not moved in the heap. Its
            // cheaper entry comes out first, and the dearer one is dropped here.
            if (_closed[n] == stamp)
                continue;
            _closed[n] = stamp;
            var nc = n % cols;
            var nr = n / cols;
            var d = Vector2.DistanceSquared(grid.CellToWorld(nc, nr), endPoint);
            if (d < bestD || (d == bestD && _g[n] < bestG))
            {
                best = n;
                bestD = d;
                bestG = _g[n];
            }
            // A blocked goal is never pushed, so the loop then runs through all reachable cells
            // and best holds the answer.
            if (n == goal)
            {
                reached = true;
                best = n;
                break;
            }
            foreach (var (dx, dy) in Steps)
            {
                int x = nc + dx,
                    y = nr + dy;
                // The cast turns -1 into 4294967295, so one comparison catches both edges.
                if ((uint)x >= cols || (uint)y >= rows)
                    continue;
                var m = x + y * cols;
                if (!nodes[m].Walkable)
                    continue;
                var diagonal = dx != 0 && dy != 0;
                // No corners are cut: going from (2, 2) to (3, 3) needs both (3, 2) and (2, 3)
                // free.
                if (diagonal && (!nodes[nc + dx + nr * cols].Walkable || !nodes[nc + (nr + dy) * cols].Walkable))
                    continue;
                var g = _g[n] + (diagonal ? Sqrt2 : 1) * size;
                if (_seen[m] == stamp && (_closed[m] == stamp || g >= _g[m]))
                    continue;
                _seen[m] = stamp;
                _g[m] = g;
                _parent[m] = n;
                Push(g + Heuristic(x, y, gc, gr) * size, m);
            }
        }

        _chain.Clear();
        for (var n = best; n >= 0; n = _parent[n])
            _chain.Add(nodes[n]);
        _chain.Reverse();
        path.Nodes.AddRange(_chain);
        path.GoalUnreachable = !reached;

        var first = _chain[0];
        var last = _chain[^1];
        // A free start replaces its cell's centre, so four cells give start, two centres and end.
        // A blocked start is followed by the first free cell's centre. A single free cell gives
        // just start and end.
        path.VectorPath.Add(startBlocked ? start : OnCell(grid, first, start));
        if (startBlocked)
            path.VectorPath.Add(first.Position with { Z = start.Z });
        for (var i = 1; i < _chain.Count - 1; i++)
            path.VectorPath.Add(_chain[i].Position);
        path.VectorPath.Add(reached && endMode == PathEnd.Exact ? end : OnCell(grid, last, end));
    }

    /// <summary>The point moved onto the cell's square, keeping its depth.</summary>
    private static Vector3 OnCell(PathGrid grid, GridNode node, Vector3 p)
    {
        var h = grid.CellSize / 2;
        var c = node.Position;
        return new Vector3(Math.Clamp(p.X, c.X - h, c.X + h), Math.Clamp(p.Y, c.Y - h, c.Y + h), p.Z);
    }

    private static float Heuristic(int x, int y, int gx, int gy)
    {
        var dx = Math.Abs(x - gx);
        var dy = Math.Abs(y - gy);
        // Diagonals cover the shorter side and straight steps the rest: 5 across and 2 up cost 5 +
        // 0.414 × 2 = 5.83 cells.
        return Math.Max(dx, dy) + (Sqrt2 - 1) * Math.Min(dx, dy);
    }

    private void Prepare(int count)
    {
        if (_g.Length == count)
            return;
        _g = new float[count];
        _parent = new int[count];
        _seen = new int[count];
        _closed = new int[count];
        // Each cell is expanded once and pushes at most eight neighbours, plus one push for the
        // start: 100 cells need at most 801 places.
        _heap = new (float, int, int)[count * 8 + 1];
    }

    private void Push(float f, int node)
    {
        var i = _heapCount++;
        _heap[i] = (f, _seq++, node);
        while (i > 0)
        {
            var p = (i - 1) / 2;
            if (!Less(_heap[i], _heap[p]))
                break;
            (_heap[i], _heap[p]) = (_heap[p], _heap[i]);
            i = p;
        }
    }

    private (float F, int Seq, int Node) Pop()
    {
        var top = _heap[0];
        // The last entry takes the root's place and sinks below smaller children. The heap must
        // not be empty.
        _heap[0] = _heap[--_heapCount];
        var i = 0;
        while (true)
        {
            var l = i * 2 + 1;
            if (l >= _heapCount)
                break;
            var c = l + 1 < _heapCount && Less(_heap[l + 1], _heap[l]) ? l + 1 : l;
            if (!Less(_heap[c], _heap[i]))
                break;
            (_heap[i], _heap[c]) = (_heap[c], _heap[i]);
            i = c;
        }
        return top;
    }

    /// <summary>
    /// Equal costs come out in the order pushed, which makes the choice among equal paths
    /// repeatable.
    /// </summary>
    private static bool Less((float F, int Seq, int Node) a, (float F, int Seq, int Node) b) =>
        a.F < b.F || (a.F == b.F && a.Seq < b.Seq);
}
