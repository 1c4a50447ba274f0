using System.Numerics;
using Nightfray.Engine.Physics;
using Nightfray.Engine.Scenes;

namespace Nightfray.Engine.Paths;

/// <summary>How a path ends.</summary>
public enum PathEnd
{
    /// <summary>At the requested end point, moved onto the end cell when it lies outside it.</summary>
    ClosestOnNode,

    /// <summary>At the requested end point itself, when its cell was reached.</summary>
    Exact,
}

/// <summary>
/// A grid of square cells over the level, for finding ways round walls. Cell (0, 0) has its lower left corner at
/// <see cref="Origin"/>; columns run along x and rows along y. A cell is walkable when no solid collider on
/// <see cref="ObstacleMask"/> comes within <see cref="Clearance"/> of its centre. Moves go to the 8 neighbours,
/// straight steps costing one cell and diagonal ones √2, and a diagonal step is allowed only when both cells
/// beside it are walkable too, so paths never cut a wall's corner.
/// </summary>
public sealed class PathGrid : Component
{
    private static readonly List<PathGrid> EnabledGrids = [];
    private GridNode[] _nodes = [];
    private Vector2 _origin;
    private float _cellSize = 8;
    private int _columns = 80;
    private int _rows = 45;
    private GridSearch? _search;

    /// <summary>The most recently enabled grid that is still enabled, which seekers use by default.</summary>
    public static PathGrid? Active
    {
        get
        {
            for (var i = EnabledGrids.Count - 1; i >= 0; i--)
                if (EnabledGrids[i].IsActiveAndEnabled)
                    return EnabledGrids[i];
            return null;
        }
    }

    /// <summary>The lower left corner of cell (0, 0), in world units.</summary>
    public Vector2 Origin
    {
        get => _origin;
        set
        {
            _origin = value;
            Invalidate();
        }
    }

    public float CellSize
    {
        get => _cellSize;
        set
        {
            _cellSize = value > 0 ? value : throw new ArgumentOutOfRangeException(nameof(value));
            Invalidate();
        }
    }

    public int Columns
    {
        get => _columns;
        set
        {
            _columns = value > 0 ? value : throw new ArgumentOutOfRangeException(nameof(value));
            Invalidate();
        }
    }

    public int Rows
    {
        get => _rows;
        set
        {
            _rows = value > 0 ? value : throw new ArgumentOutOfRangeException(nameof(value));
            Invalidate();
        }
    }

    /// <summary>The layers whose solid colliders make cells unwalkable.</summary>
    public int ObstacleMask { get; set; } = Layers.MovementBlockers;

    /// <summary>How far from a cell's centre an obstacle must stay for the cell to be walkable.</summary>
    public float Clearance { get; set; } = 4;

    /// <summary>Counts the scans and rescans, so that a cache of walkable flags can tell when it is out of date.</summary>
    public int ScanCount { get; private set; }

    public bool HasScanned { get; private set; }

    /// <summary>Every node, indexed by column + row × columns.</summary>
    public IReadOnlyList<GridNode> Nodes
    {
        get
        {
            EnsureNodes();
            return _nodes;
        }
    }

    /// <summary>Calls <paramref name="visit"/> on each node in index order until it returns false.</summary>
    public void GetNodes(Func<GridNode, bool> visit)
    {
        EnsureNodes();
        foreach (var n in _nodes)
            if (!visit(n))
                return;
    }

    public GridNode NodeAt(int column, int row)
    {
        EnsureNodes();
        if ((uint)column >= _columns || (uint)row >= _rows)
            throw new ArgumentOutOfRangeException(nameof(column), $"({column}, {row}) is outside the grid.");
        return _nodes[column + row * _columns];
    }

    /// <summary>The centre of a cell in the world; cells outside the grid continue its pattern.</summary>
    public Vector2 CellToWorld(int column, int row) =>
        new(_origin.X + (column + 0.5f) * _cellSize, _origin.Y + (row + 0.5f) * _cellSize);

    /// <summary>The cell holding a point; false when the point lies outside the grid.</summary>
    public bool TryWorldToCell(Vector2 point, out int column, out int row)
    {
        var fx = MathF.Floor((point.X - _origin.X) / _cellSize);
        var fy = MathF.Floor((point.Y - _origin.Y) / _cellSize);
        var inside = fx >= 0 && fy >= 0 && fx < _columns && fy < _rows;
        column = inside ? (int)fx : 0;
        row = inside ? (int)fy : 0;
        if (!inside)
            (column, row) = WorldToCell(point);
        return inside;
    }

