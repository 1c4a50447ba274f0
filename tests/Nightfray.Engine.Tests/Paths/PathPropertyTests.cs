/*
 * Checks PathGrid.FindPath on random grids against an independent shortest-path search. GenCase
 * makes a grid with blocked cells and two points, the test builds it in a fresh engine world, and
 * Check takes the returned path apart: first waypoint, steps, length, last cell and waypoints.
 * Dijkstra supplies the shortest distances and, through its keys, the set of reachable cells, so
 * it has to follow the same step and corner rules as the grid.
 */
using System.Numerics;
using CsCheck;
using Nightfray.Engine.Paths;
using Nightfray.Engine.Scenes;

namespace Nightfray.Engine.Tests.Paths;

/// <summary>Paths on random grids are as short as a plain Dijkstra search over the same moves says.</summary>
[Collection("Engine")]
public sealed class PathPropertyTests
{
    private static readonly float Sqrt2 = MathF.Sqrt(2);

    private sealed record Case(int Cols, int Rows, bool[] Blocked, Vector2 Start, Vector2 End);

    /// <summary>
    /// A cell is blocked when its roll from 0 to 99 is below density, so 0 leaves the grid open and
    /// 60 blocks about six cells in ten. Points are scaled by 8 per cell and may overshoot by a
    /// fifth at both ends: with 10 columns, x runs from -16 to 96.
    /// </summary>
    private static readonly Gen<Case> GenCase =
        from cols in Gen.Int[1, 24]
        from rows in Gen.Int[1, 24]
        from density in Gen.Int[0, 60]
        from blocked in Gen.Int[0, 99].Array[cols * rows]
        from sx in Gen.Float[-0.2f, 1.2f]
        from sy in Gen.Float[-0.2f, 1.2f]
        from ex in Gen.Float[-0.2f, 1.2f]
        from ey in Gen.Float[-0.2f, 1.2f]
        select new Case(
            cols,
            rows,
            blocked.Select(b => b < density).ToArray(),
            new Vector2(sx * cols * 8, sy * rows * 8),
            new Vector2(ex * cols * 8, ey * rows * 8)
        );

    [Fact]
    public void Paths_are_valid_and_as_short_as_a_reference_search()
    {
        GenCase.Sample(
            c =>
            {
                using var world = new EngineFixture();
                var grid = new GameObject("Astar").AddComponent<PathGrid>();
                grid.Columns = c.Cols;
                grid.Rows = c.Rows;
                grid.Origin = new Vector2(0, 0);
                grid.Scan();
                // Flags are set after Scan, row by row: with 5 columns, entry 13 is column 3, row
                // 2. Dijkstra's x + y * Columns uses the same order.
                for (var i = 0; i < c.Blocked.Length; i++)
                    grid.SetWalkable(i % c.Cols, i / c.Cols, !c.Blocked[i]);
                Check(grid, c);
            },
            iter: 1000,
            threads: 1
        );
    }

