/*
 * Checks two components that feed a MeshRenderer: GeneratedMesh, through the vertices, colours and
 * version of its mesh, and WaterRipple, through one float on the material. Both do their work
 * during a frame, so each body changes properties, runs frames and only then reads the result.
 */
using Nightfray.Engine.Sprites;
using Nightfray.Game.Effects;

namespace Nightfray.Game.Tests.Effects;

public sealed class GeneratedMeshTests
{
    [Fact]
    public void Colour_and_scale_are_applied_once_at_the_next_frame_from_the_base_shape() =>
        Isolated.Run(typeof(GeneratedMeshTests), nameof(MeshBody));

    private static void MeshBody()
    {
        var world = new GameWorld();
        var shape = new GameObject("Shape").AddComponent<GeneratedMesh>();
        shape.SetData([new(0, 0, 0), new(10, 0, 0), new(0, 4, 2)], [0, 1, 2]);
        world.RunFrames(1);
        var mesh = shape.GetComponent<MeshRenderer>()!.Mesh!;
        Assert.Same(shape.MeshComp, mesh);
        Assert.Empty(mesh.Colours);

        var red = new Colour(1, 0, 0, 0.5f);
        shape.ColorVerts = new Colour(0, 1, 0);
        shape.ColorVerts = red;
        shape.Scale = new Vector3(2, 0.5f, 1);
        // The version is read after the setters but before the frame. Had a setter rebuilt the
        // mesh at once, the frame would add nothing and the later comparison would fail.
        var version = mesh.Version;
        world.RunFrames(1);
        Assert.Equal([red, red, red], mesh.Colours);
        // Each base vertex is multiplied per axis: (10, 0, 0) becomes (20, 0, 0) and (0, 4, 2)
        // becomes (0, 2, 2).
        Assert.Equal([new(0, 0, 0), new(20, 0, 0), new(0, 2, 2)], mesh.Vertices);
        Assert.Equal(new Rect(0, 0, 20, 2), mesh.Bounds);
        var applied = mesh.Version;
        Assert.True(applied > version);
        world.RunFrames(3);
        Assert.Equal(applied, mesh.Version);

        // Going back to a scale of one must restore the original points, which works only if
        // scaling starts from the base shape and not from the vertices scaled before.
        shape.Scale = Vector3.One;
        world.RunFrames(1);
        Assert.Equal([new(0, 0, 0), new(10, 0, 0), new(0, 4, 2)], mesh.Vertices);
    }

    [Fact]
    public void Water_timing_follows_a_sine_of_fixed_step_time() =>
        Isolated.Run(typeof(GeneratedMeshTests), nameof(WaterBody));

    private static void WaterBody()
    {
        var world = new GameWorld();
        var water = new GameObject("Water");
        var renderer = water.AddComponent<MeshRenderer>();
        var ripple = water.AddComponent<WaterRipple>();
        ripple.WaveSpeed = MathF.PI / 2;
        var still = new GameObject("Still");
        still.AddComponent<MeshRenderer>();
        still.AddComponent<WaterRipple>();

        var values = new List<float>();
        // With 60 steps a second, 241 samples put index 240 exactly one four-second period after
        // index 0.
        for (var i = 0; i < 241; i++)
        {
            world.RunFrames(1);
            values.Add(renderer.Material!.GetFloat(WaterRipple.TimingProperty));
        }
        // One period every four seconds: peak at one second, trough at three.
        Assert.Equal(1f, values[60], 3);
        Assert.Equal(-1f, values[180], 3);
        Assert.Equal(values[0], values[240], 3);
        Assert.Equal(0f, still.GetComponent<MeshRenderer>()!.Material!.GetFloat(WaterRipple.TimingProperty));
        Assert.NotSame(renderer.Material, Nightfray.Engine.Materials.Material.Default);

        // With time stopped, frames still run but the timing value must keep its last sample.
        Time.TimeScale = 0;
        world.RunFrames(5);
        Assert.Equal(values[^1], renderer.Material!.GetFloat(WaterRipple.TimingProperty));
    }
}
