using System.Numerics;
using Nightfray.Engine.Paths;
using Nightfray.Engine.Physics;
using Nightfray.Game.Core;
using Nightfray.Game.Npc;
using Nightfray.Game.Objects;

namespace Nightfray.Tools.Autoplay;

/// <summary>
/// The bot's own route finder over a copy of the level's walkable cells: eight directions, no corner cutting,
/// and an extra cost near the places the bot would rather not pass. The lanes of the cars that cross the edge of
/// a level on their own are left out: they run down whoever stands there, too fast to dodge.
/// </summary>
public sealed class Navigator
{
    private readonly bool[] _walkable;

    // The cells whose centre the killer's own circle can stand on.
    private bool[] _standable;

    // Cells closed for good by the bot itself, which a fresh look at the grid must not open again.
    private readonly bool[] _closed;
    private readonly Vector2? _start;
    private int _scanned;
    private readonly int _columns;
    private readonly int _rows;
    private readonly Func<int, int, Vector2> _centre;

    // Where he walks through each cell: its centre, or for a cell the grid shuts because a wall comes too near its
    // centre, the point off the centre where his body still fits. A gap between two buildings narrower than two
    // steps of the grid falls between its centres, and the grid's guests squeeze through it all the same.
    private readonly Vector2[] _points;
    private readonly bool[] _squeezed;

    // For each squeezed cell, which of its eight neighbours a straight walk from its point reaches unhindered.
    private readonly ushort[] _links;
    private readonly PathGrid _grid;
    private readonly List<float> _lanes = [];

    // How far either side of a crossing car's line its bumper, and its kill check, reach a walker's feet.
    private const float LaneHalfWidth = 24;

    private static readonly HashSet<UObjectBase.ObjectAiTypeE> Crossers =
    [
        UObjectBase.ObjectAiTypeE.OutsideVehicleLeftToRight,
        UObjectBase.ObjectAiTypeE.OutsideVehicleRightToLeft,
        UObjectBase.ObjectAiTypeE.OutsideVehicleLeftToRightFast,
    ];

    // The search's working sets, kept between routes so that a route allocates only its result.
    private readonly Dictionary<int, float> _cost = [];
    private readonly Dictionary<int, int> _came = [];
    private readonly PriorityQueue<int, float> _open = new();

    /// <summary>
    /// A navigator over the grid. Given where the killer starts, it keeps only the ground he can get to from there on
    /// foot or through a passage, so that no spot to wait at or flee to lies behind a wall or outside the level.
    /// </summary>
    public Navigator(PathGrid grid, Vector2? start = null)
    {
        _grid = grid;
        (_columns, _rows) = (grid.Columns, grid.Rows);
        _walkable = new bool[_columns * _rows];
        _closed = new bool[_columns * _rows];
        _points = new Vector2[_columns * _rows];
        _squeezed = new bool[_columns * _rows];
        _links = new ushort[_columns * _rows];
        _centre = grid.CellToWorld;
        _start = start;
        foreach (var obj in UObjectsController.Instance.UObjectsList)
            if (Crossers.Contains(obj.ObjectAiType))
                _lanes.Add(obj.GetRaycastPosition().Y);
        _standable = ReadGrid();
    }

    /// <summary>
    /// Copies the grid's walkable cells, less the lanes, the cells closed for good and the ground he cannot get to,
    /// and gives the cells he can stand on.
    /// </summary>
    private bool[] ReadGrid()
    {
        _scanned = _grid.ScanCount;
        for (var r = 0; r < _rows; r++)
        for (var c = 0; c < _columns; c++)
        {
            var i = r * _columns + c;
            (_walkable[i], _points[i], _squeezed[i]) = (_grid.NodeAt(c, r).Walkable, _centre(c, r), false);
        }
        Squeeze();
        for (var i = 0; i < _walkable.Length; i++)
            if (_walkable[i] && (_closed[i] || InLane(Centre(i))))
                _walkable[i] = false;
        if (_start is { } from)
            KeepReachable(from);
        return WhereTheKillerCanStand();
    }

    /// <summary>
    /// Reads the grid again once the level has scanned it anew, as it does when a gate swings open or something
    /// that stood in the way is gone: the ground behind it is his to walk from then on. Gives whether it changed.
    /// </summary>
    public bool Refresh()
    {
        if (_grid.ScanCount == _scanned)
            return false;
        _standable = ReadGrid();
        return true;
    }