    private static void Check(PathGrid grid, Case c)
    {
        var start = new Vector3(c.Start, 5);
        var end = new Vector3(c.End, 7);
        var path = grid.FindPath(start, end, PathEnd.Exact);
        var wp = path.VectorPath;
        Assert.True(wp.Count >= 2);
        // The start itself, moved onto its cell when it lies off the grid.
        var startCell = grid.GetNearest(c.Start)!;
        var half = grid.CellSize / 2;
        // A blocked start stays where it is. Otherwise each axis is clamped to the cell's square:
        // with a centre at 4 and a half size of 4, an X of -3 becomes 0. Z passes through
        // unchanged.
        var onStartCell = startCell.Walkable
            ? new Vector3(
                Math.Clamp(start.X, startCell.Position.X - half, startCell.Position.X + half),
                Math.Clamp(start.Y, startCell.Position.Y - half, startCell.Position.Y + half),
                start.Z
            )
            : start;
        Assert.Equal(onStartCell, wp[0]);

        var walkable = grid.Nodes.Where(n => n.Walkable).ToList();
        // With no free cell there is no first node to read, though two waypoints are still
        // required above.
        if (walkable.Count == 0)
        {
            Assert.Empty(path.Nodes);
            return;
        }

        // The walk starts on the start's cell, or on the free cell nearest a blocked start.
        var first = path.Nodes[0];
        // For a blocked start, distances are compared and not cells, because two free cells may be
        // equally near.
        if (startCell.Walkable)
            Assert.Same(startCell, first);
        else
            Assert.Equal(walkable.Min(n => Dist(grid, n, c.Start)), Dist(grid, first, c.Start), 3);

        // Every step goes to a walkable neighbour, and no diagonal cuts a blocked corner.
        var length = 0f;
        for (var i = 1; i < path.Nodes.Count; i++)
        {
            var a = path.Nodes[i - 1];
            var b = path.Nodes[i];
            int dx = b.Column - a.Column,
                dy = b.Row - a.Row;
            Assert.True(b.Walkable);
            Assert.InRange(Math.Abs(dx), 0, 1);
            Assert.InRange(Math.Abs(dy), 0, 1);
            Assert.False(dx == 0 && dy == 0);
            // A step from (2, 3) to (3, 4) needs both (3, 3) and (2, 4) free.
            if (dx != 0 && dy != 0)
                Assert.True(grid.NodeAt(a.Column + dx, a.Row).Walkable && grid.NodeAt(a.Column, a.Row + dy).Walkable);
            length += (dx != 0 && dy != 0 ? Sqrt2 : 1) * grid.CellSize;
        }

        // Searched from first and not from startCell, which may be blocked. Dijkstra enters only
        // free cells, so a blocked goal is missing from the keys and takes the branch for the
        // nearest reachable cell.
        var reference = Dijkstra(grid, first);
        var last = path.Nodes[^1];
        var goal = grid.GetNearest(c.End)!;
        if (reference.ContainsKey(goal.Index))
        {
            Assert.Same(goal, last);
            Assert.False(path.GoalUnreachable);
            Assert.Equal(end, wp[^1]);
        }
        else
        {
            // The nearest reachable cell to the end point.
            var nearest = reference.Keys.Min(i => Dist(grid, grid.Nodes[i], c.End));
            Assert.Equal(nearest, Dist(grid, last, c.End), 3);
            Assert.True(path.GoalUnreachable);
        }
        Assert.Equal(reference[last.Index], length, 2);

        // Waypoints: the start, the centres of the cells between, the end.
        var middle = wp.Skip(startCell.Walkable ? 1 : 2).Take(wp.Count - (startCell.Walkable ? 2 : 3));
        // A blocked start has one more waypoint ahead of the compared centres, hence the extra one
        // skipped. For a path of one node the expected list is empty, and Take with zero or less
        // also yields nothing.
        Assert.Equal(path.Nodes.Skip(1).SkipLast(1).Select(n => n.Position), middle);
    }

    private static float Dist(PathGrid grid, GridNode n, Vector2 p) =>
        Vector2.Distance(grid.CellToWorld(n.Column, n.Row), p);

    /// <summary>Plain Dijkstra with a sorted set, written separately from the grid's own search.</summary>
    private static Dictionary<int, float> Dijkstra(PathGrid grid, GridNode from)
    {
        var dist = new Dictionary<int, float> { [from.Index] = 0 };
        // Ordering by distance and then by index lets two cells at equal distance both stay in the
        // set.
        var queue = new SortedSet<(float D, int I)> { (0, from.Index) };
        while (queue.Count > 0)
        {
            var (d, i) = queue.Min;
            queue.Remove(queue.Min);
            // A cell reached again by a shorter way is queued a second time; the longer, outdated
            // entry is dropped here.
            if (d > dist[i])
                continue;
            var n = grid.Nodes[i];
            for (var dx = -1; dx <= 1; dx++)
            for (var dy = -1; dy <= 1; dy++)
            {
                int x = n.Column + dx,
                    y = n.Row + dy;
                if ((dx == 0 && dy == 0) || x < 0 || y < 0 || x >= grid.Columns || y >= grid.Rows)
                    continue;
                if (!grid.NodeAt(x, y).Walkable)
                    continue;
                if (dx != 0 && dy != 0 && !(grid.NodeAt(x, n.Row).Walkable && grid.NodeAt(n.Column, y).Walkable))
                    continue;
                var nd = d + (dx != 0 && dy != 0 ? Sqrt2 : 1) * grid.CellSize;
                var j = x + y * grid.Columns;
                if (dist.TryGetValue(j, out var old) && old <= nd)
                    continue;
                dist[j] = nd;
                queue.Add((nd, j));
            }
        }
        return dist;
    }
}
