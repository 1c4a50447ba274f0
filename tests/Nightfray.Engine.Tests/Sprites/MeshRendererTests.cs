/*
 * Checks the vertices, colours and indices that a MeshRenderer adds to the draw list, using one
 * small mesh seen by a main camera at the origin.
 */
using System.Numerics;
using Nightfray.Engine.Scenes;
using Nightfray.Engine.Sprites;

namespace Nightfray.Engine.Tests.Sprites;

[Collection("Engine")]
public sealed class MeshRendererTests
{
    [Fact]
    public void A_mesh_draws_its_vertex_colours_through_its_transform_faded_by_its_colour_and_skips_bad_triangles()
    {
        using var world = new EngineFixture();
        ContentFolder.Camera();
        var obj = new GameObject("Ripple");
        obj.Transform.Position = new Vector3(10, 0, 0);
        obj.Transform.LocalScale = new Vector3(2, 2, 1);
        var renderer = obj.AddComponent<MeshRenderer>();
        // Index 9 has no vertex, so the second triangle is dropped and 3 indices remain. The third
        // vertex has no colour and is drawn white.
        var mesh = new Mesh
        {
            Vertices = [new(0, 0, 0), new(4, 0, 0), new(0, 3, 0)],
            Triangles = [0, 1, 2, 0, 1, 9],
            Colours = [new Colour(1, 0, 0), new Colour(0, 1, 0)],
        };
        mesh.RecalculateBounds();
        renderer.Mesh = mesh;
        renderer.Colour = new Colour(1, 1, 1, 0.5f);

        var list = world.Loop.BuildDrawList();
        Assert.Equal(new Rect(0, 0, 4, 3), mesh.Bounds);
        Assert.Equal(3, list.Indices.Length);
        // The origin lies at the screen centre (320, 180) and y points down there: vertex (0, 3)
        // becomes world (10, 6) and so (330, 174).
        Assert.Equal(
            [new Vector2(330, 180), new Vector2(338, 180), new Vector2(330, 174)],
            list.Vertices.ToArray().Select(v => v.Position)
        );
        // Packed with alpha in the top byte, then blue, green and red; an alpha of 0.5 rounds to
        // 0x80.
        Assert.Equal([0x80_00_00_ffu, 0x80_00_ff_00u, 0x80_ff_ff_ffu], list.Vertices.ToArray().Select(v => v.Colour));
    }
}
