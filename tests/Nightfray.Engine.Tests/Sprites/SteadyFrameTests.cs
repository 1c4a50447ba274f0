/*
 * Guards the frame loop against allocating once it has settled. The test fills a scene with 2000
 * animated sprites, a text and a particle system, runs warm-up frames, then compares the thread's
 * allocation counter before and after 120 more. Each round both runs a frame and builds the draw
 * list, so updating and drawing are covered together.
 */
using System.Numerics;
using Nightfray.Engine.Content;
using Nightfray.Engine.Particles;
using Nightfray.Engine.Scenes;
using Nightfray.Engine.Sprites;
using Nightfray.Engine.Text;

namespace Nightfray.Engine.Tests.Sprites;

[Collection("Engine")]
public sealed class SteadyFrameTests
{
    [Fact]
    public void A_steady_frame_of_two_thousand_animated_sprites_allocates_nothing()
    {
        using var world = new EngineFixture();
        using var content = Fixtures.Mount();
        ContentFolder.Camera();
        var library = ContentStore.Load<AnimationLibrary>("Animations/Props")!;
        for (var i = 0; i < 2000; i++)
        {
            var obj = new GameObject($"Guest{i}");
            // Kept inactive until library, clip and event handler are set, so the animator first
            // becomes active fully configured.
            obj.SetActive(false);
            // Lays out 80 columns and 25 rows, each sprite with a slightly different z, so sorting
            // has real work.
            obj.Transform.Position = new Vector3(i % 80 * 8 - 320, i / 80 * 14 - 180, 90 + i * 0.0001f);
            obj.AddComponent<SpriteRenderer>().FlipX = i % 2 == 0;
            var animator = obj.AddComponent<SpriteAnimator>();
            animator.Library = library;
            animator.DefaultClip = i % 3 == 0 ? "Walk" : "Blink";
            animator.AnimationEventTriggered = (_, _, _) => { };
            obj.SetActive(true);
        }
        var label = new GameObject("Label").AddComponent<TextMesh>();
        label.Font = ContentStore.Load<BitmapFont>("Fonts/Tiny");
        label.Text = "AB ^Cff0000ffAB\nBA";
        var sparks = new GameObject("Sparks").AddComponent<ParticleSystem>();
        sparks.EmissionRate = 120;

        // Lets one-time costs such as growing buffers fall before the measurement.
        for (var i = 0; i < 60; i++)
        {
            world.Loop.RunFrame(world.Input);
            world.Loop.BuildDrawList();
        }
        // Counts only this thread's allocations; work on other threads would not show.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 120; i++)
        {
            world.Loop.RunFrame(world.Input);
            world.Loop.BuildDrawList();
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Built after the counter was read; shows that the scene really was drawn, so the zero is
        // not that of an empty frame.
        Assert.True(world.Loop.BuildDrawList().QuadCount > 2000);
        Assert.Equal(0, allocated);
        Assert.Empty(Log.Errors);
    }
}
