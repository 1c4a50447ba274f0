using System.Numerics;

namespace Nightfray.Engine.Paths;

/// <summary>A point in thousandths of a world unit, as grid nodes store their places.</summary>
public readonly record struct Int3(int X, int Y, int Z)
{
    public static Int3 FromWorld(Vector3 v) =>
        new((int)MathF.Round(v.X * 1000), (int)MathF.Round(v.Y * 1000), (int)MathF.Round(v.Z * 1000));
}

/// <summary>One cell of a path grid: where its centre lies and whether characters may stand there.</summary>
public sealed class GridNode
{
    internal GridNode(int column, int row, int index, Vector3 position)
    {
        Column = column;
        Row = row;
        Index = index;
        Position = position;
        IntPosition = Int3.FromWorld(position);
    }

    public int Column { get; }

    /// <summary>Rows count up from the grid's origin, in the direction of world y.</summary>
    public int Row { get; }

    /// <summary>Column + Row × columns: the node's place in <see cref="PathGrid.Nodes"/>.</summary>
    public int Index { get; }

    /// <summary>The cell's centre in the world, at the grid's depth.</summary>
    public Vector3 Position { get; }

    /// <summary>The centre in thousandths of a unit.</summary>
    public Int3 IntPosition { get; }

    public bool Walkable { get; internal set; } = true;

    public override string ToString() => $"({Column}, {Row}){(Walkable ? "" : " blocked")}";
}
