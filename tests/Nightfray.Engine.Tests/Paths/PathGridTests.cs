/*
 * Checks the walkable grid, the search over it and the seeker that hands out paths. Walls are
 * physics boxes given by centre and size, and the grid turns them into blocked cells when it
 * scans. Path requests go either straight to the grid or through a seeker, which answers by
 * callback and return value and holds its latest path. Paths are recycled by claim count, so some
 * tests depend on who still holds one.
 */
using System.Numerics;
using Nightfray.Engine.Paths;
using Nightfray.Engine.Physics;
using Nightfray.Engine.Scenes;
using Nightfray.Engine.Tests.Physics;

namespace Nightfray.Engine.Tests.Paths;

/// <summary>
/// Scenes and their objects are reached through static engine state, so these tests must not run
/// beside others of the collection.
/// </summary>
[Collection("Engine")]
public sealed class PathGridTests
{
    /// <summary>The level's grid: 80 x 45 cells of 8 units from the origin.</summary>
    private static PathGrid LevelGrid() => new GameObject("Astar").AddComponent<PathGrid>();

    /// <summary>
    /// Takes the two opposite corners and two inner cells. For (13, 7) the row is 37, the centre
    /// (108, 300), the integer position (108000, 300000) and the index 13 + 37 * 80 = 2973.
    /// </summary>
    [Fact]
    public void The_level_grid_places_nodes_where_the_tap_marker_expects_them()
    {
        using var world = new EngineFixture();
        var grid = LevelGrid();
        Assert.Equal(3600, grid.Nodes.Count);
        // The marker counts rows down from the top: its node (c, r) is our row 44 - r.
        foreach (var (c, r) in new[] { (0, 0), (79, 44), (13, 7), (40, 22) })
        {
            var node = grid.NodeAt(c, 44 - r);
            Assert.Equal(new Vector3(4 + 8 * c, 356 - 8 * r, 0), node.Position);
            Assert.Equal(new Int3((4 + 8 * c) * 1000, (356 - 8 * r) * 1000, 0), node.IntPosition);
            Assert.Equal(c + (44 - r) * 80, node.Index);
            Assert.Same(node, grid.Nodes[node.Index]);
            // An offset of 3.9 stays just inside the cell, whose edges lie 4 from its centre.
            Assert.True(grid.TryWorldToCell(node.Position.Xy() + new Vector2(3.9f, -3.9f), out var cc, out var rr));
            Assert.Equal((c, 44 - r), (cc, rr));
        }
        // Outside the grid the Try form refuses, while the plain form clamps to the nearest edge
        // cell.
        Assert.False(grid.TryWorldToCell(new Vector2(-1, 10), out _, out _));
        Assert.Equal((79, 0), grid.WorldToCell(new Vector2(1000, -50)));

        var visited = 0;
        // The callback's false on the tenth call must end the walk.
        grid.GetNodes(n => ++visited < 10);
        Assert.Equal(10, visited);
    }

    /// <summary>
    /// Of the four boxes only the first may block: the others block sight alone, are a trigger, or
    /// are inactive.
    /// </summary>
    [Fact]
    public void Scans_mark_cells_near_solid_walls_and_rescans_follow_changes()
    {
        using var world = new EngineFixture();
        var wall = Shapes.Box(100, 100, 4, 40, Layers.BlocksMovement);
        var sightOnly = Shapes.Box(200, 100, 4, 40, Layers.BlocksSight);
        var trigger = Shapes.Box(300, 100, 4, 40, Layers.BlocksMovementAndSight);
        trigger.IsTrigger = true;
        var inactive = Shapes.Box(400, 100, 4, 40, Layers.BlocksMovementAndSight);
        inactive.GameObject.SetActive(false);
        var grid = LevelGrid();
        grid.Scan();

        bool Walkable(float x, float y) => grid.GetNearest(new Vector2(x, y))!.Walkable;
        Assert.False(Walkable(100, 100));
        // The wall ends at y 120. The cell holding 118 has its centre at 116, inside the wall,
        // while the one holding 130 has its centre at 132, clear of it.
        Assert.False(Walkable(100, 118));
        Assert.True(Walkable(100, 130));
        Assert.True(Walkable(200, 100));
        Assert.True(Walkable(300, 100));
        Assert.True(Walkable(400, 100));

        var scans = grid.ScanCount;
        wall.Transform.Position = new Vector3(500, 100, 0);
        // The region covers x 90 to 110 and y 70 to 130, the wall's old place but not its new one.
        // A partial scan counts as a scan, and the full one below picks up the new place.
        grid.Rescan(new Rect(90, 70, 20, 60));
        Assert.True(Walkable(100, 100));
        Assert.True(Walkable(500, 100)); // outside the rescanned region
        Assert.Equal(scans + 1, grid.ScanCount);
        grid.Scan();
        Assert.False(Walkable(500, 100));
    }

