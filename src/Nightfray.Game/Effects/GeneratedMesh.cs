using Nightfray.Engine.Sprites;

namespace Nightfray.Game.Effects;

/// <summary>
/// A flat shape from its own vertex and triangle lists, recoloured and rescaled by writing <see cref="ColorVerts"/>
/// and <see cref="Scale"/>. A change is applied once, at the next frame; scaling always starts again from the base
/// vertices, so it never accumulates.
/// </summary>
public sealed class GeneratedMesh : Component
{
    private const float SameEpsilon = 1e-10f;

    private Mesh? _meshComp;
    private Colour _color = Colour.White;
    private Vector3 _scale = Vector3.Zero;

    /// <summary>The wanted vertex colour.</summary>
    public Colour ColorVerts = Colour.White;

    /// <summary>Base vertex positions, at scale 1.</summary>
    public Vector3[]? _vertices;

    /// <summary>Vertex indices, three for each triangle.</summary>
    public int[]? _triangles;

    /// <summary>The wanted scale per axis.</summary>
    public Vector3 Scale = Vector3.One;

    public Mesh? MeshComp => _meshComp;

    public void SetData(Vector3[] vertices, int[] triangles)
    {
        _vertices = vertices;
        _triangles = triangles;
    }

    protected override void Start()
    {
        _meshComp = new Mesh();
        var filter = GetComponent<MeshRenderer>() ?? AddComponent<MeshRenderer>();
        filter.Mesh = _meshComp;
        _meshComp.Clear();
        _meshComp.Vertices = [.. _vertices ?? []];
        _meshComp.Triangles = _triangles ?? [];
        SetMeshVertColor(ColorVerts);
        SetScale();
    }

    protected override void Update()
    {
        if (!Same(ColorVerts, _color))
            SetMeshVertColor(ColorVerts);
        if (!Same(_scale, Scale))
            SetScale();
    }

    /// <summary>Gives every vertex the colour, unless it is the one already applied.</summary>
    public void SetMeshVertColor(Colour colorSet)
    {
        if (Same(colorSet, _color))
            return;
        ColorVerts = colorSet;
        if (_meshComp is not null)
        {
            var colours = new Colour[_meshComp.Vertices.Length];
            Array.Fill(colours, colorSet);
            _meshComp.Colours = colours;
        }
        _color = colorSet;
    }

    /// <summary>Sets the mesh to the base vertices multiplied by <see cref="Scale"/>.</summary>
    public void SetScale()
    {
        if (_meshComp is null)
            return;
        var base_ = _vertices ?? [];
        var scaled = new Vector3[base_.Length];
        for (var i = 0; i < base_.Length; i++)
            scaled[i] = base_[i] * Scale;
        _meshComp.Vertices = scaled;
        _meshComp.RecalculateBounds();
        _scale = Scale;
    }

    protected override void OnDestroy()
    {
        _meshComp = null;
        _vertices = null;
        _triangles = null;
    }

    private static bool Same(Colour a, Colour b)
    {
        float r = a.R - b.R,
            g = a.G - b.G,
            bl = a.B - b.B,
            al = a.A - b.A;
        return r * r + g * g + bl * bl + al * al < SameEpsilon;
    }

    private static bool Same(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) < SameEpsilon;
}