    /// <summary>The cell holding a point, or the nearest edge cell for a point outside the grid.</summary>
    public (int Column, int Row) WorldToCell(Vector2 point)
    {
        var fx = (point.X - _origin.X) / _cellSize;
        var fy = (point.Y - _origin.Y) / _cellSize;
        if (!float.IsFinite(fx) || !float.IsFinite(fy))
            return (0, 0);
        return ((int)Math.Clamp(MathF.Floor(fx), 0, _columns - 1), (int)Math.Clamp(MathF.Floor(fy), 0, _rows - 1));
    }

    /// <summary>The node nearest to a point, or the nearest walkable one; none when no node is walkable.</summary>
    public GridNode? GetNearest(Vector2 point, bool walkableOnly = false)
    {
        EnsureNodes();
        var (c, r) = WorldToCell(point);
        var own = _nodes[c + r * _columns];
        if (!walkableOnly || own.Walkable)
            return own;
        return NearestWalkable(point);
    }

    internal GridNode? NearestWalkable(Vector2 point)
    {
        GridNode? best = null;
        var bestD = float.PositiveInfinity;
        foreach (var n in _nodes)
        {
            if (!n.Walkable)
                continue;
            var d = Vector2.DistanceSquared(point, CellToWorld(n.Column, n.Row));
            if (d < bestD)
            {
                bestD = d;
                best = n;
            }
        }
        return best;
    }

    /// <summary>Sets every cell's walkable flag from the colliders as they are now.</summary>
    public void Scan()
    {
        EnsureNodes();
        ScanCells(0, 0, _columns - 1, _rows - 1);
    }

    /// <summary>Rescans only the cells that an obstacle within <paramref name="worldRegion"/> can affect.</summary>
    public void Rescan(Rect worldRegion)
    {
        EnsureNodes();
        var pad = Clearance;
        var (c0, r0) = WorldToCell(new Vector2(worldRegion.X - pad, worldRegion.Y - pad));
        var (c1, r1) = WorldToCell(new Vector2(worldRegion.XMax + pad, worldRegion.YMax + pad));
        ScanCells(c0, r0, c1, r1);
    }

    /// <summary>Marks one cell walkable or not by hand, until the next scan of it.</summary>
    public void SetWalkable(int column, int row, bool walkable) => NodeAt(column, row).Walkable = walkable;

    private void ScanCells(int c0, int r0, int c1, int r1)
    {
        for (var r = r0; r <= r1; r++)
        for (var c = c0; c <= c1; c++)
            _nodes[c + r * _columns].Walkable = !Physics.Physics.CheckCircle(
                CellToWorld(c, r),
                Clearance,
                ObstacleMask,
                includeTriggers: false
            );
        HasScanned = true;
        ScanCount++;
    }

    /// <summary>
    /// Finds a way between two world points; always answered with at least two waypoints. See
    /// <see cref="GridPath.VectorPath"/> for what they hold. An unreachable goal leads to the reachable cell nearest
    /// to it; a start inside an obstacle leaves by the nearest walkable cell.
    /// </summary>
    public GridPath FindPath(Vector3 start, Vector3 end, PathEnd endMode = PathEnd.ClosestOnNode)
    {
        EnsureNodes();
        if (!HasScanned)
            Scan();
        var path = GridPath.Rent();
        (_search ??= new GridSearch()).Run(this, _nodes, start, end, endMode, path);
        path.IsDone = true;
        return path;
    }

    protected internal override void OnEnable()
    {
        EnabledGrids.Remove(this);
        EnabledGrids.Add(this);
    }

    protected internal override void OnDisable() => EnabledGrids.Remove(this);

    protected internal override void Start()
    {
        if (!HasScanned)
            Scan();
    }

    private void Invalidate()
    {
        _nodes = [];
        _search = null;
        HasScanned = false;
    }

    private void EnsureNodes()
    {
        if (_nodes.Length == _columns * _rows)
            return;
        _nodes = new GridNode[_columns * _rows];
        for (var r = 0; r < _rows; r++)
        for (var c = 0; c < _columns; c++)
            _nodes[c + r * _columns] = new GridNode(c, r, c + r * _columns, new Vector3(CellToWorld(c, r), 0));
    }
}