    /// <summary>
    /// The wall spans y 40 to 160 between start and goal, so a way round has to pass one of those
    /// heights. The ends keep their exact position, including z, and are not snapped to cell
    /// centres.
    /// </summary>
    [Fact]
    public void A_path_goes_round_a_wall_and_keeps_its_ends()
    {
        using var world = new EngineFixture();
        Shapes.Box(100, 100, 8, 120, Layers.BlocksMovementAndSight);
        var grid = LevelGrid();
        var path = grid.FindPath(new Vector3(60, 101, -10), new Vector3(141, 99, -10));
        var wp = path.VectorPath;
        Assert.Equal(new Vector3(60, 101, -10), wp[0]);
        Assert.Equal(new Vector3(141, 99, -10), wp[^1]);
        Assert.True(wp.Max(p => p.Y) > 160 || wp.Min(p => p.Y) < 40, "the path must leave round an end of the wall");
        // Between the ends, every waypoint is a cell centre.
        for (var i = 1; i < wp.Count - 1; i++)
            Assert.Equal((4f, 4f), (wp[i].X % 8, wp[i].Y % 8));
        Assert.False(path.GoalUnreachable);
    }

    [Fact]
    public void Short_and_unreachable_requests_are_still_answered()
    {
        using var world = new EngineFixture();
        // The walls are added after the grid and no scan is asked for, yet the requests below must
        // take them into account.
        var grid = LevelGrid();
        // A walled-in pocket around (300, 200).
        Shapes.Box(300, 230, 80, 8);
        Shapes.Box(300, 170, 80, 8);
        Shapes.Box(260, 200, 8, 68);
        Shapes.Box(340, 200, 8, 68);

        // Same cell: the start and the end.
        var same = grid.FindPath(new Vector3(41, 41, 0), new Vector3(46, 45, 0));
        Assert.Equal([new Vector3(41, 41, 0), new Vector3(46, 45, 0)], same.VectorPath);

        // Into the pocket: ends on the reachable cell nearest the goal, just above the top wall, at the point
        // of that cell nearest the goal.
        var outside = grid.FindPath(new Vector3(100, 200, 0), new Vector3(300, 200, 0));
        Assert.True(outside.GoalUnreachable);
        Assert.Equal(new Vector3(300, 240, 0), outside.VectorPath[^1]);

        // Starting inside a wall: leave by the nearest free cell.
        var stuck = grid.FindPath(new Vector3(300, 233, 0), new Vector3(300, 300, 0));
        Assert.Equal(new Vector3(300, 233, 0), stuck.VectorPath[0]);
        Assert.Equal(new Vector3(300, 244, 0), stuck.VectorPath[1]);
        Assert.False(stuck.GoalUnreachable);
        Assert.Equal(new Vector3(300, 300, 0), stuck.VectorPath[^1]);

        // The exact end is kept only in exact mode when the end lies off its cell.
        var offGrid = grid.FindPath(new Vector3(20, 20, 0), new Vector3(-30, 20, 0));
        Assert.Equal(new Vector3(0, 20, 0), offGrid.VectorPath[^1]);
        var exact = grid.FindPath(new Vector3(20, 20, 0), new Vector3(-30, 20, 0), PathEnd.Exact);
        Assert.Equal(new Vector3(-30, 20, 0), exact.VectorPath[^1]);
    }

    /// <summary>
    /// A path stays intact as long as someone claims it. The seeker gives up its own hold when a
    /// new request replaces the path, so the follower's claim is then the last one.
    /// </summary>
    [Fact]
    public void A_new_request_replaces_the_held_path_and_held_paths_stay_intact()
    {
        using var world = new EngineFixture();
        LevelGrid();
        var seeker = new GameObject("guest").AddComponent<PathSeeker>();
        GridPath? answered = null;
        var first = seeker.StartPath(new Vector3(10, 10, 0), new Vector3(100, 10, 0), p => answered = p);
        // The callback has already run when the request returns, so no frame is needed in between.
        Assert.Same(first, answered);
        Assert.Same(first, seeker.GetCurrentPath());
        var follower = new object();
        first.Claim(follower);
        // A copy, because recycling empties the path's own list.
        var kept = first.VectorPath.ToList();

        var second = seeker.StartPath(new Vector3(10, 10, 0), new Vector3(10, 100, 0));
        Assert.Same(second, seeker.GetCurrentPath());
        Assert.NotSame(first, second);
        // The follower still holds the first, so it was not recycled.
        Assert.Equal(kept, first.VectorPath);

        // Its last holder lets go: now it is recycled.
        first.Release(follower);
        Assert.Empty(first.VectorPath);
        Assert.Equal(0, first.ClaimCount);
    }

    /// <summary>
    /// The wall forces a real search, and the small changes to start and goal vary the requests.
    /// </summary>
    [Fact]
    public void Steady_path_requests_allocate_nothing()
    {
        using var world = new EngineFixture();
        Shapes.Box(320, 180, 8, 300);
        LevelGrid();
        var seeker = new GameObject("guest").AddComponent<PathSeeker>();
        void Ask(int i) => seeker.StartPath(new Vector3(20 + i % 7, 20, 0), new Vector3(600, 340 - i % 5, 0));
        // The first round lets reusable storage grow to the size these requests need. The second
        // repeats the same twenty, so anything it allocates on this thread is a steady cost.
        for (var i = 0; i < 20; i++)
            Ask(i);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 20; i++)
            Ask(i);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// A seeker must not leave its caller without a path when the scene has no grid, so it gives
    /// the two ends unchanged.
    /// </summary>
    [Fact]
    public void Without_a_grid_a_request_is_answered_with_the_straight_line()
    {
        using var world = new EngineFixture();
        var seeker = new GameObject("guest").AddComponent<PathSeeker>();
        var path = seeker.StartPath(new Vector3(1, 2, 0), new Vector3(30, 40, 0));
        Assert.Equal([new Vector3(1, 2, 0), new Vector3(30, 40, 0)], path.VectorPath);
    }
}
