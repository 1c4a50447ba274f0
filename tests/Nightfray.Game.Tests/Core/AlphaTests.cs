/*
 * Steps a GameWorld frame by frame and reads the sprite's opacity to pin down how Alpha fades. The
 * cases cover the timing of a ramp, fades that are skipped, restarted or interrupted, which parts
 * of an object take part, and a fade with no object at all. GameWorld is created before the fade
 * in each body, since the fade advances with its frames.
 */
using Nightfray.Engine.Sprites;
using Nightfray.Engine.Text;
using Nightfray.Game.Core;

namespace Nightfray.Game.Tests.Core;

public sealed class AlphaTests
{
    [Fact]
    public void A_fade_out_holds_then_ramps_one_value_a_step_then_calls_its_completion() =>
        Isolated.Run(typeof(AlphaTests), nameof(RampBody));

    private static void RampBody()
    {
        var world = new GameWorld();
        var (root, sprite) = Sprite("Logo");
        var fade = new Alpha(root);
        var seen = new List<float>();
        var doneAt = -1;
        fade.OnFadeOut = () => doneAt = seen.Count;
        // Target 0, 15 steps, delay 2. Frames 1 to 3 still show 1, frame 4 shows 14/15 and frame
        // 18 reaches 0.
        fade.FadeOut(0, 15, 2);
        for (var i = 0; i < 20; i++)
        {
            world.RunFrames(1);
            seen.Add(sprite.Colour.A);
        }
        Assert.Equal([1f, 1f, 1f], seen[..3]);
        for (var i = 1; i <= 15; i++)
            Assert.Equal(1 - i / 15.0, seen[2 + i], 5);
        // The callback sees 18 stored values, so it runs in frame 19, before that frame's value is
        // added and one frame after the sprite became transparent.
        Assert.Equal(18, doneAt);
    }

    [Fact]
    public void Fades_from_zero_restart_and_interruptions_follow_the_opacity_held() =>
        Isolated.Run(typeof(AlphaTests), nameof(InterruptBody));

    private static void InterruptBody()
    {
        var world = new GameWorld();
        var (root, sprite) = Sprite("Flash");
        var fade = new Alpha(root);
        var fadeIns = 0;
        fade.OnFadeIn = () => fadeIns++;

        // Already at the opacity asked for: nothing is queued and nobody is called.
        fade.FadeIn(1, 5, false, 0);
        world.RunFrames(10);
        Assert.Equal(0, fadeIns);

        // With the restart flag set the opacity drops to 0 at once, before a frame has run.
        fade.FadeIn(1, 10, true, 0);
        Assert.Equal(0f, sprite.Colour.A);
        world.RunFrames(6);
        var reached = sprite.Colour.A;
        Assert.InRange(reached, 0.3f, 0.6f);

        // Interrupted: the fade out starts from what the fade in reached, and the fade in never completes.
        fade.FadeOut(0, 4, 0);
        world.RunFrames(1);
        // The first frame of a fade still shows its starting value, so the opacity has not moved
        // yet.
        Assert.Equal(reached, sprite.Colour.A);
        world.RunFrames(10);
        Assert.Equal(0f, sprite.Colour.A, 5);
        Assert.Equal(0, fadeIns);
    }

    [Fact]
    public void Only_the_sprite_of_an_object_fades_and_destruct_leaves_everything_opaque() =>
        Isolated.Run(typeof(AlphaTests), nameof(PartsBody));

    private static void PartsBody()
    {
        var world = new GameWorld();
        var (root, sprite) = Sprite("Panel");
        // This text sits on the same object as the sprite and keeps its opacity, whereas the text
        // on the child follows the fade even though the child is inactive.
        var ownText = root.AddComponent<TextMesh>();
        var child = new GameObject("Label");
        child.Transform.SetParent(root.Transform, worldPositionStays: false);
        child.SetActive(false);
        var childText = child.AddComponent<TextMesh>();
        var fade = new Alpha(root);
        var completed = false;
        fade.OnFadeOut = () => completed = true;

        fade.SetAlpha(0.25);
        Assert.Equal(0.25f, sprite.Colour.A);
        Assert.Equal(1f, ownText.Colour.A);
        Assert.Equal(0.25f, childText.Colour.A);

        fade.FadeOut(0, 30, 0);
        world.RunFrames(5);
        fade.Destruct();
        // The fade needed 30 steps and had run 5 frames; 40 more would have finished it, so an
        // uncalled completion proves that Destruct cancelled it.
        world.RunFrames(40);
        Assert.Equal(1f, sprite.Colour.A);
        Assert.Equal(1f, childText.Colour.A);
        Assert.False(completed);
    }

    [Fact]
    public void A_fade_of_a_missing_object_still_calls_its_completion_which_may_end_the_fade() =>
        Isolated.Run(typeof(AlphaTests), nameof(MissingBody));

    private static void MissingBody()
    {
        var world = new GameWorld();
        var fade = new Alpha(null);
        var done = false;
        fade.OnFadeOut = () =>
        {
            done = true;
            fade.Destruct();
        };
        fade.FadeOut(0, 3, 0);
        world.RunFrames(6);
        Assert.True(done);
        // The completion destroys the fade from inside its own call, and afterwards no fixed call
        // may be left registered.
        Assert.Equal(0, FrameCreator.Counts.Fixed);
        Assert.Empty(Log.Errors);
    }

    private static (GameObject, SpriteRenderer) Sprite(string name)
    {
        var obj = new GameObject(name);
        return (obj, obj.AddComponent<SpriteRenderer>());
    }
}
