using System.Numerics;
using Nightfray.Engine.Paths;
using Nightfray.Game.Level;
using Nightfray.Game.Npc;

namespace Nightfray.Game.Player;

/// <summary>
/// Places the tap-to-move marker, snapped to the nearest walkable node of the level's path grid. Its nodes are
/// addressed from the top: node (column, row) stands at (4 + 8 column, 356 − 8 row) and has the id
/// column + row × 80 + 1, which is also its place in the node list; entry 0 is unused.
/// </summary>
public sealed class KillerTargetController
{
    public enum KillerBehAct
    {
        /// <summary>Snap the point, show the marker and restart the killer's walk.</summary>
        Restart = 0,

        /// <summary>Stop the killer's tree and move the hidden marker.</summary>
        Stop = 1,

        /// <summary>Only move the hidden marker.</summary>
        NoAct = 2,
    }

    public const int C_MAX = 79;
    public const int R_MAX = 44;
    public const int MAX_RANK = 9;

    private const int Columns = C_MAX + 1;
    private const int CellSize = 8;
    private const int HalfCell = CellSize / 2;

    // Taps this close to the screen's edge are ignored.
    private static readonly Vector2 MinTap = new(1, 1);
    private static readonly Vector2 MaxTap = new(639, 359);

    /// <summary>The path grid was rescanned; the marker rebuilds its node list.</summary>
    public static bool AstarRebuilded;

    public static KillerTargetController? Instance { get; private set; }

    private List<GridNode?> _astarNodes = [];
    private bool _isNotFirstTouch;

    public KillerTargetController()
    {
        Player = NpcController.GetPlayerLogic();
        KillerTarget = new KillerTarget();
        MovePoint(TouchKiller.KillerPosition(), KillerBehAct.NoAct);
        Instance = this;
    }

    public KillerTarget KillerTarget { get; }

    public CharLogic? Player { get; }

    public void MovePoint(Vector2 position, KillerBehAct act)
    {
        if (!(MinTap.X < position.X && position.X < MaxTap.X && MinTap.Y < position.Y && position.Y < MaxTap.Y))
            return;
        if (_isNotFirstTouch)
            Player?.Npc?.SetHighLight(false);
        KillerTarget.Hide();
        switch (act)
        {
            case KillerBehAct.NoAct:
                KillerTarget.Move(position);
                break;
            case KillerBehAct.Stop:
                Player?.StopAllChains(true);
                KillerTarget.Move(position);
                break;
            case KillerBehAct.Restart:
                Player?.StopAllChains(true);
                KillerTarget.Move(FixPosition(position));
                KillerTarget.Show();
                Player?.LaunchStartBeh();
                break;
        }
        _isNotFirstTouch = true;
    }

    /// <summary>Ends a tapped walk where the killer stands; only the tap type walks to the marker.</summary>
    public static void ResetPoint()
    {
        if (Instance?.Player is not { } player || !player.Exists())
            return;
        if (TouchController.ControllType != TouchController.TouchControllerType.Touch)
            return;
        Instance.MovePoint(TouchKiller.KillerPosition(), KillerBehAct.NoAct);
    }

    public static void SetPoint(Vector2 position)
    {
        if (TouchController.ControllType == TouchController.TouchControllerType.Touch)
            Instance?.KillerTarget.Set(position);
    }

    public void Hide() => KillerTarget.Hide();

    /// <summary>Where a tap in native units sends the killer: the walkable node nearest the tapped scene point.</summary>
    public Vector2 FixPosition(Vector2 position)
    {
        var bus = GameController.Instance.currentLevelNum == TouchCameraController.BusLevel;
        // The bus level's camera follows the killer too, so its taps go through the same mapping, unsnapped.
        if (bus || !TouchCameraController.NoZoom)
            position = TouchCamerasValue.CorrectPosition(position);
        if (bus)
            return position;
        var col = ColumnOf(position.X);
        var row = RowOf(position.Y);
        if (_astarNodes.Count == 0 || AstarRebuilded)
            GetAstarNodesList();
        var id = GetNodeIdByLocation(col, row);
        if (id >= _astarNodes.Count || _astarNodes[id] is not { } node)
            return position;
        var result = node.Walkable ? ConvertNodeCoord(node) : GetPosFromNearNode(col, row, id);
        SetPoint(result);
        return result;
    }

