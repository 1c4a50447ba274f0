using System.Numerics;
using Nightfray.Engine.Scenes;

namespace Nightfray.Engine.Widgets;

/// <summary>
/// Lays its active children out in cells in the order they were added (not by name): left to right along a row of
/// <see cref="Columns"/> cells, then row after row downwards, each child's origin on its cell, the first at the grid's own. It lays
/// out again at the end of a frame in which its children changed, or when asked.
/// </summary>
public sealed class Grid : Component
{
    private readonly List<Transform> _laidOut = [];
    private bool _dirty = true;

    public float CellWidth { get; set; } = 100;
    public float CellHeight { get; set; } = 20;

    /// <summary>Cells in a row; 1 makes one column.</summary>
    public int Columns { get; set; } = 1;

    /// <summary>How many children took a cell at the last lay-out.</summary>
    public int CellCount => _laidOut.Count;

    /// <summary>Rows taken at the last lay-out.</summary>
    public int Rows => _laidOut.Count == 0 ? 0 : (_laidOut.Count - 1) / Math.Max(1, Columns) + 1;

    /// <summary>Height of the rows taken, for a scroll view that holds the grid.</summary>
    public float Height => Rows * CellHeight;

    /// <summary>Lays the children out now.</summary>
    public void Reposition()
    {
        _laidOut.Clear();
        var columns = Math.Max(1, Columns);
        foreach (var child in Transform.Children)
        {
            if (!child.GameObject.ActiveSelf || child.GameObject.IsDestroyed)
                continue;
            var i = _laidOut.Count;
            var z = child.LocalPosition.Z;
            child.LocalPosition = new Vector3(i % columns * CellWidth, -(i / columns) * CellHeight, z);
            _laidOut.Add(child);
        }
        _dirty = false;
    }

    protected internal override void LateUpdate()
    {
        if (_dirty || ChildrenChanged())
            Reposition();
    }

    private bool ChildrenChanged()
    {
        var k = 0;
        foreach (var child in Transform.Children)
        {
            if (!child.GameObject.ActiveSelf || child.GameObject.IsDestroyed)
                continue;
            if (k >= _laidOut.Count || !ReferenceEquals(_laidOut[k], child))
                return true;
            k++;
        }
        return k != _laidOut.Count;
    }
}
