/*
 * Checks particle emission, lifetime, drawing and repeatability by running a fixed number of
 * frames, sixty to the second. The helper builds a system with a fixed seed and no steady
 * emission, and each test switches on what it needs. Counts are read from the component itself,
 * while position, size and colour are read from the vertices of the draw list, for which the tests
 * set up a camera first.
 */
using System.Numerics;
using Nightfray.Engine.Particles;
using Nightfray.Engine.Scenes;
using Nightfray.Engine.Tests.Sprites;

namespace Nightfray.Engine.Tests.Particles;

[Collection("Engine")]
public sealed class ParticleSystemTests
{
    /// <summary>
    /// The object is inactive while it is configured, so the system does not start with half its
    /// settings. The defaults come before the callback, which may override them: a ten-second life
    /// outlasts the tests that do not set their own, and zero emission leaves bursts as the source.
    /// </summary>
    private static ParticleSystem System(Action<ParticleSystem> setup)
    {
        var obj = new GameObject("Sparks");
        obj.SetActive(false);
        var ps = obj.AddComponent<ParticleSystem>();
        ps.Seed = 7;
        ps.Lifetime = new Vector2(10, 10);
        ps.EmissionRate = 0;
        setup(ps);
        obj.SetActive(true);
        return ps;
    }

    [Fact]
    public void It_emits_at_its_rate_and_in_bursts_each_cycle_and_stopping_lets_particles_live_out()
    {
        using var world = new EngineFixture();
        var ps = System(p =>
        {
            p.EmissionRate = 30;
            p.Duration = 0.5f;
            p.Bursts = [new ParticleBurst { Time = 0, Count = 5 }, new ParticleBurst { Time = 0.25f, Count = 2 }];
            p.MaxParticles = 1000;
        });
        world.RunFrames(60);
        // One second: thirty from the rate, and two cycles of five and two.
        Assert.Equal(30 + 2 * 7, ps.ParticleCount);
        // Stopping ends emission but removes nothing: two seconds in, the 44 particles are well
        // short of their ten-second life. Clearing is what empties the system at once.
        ps.Stop();
        world.RunFrames(60);
        Assert.Equal(44, ps.ParticleCount);
        Assert.True(ps.IsAlive);
        ps.Clear();
        Assert.False(ps.IsAlive);
    }

    /// <summary>
    /// The cycle lasts 12 frames and a particle 30. After 21 frames emission is over but the eight
    /// still live; after 36 they are gone. Playing again restarts the cycle, so its burst fires
    /// once more.
    /// </summary>
    [Fact]
    public void Particles_die_at_the_end_of_their_life_and_a_cycle_that_does_not_loop_ends_emission()
    {
        using var world = new EngineFixture();
        var ps = System(p =>
        {
            p.Lifetime = new Vector2(0.5f, 0.5f);
            p.Looping = false;
            p.Duration = 0.2f;
            p.Bursts = [new ParticleBurst { Count = 8 }];
        });
        world.RunFrames(1);
        Assert.Equal(8, ps.ParticleCount);
        world.RunFrames(20);
        Assert.False(ps.IsPlaying);
        Assert.Equal(8, ps.ParticleCount);
        world.RunFrames(15);
        Assert.Equal(0, ps.ParticleCount);
        ps.Play();
        world.RunFrames(1);
        Assert.Equal(8, ps.ParticleCount);
    }

    [Fact]
    public void The_cap_holds_and_time_scale_zero_freezes_the_system()
    {
        using var world = new EngineFixture();
        var ps = System(p =>
        {
            p.MaxParticles = 3;
            p.Bursts = [new ParticleBurst { Count = 50 }];
        });
        world.RunFrames(1);
        Assert.Equal(3, ps.ParticleCount);
        // Emptied first, so that any particle found after the frozen frames would have to be a new
        // one.
        ps.Clear();
        Time.TimeScale = 0;
        world.RunFrames(120);
        Assert.Equal(0, ps.ParticleCount);
    }

    /// <summary>
    /// The value is how far the drawn particle moves when its object moves by 100.
    /// </summary>
    [Theory]
    [InlineData(SimulationSpace.Local, 100)]
    [InlineData(SimulationSpace.World, 0)]
    public void Local_particles_follow_their_object_and_world_particles_stay(SimulationSpace space, float shift)
    {
        using var world = new EngineFixture();
        ContentFolder.Camera();
        var ps = System(p =>
        {
            p.Space = space;
            p.StartSpeed = Vector2.Zero;
            p.Bursts = [new ParticleBurst { Count = 1 }];
        });
        world.RunFrames(1);
        var before = ContentFolder.Extent(world.Loop.BuildDrawList(), 0).Left;
        ps.Transform.Position = new Vector3(100, 0, 0);
        // No frame runs between the two lists, so the shift comes from drawing alone and not from
        // simulation.
        var after = ContentFolder.Extent(world.Loop.BuildDrawList(), 0).Left;
        Assert.Equal(shift, after - before);
    }

    [Fact]
    public void Gravity_pulls_and_colour_and_size_follow_their_keys_over_life()
    {
        using var world = new EngineFixture();
        ContentFolder.Camera();
        var ps = System(p =>
        {
            p.StartSpeed = Vector2.Zero;
            p.Gravity = new Vector2(0, -60);
            p.Lifetime = new Vector2(1, 1);
            p.StartSize = new Vector2(4, 4);
            p.ColourOverLife =
            [
                new ColourKey { Time = 0, Colour = Colour.White },
                new ColourKey { Time = 1, Colour = Colour.Clear },
            ];
            p.SizeOverLife = [new Vector2(0, 1), new Vector2(1, 0)];
            p.Bursts = [new ParticleBurst { Count = 1 }];
        });
        // The burst comes in the first frame, which leaves thirty frames, or half a second, of
        // ageing.
        world.RunFrames(31);
        var list = world.Loop.BuildDrawList();
        var (left, top, right, bottom) = ContentFolder.Extent(list, 0);
        // Half a second in: half its size, half its alpha, and fallen by a half of g t squared.
        Assert.Equal(2, right - left, 1);
        // Alpha is the top byte, and half of 255 is about 128.
        Assert.InRange(list.Vertices[0].Colour >> 24, 120u, 136u);
        // The particle starts at screen height 180 and screen y grows downwards. The fall is 0.5 *
        // 60 * 0.5 * 0.5 = 7.5, and the range leaves room for stepping by frames.
        Assert.InRange((top + bottom) / 2 - 180, 7f, 8.5f);
    }

    /// <summary>
    /// A full circle of directions and a wide range of speeds make the positions depend on the
    /// random numbers, so equal vertices mean an equal sequence.
    /// </summary>
    [Fact]
    public void The_same_seed_gives_the_same_spray()
    {
        using var world = new EngineFixture();
        ContentFolder.Camera();
        var setup = (ParticleSystem p) =>
        {
            p.Spread = 360;
            p.StartSpeed = new Vector2(10, 50);
            p.Bursts = [new ParticleBurst { Count = 20 }];
        };
        System(setup);
        world.RunFrames(10);
        // Copied out at once, before the second system is built and drawn.
        var first = world.Loop.BuildDrawList().Vertices.ToArray().Select(v => v.Position).ToArray();
        // The first system must be gone, or its particles would be in the second list too.
        GameObject.DestroyImmediate(GameObject.Find("Sparks"));
        System(setup);
        world.RunFrames(10);
        Assert.Equal(first, world.Loop.BuildDrawList().Vertices.ToArray().Select(v => v.Position));
    }
}