    // Only a solid thing that his circle would press into bars a cell, not one it merely touches.
    private const float Touching = 0.5f;

    // How far from a shut cell's centre, along each axis, a point where he fits may lie: inside the cell.
    private const int SqueezeReach = 3;

    /// <summary>
    /// Opens the shut cells beside open ground where the killer's own circle fits somewhere off the centre, and
    /// links each to the neighbours he can walk to from there in a straight line.
    /// </summary>
    private void Squeeze()
    {
        // The yacht has no narrow gap to squeeze through: opening the cells along its rails only draws his walks
        // and his stand at the breach against the rail, where the guests knock him down.
        if (!YachtTactics.Squeezes)
            return;
        if (NpcController.GetPlayer() is not { } killer || killer.GetNpcCompsData().CharController is not { } body)
            return;
        var shape = body.ComputeShape();
        var offset = shape.Centre - Flat(killer.GetReyCastPosition());
        var (radius, mask) = (shape.Radius - Touching, body.CollisionMask);
        bool Fits(Vector2 at) => !Physics.CheckCircle(at + offset, radius, mask, includeTriggers: false);
        // A narrow gap is shut all along: it opens cell by cell from the open ground at its ends.
        var tried = (bool[])_walkable.Clone();
        for (var grown = true; grown; )
        {
            grown = false;
            for (var r = 0; r < _rows; r++)
            for (var c = 0; c < _columns; c++)
            {
                var i = r * _columns + c;
                if (tried[i] || !BesideOpen(c, r))
                    continue;
                tried[i] = true;
                var centre = _points[i];
                Vector2? fit = null;
                for (var ring = 1; ring <= SqueezeReach && fit is null; ring++)
                for (var dy = -ring; dy <= ring && fit is null; dy++)
                for (var dx = -ring; dx <= ring && fit is null; dx++)
                    if ((Math.Abs(dx) == ring || Math.Abs(dy) == ring) && Fits(centre + new Vector2(dx, dy)))
                        fit = centre + new Vector2(dx, dy);
                if (fit is { } point)
                    (_walkable[i], _points[i], _squeezed[i], grown) = (true, point, true, true);
            }
        }
        for (var i = 0; i < _walkable.Length; i++)
        {
            if (!_squeezed[i])
                continue;
            ushort links = 0;
            var (c, r) = (i % _columns, i / _columns);
            for (var dy = -1; dy <= 1; dy++)
            for (var dx = -1; dx <= 1; dx++)
            {
                if ((dx == 0 && dy == 0) || !Open(c + dx, r + dy))
                    continue;
                var (from, to) = (_points[i], _points[(r + dy) * _columns + c + dx]);
                var clear = true;
                for (var t = 0.25f; t < 1 && clear; t += 0.25f)
                    clear = Fits(Vector2.Lerp(from, to, t));
                if (clear)
                    links |= (ushort)(1 << Direction(dx, dy));
            }
            _links[i] = links;
        }
    }

    private bool BesideOpen(int c, int r)
    {
        for (var dy = -1; dy <= 1; dy++)
        for (var dx = -1; dx <= 1; dx++)
            if (
                (dx != 0 || dy != 0)
                && c + dx >= 0
                && r + dy >= 0
                && c + dx < _columns
                && r + dy < _rows
                && _walkable[(r + dy) * _columns + c + dx]
            )
                return true;
        return false;
    }

    private static int Direction(int dx, int dy) => (dy + 1) * 3 + dx + 1;

    /// <summary>Whether a step between two neighbouring cells may be taken: a squeezed cell's only to where it links.</summary>
    private bool Linked(int from, int to, int dx, int dy) =>
        (!_squeezed[from] || (_links[from] & (1 << Direction(dx, dy))) != 0)
        && (!_squeezed[to] || (_links[to] & (1 << Direction(-dx, -dy))) != 0);