    /// <summary>Reads the active grid into the node list, ordered by id.</summary>
    public void GetAstarNodesList()
    {
        AstarRebuilded = false;
        _astarNodes = [null];
        var grid = PathGrid.Active;
        if (grid is null)
            return;
        var byId = new GridNode?[grid.Columns * grid.Rows + 1];
        grid.GetNodes(node => GetNodes(node, byId));
        _astarNodes.AddRange(byId.Skip(1));
    }

    private static bool GetNodes(GridNode node, GridNode?[] byId)
    {
        var id = GenerateNodeId(node);
        if (id > 0 && id < byId.Length)
            byId[id] = node;
        return true;
    }

    public IReadOnlyList<GridNode?> Nodes => _astarNodes;

    /// <summary>The nearest walkable node around an unwalkable one, searching ring by ring.</summary>
    public Vector2 GetPosFromNearNode(int col, int row, int id)
    {
        var origin = _astarNodes[id] is { } self ? ConvertNodeCoord(self) : NodeCentre(col, row);
        for (var rank = 1; rank <= MAX_RANK; rank++)
        {
            var walkable = GetNearestNodes(col, row, rank).Where(n => n.Walkable).ToList();
            if (walkable.Count == 0)
                continue;
            var nearest = GetNearestNodeId(walkable, origin);
            return ConvertNodeCoord(walkable.First(n => GenerateNodeId(n) == nearest));
        }
        return origin;
    }

    /// <summary>The square ring of nodes at distance <paramref name="k"/>, each once; the outer frame never counts.</summary>
    public List<GridNode> GetNearestNodes(int c, int r, int k)
    {
        var ring = new List<GridNode>();
        if (k == 0)
        {
            AddNode(ring, c, r);
            return ring;
        }
        for (var j = c - k; j <= c + k; j++)
        {
            if (j < 1 || j > C_MAX - 1)
                continue;
            if (r + k <= R_MAX - 1)
                AddNode(ring, j, r + k);
            if (r - k >= 1)
                AddNode(ring, j, r - k);
        }
        for (var i = r - k + 1; i <= r + k - 1; i++)
        {
            if (i < 1 || i > R_MAX - 1)
                continue;
            if (c + k <= C_MAX - 1)
                AddNode(ring, c + k, i);
            if (c - k >= 1)
                AddNode(ring, c - k, i);
        }
        return ring;
    }

    private void AddNode(List<GridNode> ring, int c, int r)
    {
        var id = GetNodeIdByLocation(c, r);
        if (id > 0 && id < _astarNodes.Count && _astarNodes[id] is { } node)
            ring.Add(node);
    }

    /// <summary>The id of the node nearest a point, the first of equals; 0 for no nodes.</summary>
    public static int GetNearestNodeId(IReadOnlyList<GridNode> nodes, Vector2 position)
    {
        var best = 0;
        var bestDistance = float.MaxValue;
        foreach (var node in nodes)
        {
            var d = Vector2.DistanceSquared(ConvertNodeCoord(node), position);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = GenerateNodeId(node);
            }
        }
        return best;
    }

    public static int ColumnOf(float x) => ((int)Math.Clamp(x, HalfCell, 640 - HalfCell) - HalfCell) / CellSize;

    public static int RowOf(float y) => R_MAX - ((int)Math.Clamp(y, HalfCell, 360 - HalfCell) - HalfCell) / CellSize;

    public static int GetNodeIdByLocation(int c, int r) => c + r * Columns + 1;

    public static void GetNodeCR(GridNode node, out int col, out int row)
    {
        var p = ConvertNodeCoord(node);
        col = ((int)p.X - HalfCell) / CellSize;
        row = R_MAX - ((int)p.Y - HalfCell) / CellSize;
    }

    public static int GenerateNodeId(GridNode node)
    {
        GetNodeCR(node, out var col, out var row);
        return GetNodeIdByLocation(col, row);
    }

    /// <summary>A node's scene position, in whole units.</summary>
    public static Vector2 ConvertNodeCoord(GridNode node) => new(node.IntPosition.X / 1000, node.IntPosition.Y / 1000);

    private static Vector2 NodeCentre(int col, int row) =>
        new(HalfCell + CellSize * col, 360 - HalfCell - CellSize * row);
}
