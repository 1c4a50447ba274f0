using System.Numerics;

namespace Nightfray.Engine.Rendering;

/// <summary>
/// The frame's drawing in order, in screen units (the logical screen, y down). Consecutive quads with the same
/// texture, blend and clip join one batch. The lists grow once and are reused every frame.
/// </summary>
public sealed class DrawList
{
    private Vertex[] _vertices = new Vertex[4096];
    private int[] _indices = new int[6144];
    private readonly List<DrawBatch> _batches = [];
    private int _vertexCount;
    private int _indexCount;

    public ReadOnlySpan<Vertex> Vertices => _vertices.AsSpan(0, _vertexCount);
    public ReadOnlySpan<int> Indices => _indices.AsSpan(0, _indexCount);
    public IReadOnlyList<DrawBatch> Batches => _batches;
    public Colour ClearColour { get; set; } = new(0.05f, 0.04f, 0.08f);

    /// <summary>The logical screen that positions refer to.</summary>
    public Vector2 ScreenSize { get; set; } = new(640, 360);

    /// <summary>The clip rectangle, in screen units, applied to what is added next; null draws everywhere.</summary>
    public Rect? Clip { get; set; }

    public int QuadCount => _indexCount / 6;

    /// <summary>When set, <see cref="Drawn"/> tells who drew what: for tests and tools, off in play.</summary>
    public bool RecordsDrawables { get; set; }

    /// <summary>Each drawable in the order it was drawn, with the camera that drew it, once per such camera.</summary>
    public IReadOnlyList<(Camera Camera, Drawable Drawable)> Drawn => _drawn;

    private readonly List<(Camera, Drawable)> _drawn = [];

    public void Clear()
    {
        _vertexCount = 0;
        _indexCount = 0;
        _batches.Clear();
        _drawn.Clear();
        Clip = null;
    }

    internal void Record(Camera camera, Drawable drawable)
    {
        if (RecordsDrawables)
            _drawn.Add((camera, drawable));
    }

    /// <summary>Adds a quad given by its four corners in order top left, top right, bottom right, bottom left.</summary>
    public void AddQuad(
        TextureId texture,
        BlendMode blend,
        Vector2 p0,
        Vector2 p1,
        Vector2 p2,
        Vector2 p3,
        Rect uv,
        uint colour
    )
    {
        EnsureCapacity(4, 6);
        var v = _vertexCount;
        _vertices[v] = new Vertex(p0, colour, new Vector2(uv.X, uv.Y));
        _vertices[v + 1] = new Vertex(p1, colour, new Vector2(uv.XMax, uv.Y));
        _vertices[v + 2] = new Vertex(p2, colour, new Vector2(uv.XMax, uv.YMax));
        _vertices[v + 3] = new Vertex(p3, colour, new Vector2(uv.X, uv.YMax));
        _vertexCount += 4;
        var i = _indexCount;
        _indices[i] = v;
        _indices[i + 1] = v + 1;
        _indices[i + 2] = v + 2;
        _indices[i + 3] = v;
        _indices[i + 4] = v + 2;
        _indices[i + 5] = v + 3;
        _indexCount += 6;
        Extend(texture, blend, 6);
    }

    /// <summary>Adds an axis-aligned rectangle in screen units.</summary>
    public void AddRect(TextureId texture, BlendMode blend, Rect screen, Rect uv, uint colour) =>
        AddQuad(
            texture,
            blend,
            new Vector2(screen.X, screen.Y),
            new Vector2(screen.XMax, screen.Y),
            new Vector2(screen.XMax, screen.YMax),
            new Vector2(screen.X, screen.YMax),
            uv,
            colour
        );

    /// <summary>Adds triangles; indices refer to the given vertices.</summary>
    public void AddTriangles(
        TextureId texture,
        BlendMode blend,
        ReadOnlySpan<Vertex> vertices,
        ReadOnlySpan<int> indices
    )
    {
        EnsureCapacity(vertices.Length, indices.Length);
        var v = _vertexCount;
        vertices.CopyTo(_vertices.AsSpan(v));
        _vertexCount += vertices.Length;
        for (var k = 0; k < indices.Length; k++)
            _indices[_indexCount + k] = v + indices[k];
        _indexCount += indices.Length;
        Extend(texture, blend, indices.Length);
    }

    private void Extend(TextureId texture, BlendMode blend, int count)
    {
        if (_batches.Count > 0)
        {
            var last = _batches[^1];
            if (last.Texture == texture && last.Blend == blend && last.Clip == Clip)
            {
                _batches[^1] = last with { IndexCount = last.IndexCount + count };
                return;
            }
        }
        _batches.Add(new DrawBatch(texture, blend, _indexCount - count, count, Clip));
    }

    private void EnsureCapacity(int vertices, int indices)
    {
        if (_vertexCount + vertices > _vertices.Length)
            Array.Resize(ref _vertices, Math.Max(_vertices.Length * 2, _vertexCount + vertices));
        if (_indexCount + indices > _indices.Length)
            Array.Resize(ref _indices, Math.Max(_indices.Length * 2, _indexCount + indices));
    }
}