    /// <summary>
    /// The grid keeps a cell open while nothing solid comes within its small clearance of the centre, room enough
    /// for the guests, and knows nothing of the screen's edge that keeps the killer in: beside a plant, a trunk or at
    /// the border his own wider circle cannot stand on a cell's centre. He walks past such cells, sliding along what
    /// he brushes, but a spot to wait or dance at there has him pressing into it until he gives the spot up.
    /// </summary>
    private bool[] WhereTheKillerCanStand()
    {
        var standable = (bool[])_walkable.Clone();
        if (NpcController.GetPlayer() is not { } killer || killer.GetNpcCompsData().CharController is not { } body)
            return standable;
        var shape = body.ComputeShape();
        var offset = shape.Centre - Flat(killer.GetReyCastPosition());
        var r = shape.Radius;
        for (var i = 0; i < standable.Length; i++)
        {
            if (!standable[i])
                continue;
            var at = Centre(i) + offset;
            var outside =
                body.Bounds is var (min, max)
                && (at.X < min.X + r || at.Y < min.Y + r || at.X > max.X - r || at.Y > max.Y - r);
            if (outside || Physics.CheckCircle(at, r - Touching, body.CollisionMask, includeTriggers: false))
                standable[i] = false;
        }
        return standable;
    }

    private void KeepReachable(Vector2 from)
    {
        var field = DistancesFrom(from);
        var passages = new List<(Vector2 One, Vector2 Two)>();
        foreach (var obj in UObjectsController.Instance.UObjectsList)
            if (
                GOManager.GetChildByName(obj.Clip, "Point1") is { } one
                && GOManager.GetChildByName(obj.Clip, "Point2") is { } two
            )
                passages.Add((Flat(one.Transform.Position), Flat(two.Transform.Position)));
        // A passage with one end in reach opens the ground round its other end, which may reach another passage.
        for (var grown = true; grown; )
        {
            grown = false;
            foreach (var (one, two) in passages)
            {
                var (a, b) = (Reached(field, one), Reached(field, two));
                if (a == b)
                    continue;
                var beyond = DistancesFrom(a ? two : one);
                for (var i = 0; i < field.Length; i++)
                    field[i] = MathF.Min(field[i], beyond[i]);
                grown = true;
            }
        }
        for (var i = 0; i < _walkable.Length; i++)
            if (float.IsPositiveInfinity(field[i]))
                _walkable[i] = false;
    }

    private bool Reached(float[] field, Vector2 p) => !float.IsPositiveInfinity(DistanceIn(field, p));

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    /// <summary>In the lane of a car that crosses the level by itself: no place to stand, nor to follow anyone.</summary>
    public bool InLane(Vector2 p)
    {
        foreach (var y in _lanes)
            if (MathF.Abs(p.Y - y) < LaneHalfWidth)
                return true;
        return false;
    }

    public float CellSize => _grid.CellSize;

    public bool Walkable(Vector2 p) => Cell(p) is { } i && _walkable[i];

    /// <summary>Takes the cells whose centres a test holds for out of the walkable ground for good, as a deck that sinks.</summary>
    public void Close(Func<Vector2, bool> closed)
    {
        for (var i = 0; i < _walkable.Length; i++)
            if (_walkable[i] && closed(Centre(i)))
                (_walkable[i], _closed[i]) = (false, true);
    }

    /// <summary>Cells to the goal as world points, the first step first; empty when there is no way.</summary>
    public List<Vector2> Route(Vector2 from, Vector2 to, Func<Vector2, float>? extraCost = null, int limit = 6000)
    {
        var result = new List<Vector2>();
        if (Nearest(from) is not { } start || Nearest(to) is not { } goal)
            return result;
        if (start == goal)
        {
            result.Add(to);
            return result;
        }
        var (cost, came, open) = (_cost, _came, _open);
        cost.Clear();
        came.Clear();
        open.Clear();
        cost[start] = 0;
        open.Enqueue(start, 0);
        var expanded = 0;
        while (open.TryDequeue(out var current, out _) && expanded++ < limit)
        {
            if (current == goal)
            {
                for (var i = goal; i != start; i = came[i])
                    result.Add(Centre(i));
                result.Reverse();
                result[^1] = to;
                return result;
            }
            var (cc, cr) = (current % _columns, current / _columns);
            for (var dy = -1; dy <= 1; dy++)
            for (var dx = -1; dx <= 1; dx++)
            {
                if (dx == 0 && dy == 0)
                    continue;
                var (nc, nr) = (cc + dx, cr + dy);
                if (!Open(nc, nr) || (dx != 0 && dy != 0 && (!Open(cc + dx, cr) || !Open(cc, cr + dy))))
                    continue;
                var next = nr * _columns + nc;
                if (!Linked(current, next, dx, dy))
                    continue;
                var step = dx != 0 && dy != 0 ? 1.414f : 1f;
                var g = cost[current] + step + (extraCost?.Invoke(Centre(next)) ?? 0);
                if (cost.TryGetValue(next, out var known) && known <= g)
                    continue;
                cost[next] = g;
                came[next] = current;
                var h = Vector2.Distance(Centre(next), Centre(goal)) / CellSize;
                open.Enqueue(next, g + h);
            }
        }
        return result;
    }

