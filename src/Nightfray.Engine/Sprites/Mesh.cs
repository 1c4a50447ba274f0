using System.Numerics;

namespace Nightfray.Engine.Sprites;

/// <summary>
/// A flat shape made at run time: vertices in the owner's units, triangles as index triples and one colour per
/// vertex. Writing the arrays replaces them; call <see cref="RecalculateBounds"/> after moving vertices.
/// </summary>
public sealed class Mesh
{
    private Vector3[] _vertices = [];
    private int[] _triangles = [];
    private Colour[] _colours = [];

    public Vector3[] Vertices
    {
        get => _vertices;
        set
        {
            _vertices = value ?? [];
            Version++;
        }
    }

    /// <summary>Vertex indices, three for each triangle.</summary>
    public int[] Triangles
    {
        get => _triangles;
        set
        {
            _triangles = value ?? [];
            Version++;
        }
    }

    /// <summary>One colour per vertex; missing entries draw white.</summary>
    public Colour[] Colours
    {
        get => _colours;
        set
        {
            _colours = value ?? [];
            Version++;
        }
    }

    /// <summary>The rectangle around the vertices, in the owner's units, as of the last recalculation.</summary>
    public Rect Bounds { get; private set; }

    /// <summary>Counts changes made through the setters, so drawers can rebuild only what changed.</summary>
    public int Version { get; private set; }

    public void Clear()
    {
        _vertices = [];
        _triangles = [];
        _colours = [];
        Bounds = default;
        Version++;
    }

    public void RecalculateBounds()
    {
        if (_vertices.Length == 0)
        {
            Bounds = default;
            return;
        }
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var v in _vertices)
        {
            min = Vector2.Min(min, new Vector2(v.X, v.Y));
            max = Vector2.Max(max, new Vector2(v.X, v.Y));
        }
        Bounds = Rect.FromMinMax(min, max);
    }
}
