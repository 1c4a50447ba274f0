/*
 * Turns a run-time mesh into screen-space triangles on the draw list. Each submit reads the mesh's
 * arrays afresh, converts every vertex into one scratch buffer, copies the usable index triples
 * into another and hands both over in a single call. The buffers are kept between submits and only
 * grow, so entries past the current counts may be stale and must be sliced off.
 */
using System.Numerics;
using Nightfray.Engine.Materials;
using Nightfray.Engine.Rendering;

namespace Nightfray.Engine.Sprites;

/// <summary>
/// Draws a vertex-coloured mesh through its object's transform, untextured, multiplied by <see cref="Colour"/>
/// and the material's tint. Triangles that name a vertex the mesh lacks are skipped, not drawn wild.
/// </summary>
public sealed class MeshRenderer : Drawable
{
    private Vertex[] _scratch = new Vertex[16];
    private int[] _indices = new int[24];

    public Mesh? Mesh { get; set; }

    /// <summary>Multiplies every vertex colour; its alpha fades the whole mesh.</summary>
    public Colour Colour { get; set; } = Colour.White;

    public Material? Material { get; set; }

    public override void Submit(DrawList list, CameraView view)
    {
        var mesh = Mesh;
        if (mesh is null || mesh.Vertices.Length == 0 || mesh.Triangles.Length < 3)
            return;
        var vertices = mesh.Vertices;
        var colours = mesh.Colours;
        var triangles = mesh.Triangles;
        // Growing to at least double spares a slowly growing mesh repeated allocations: 17
        // vertices against 16 slots give 32, while 100 give 100.
        if (_scratch.Length < vertices.Length)
            _scratch = new Vertex[Math.Max(vertices.Length, _scratch.Length * 2)];
        if (_indices.Length < triangles.Length)
            _indices = new int[Math.Max(triangles.Length, _indices.Length * 2)];
        var toWorld = Transform.LocalToWorld;
        var tint = Material is null ? Colour : Colour * Material.Tint;
        for (var i = 0; i < vertices.Length; i++)
        {
            var world = Vector2.Transform(new Vector2(vertices[i].X, vertices[i].Y), toWorld);
            var c = i < colours.Length ? tint * colours[i] : tint;
            _scratch[i] = new Vertex(view.WorldToScreen(world), c.ToAbgr32(), Vector2.Zero);
        }
        var count = 0;
        // The bound drops one or two leftover indices: with 7 entries, t takes 0 and 3 only.
        for (var t = 0; t + 2 < triangles.Length; t += 3)
        {
            int a = triangles[t],
                b = triangles[t + 1],
                c = triangles[t + 2];
            // The unsigned cast turns -1 into 4294967295, so one comparison rejects negative and
            // too large indices alike.
            if (
                (uint)a >= (uint)vertices.Length
                || (uint)b >= (uint)vertices.Length
                || (uint)c >= (uint)vertices.Length
            )
                continue;
            _indices[count++] = a;
            _indices[count++] = b;
            _indices[count++] = c;
        }
        // The whole vertex range goes along even when triangles were skipped, because the kept
        // indices still count from its start.
        if (count > 0)
            list.AddTriangles(
                TextureId.None,
                Material?.Blend ?? BlendMode.Alpha,
                _scratch.AsSpan(0, vertices.Length),
                _indices.AsSpan(0, count)
            );
    }
}