    /// <summary>
    /// Walking distance in world units from one point to every cell, in a single search; read it with
    /// <see cref="DistanceIn"/>. Cells that cannot be reached stay at infinity.
    /// </summary>
    public float[] DistancesFrom(Vector2 from) => DistancesFrom(from, null, 0);

    /// <summary>
    /// Walking distances from a point over only the cells he reaches well before a pursuer: a cell counts when his
    /// distance to it is less than the pursuer's (from <paramref name="rival"/>) times <paramref name="lead"/>.
    /// </summary>
    public float[] DistancesAhead(Vector2 from, float[] rival, float lead) => DistancesFrom(from, rival, lead);

    private float[] DistancesFrom(Vector2 from, float[]? rival, float lead)
    {
        var field = new float[_walkable.Length];
        Array.Fill(field, float.PositiveInfinity);
        if (Nearest(from) is not { } start)
            return field;
        var open = _open;
        open.Clear();
        field[start] = 0;
        open.Enqueue(start, 0);
        while (open.TryDequeue(out var current, out var known))
        {
            if (known > field[current])
                continue;
            var (cc, cr) = (current % _columns, current / _columns);
            for (var dy = -1; dy <= 1; dy++)
            for (var dx = -1; dx <= 1; dx++)
            {
                var (nc, nr) = (cc + dx, cr + dy);
                if ((dx == 0 && dy == 0) || !Open(nc, nr))
                    continue;
                if (dx != 0 && dy != 0 && (!Open(cc + dx, cr) || !Open(cc, cr + dy)))
                    continue;
                var next = nr * _columns + nc;
                if (!Linked(current, next, dx, dy))
                    continue;
                var g = field[current] + (dx != 0 && dy != 0 ? 1.414f : 1f) * CellSize;
                if (g >= field[next] || (rival is not null && g >= rival[next] * lead))
                    continue;
                field[next] = g;
                open.Enqueue(next, g);
            }
        }
        return field;
    }

    /// <summary>The cell of a field that lies farthest along it, or null when the field reaches nothing.</summary>
    public Vector2? Farthest(float[] field)
    {
        var best = -1;
        for (var i = 0; i < field.Length; i++)
            if (!float.IsPositiveInfinity(field[i]) && (best < 0 || field[i] > field[best]))
                best = i;
        return best < 0 ? null : Centre(best);
    }

    /// <summary>The walking distance to a point in a field made by <see cref="DistancesFrom"/>.</summary>
    public float DistanceIn(float[] field, Vector2 to) => Nearest(to) is { } i ? field[i] : float.PositiveInfinity;

    /// <summary>Length of a route in world units; infinity when there is none.</summary>
    public static float Length(Vector2 from, List<Vector2> route)
    {
        if (route.Count == 0)
            return float.PositiveInfinity;
        var total = Vector2.Distance(from, route[0]);
        for (var i = 1; i < route.Count; i++)
            total += Vector2.Distance(route[i - 1], route[i]);
        return total;
    }

    /// <summary>Random walkable points where he can stand, for choosing where to flee or wait.</summary>
    public IEnumerable<Vector2> Samples(Random random, int count)
    {
        for (var n = 0; n < count * 20 && count > 0; n++)
        {
            var i = random.Next(_walkable.Length);
            if (!_standable[i])
                continue;
            count--;
            yield return Centre(i);
        }
    }

    private bool Open(int c, int r) => c >= 0 && r >= 0 && c < _columns && r < _rows && _walkable[r * _columns + c];

    private Vector2 Centre(int i) => _points[i];

    private int? Cell(Vector2 p) => _grid.TryWorldToCell(p, out var c, out var r) ? r * _columns + c : null;

    private int? Nearest(Vector2 p)
    {
        if (Cell(p) is { } i && _walkable[i])
            return i;
        var (c0, r0) = _grid.WorldToCell(p);
        for (var ring = 1; ring < 8; ring++)
        for (var dy = -ring; dy <= ring; dy++)
        for (var dx = -ring; dx <= ring; dx++)
            if (Open(c0 + dx, r0 + dy))
                return (r0 + dy) * _columns + c0 + dx;
        return null;
    }
}
