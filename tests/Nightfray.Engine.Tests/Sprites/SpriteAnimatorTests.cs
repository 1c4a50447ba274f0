/*
 * Checks how SpriteAnimator steps through clips, raises frame events and reports completion. Tests
 * mount Fixtures, build an animator through the Animator helper, start a clip and run whole game
 * frames of 1/60 s. The helper's handlers write events and completions into fields, which the
 * assertions read. xUnit makes a new instance of the class for each test case, so those fields
 * start empty.
 */
using Nightfray.Engine.Content;
using Nightfray.Engine.Scenes;
using Nightfray.Engine.Sprites;

namespace Nightfray.Engine.Tests.Sprites;

[Collection("Engine")]
public sealed class SpriteAnimatorTests
{
    private readonly List<string> _events = [];
    private int _completions;

    /// <summary>An animator built inactive with its library and default clip, then activated.</summary>
    private SpriteAnimator Animator(string defaultClip = "Walk", bool autoPlay = false)
    {
        var obj = new GameObject("Animated");
        // Kept inactive until library and default clip are set, so that the animator wakes with
        // both in place.
        obj.SetActive(false);
        obj.AddComponent<SpriteRenderer>();
        var a = obj.AddComponent<SpriteAnimator>();
        // Needs the fixture content to be mounted already.
        a.Library = ContentStore.Load<AnimationLibrary>("Animations/Props");
        a.DefaultClip = defaultClip;
        a.PlayAutomatically = autoPlay;
        obj.SetActive(true);
        a.AnimationEventTriggered = (_, clip, frame) =>
            _events.Add($"{clip.Frames[frame].EventInfo}{clip.Frames[frame].EventInt}");
        a.AnimationCompleted = (_, _) => _completions++;
        return a;
    }

    [Fact]
    public void A_loop_steps_at_its_rate_in_game_time_fires_its_events_and_never_completes()
    {
        using var world = new EngineFixture();
        using var content = Fixtures.Mount();
        var walk = Animator();
        walk.Play("Walk");
        var shown = new List<string?>();
        // Samples are taken at game frames 0, 8, 16 and so on up to 56; divided by 15 and rounded
        // down they give 0, 0, 1, 1, 2, 2, 3, 3.
        for (var f = 0; f < 8; f++)
        {
            shown.Add(walk.Sprite!.Sprite);
            world.RunFrames(8);
        }
        // Four frames a second at sixty game frames a second: each shows for 15 frames.
        Assert.Equal(["f0", "f0", "f1", "f1", "f2", "f2", "f3", "f3"], shown);
        world.RunFrames(300);
        Assert.True(walk.IsPlaying);
        Assert.Equal(0, _completions);
        // After 64 + 300 = 364 game frames the clip has made 24 steps. The event frame is reached
        // at steps 2, 6, 10, 14, 18 and 22, hence six events.
        Assert.Equal(Enumerable.Repeat("Step7", 6), _events);
    }

    [Fact]
    public void A_clip_played_once_holds_its_last_frame_and_stops_and_replaying_the_running_clip_does_not_restart_it()
    {
        using var world = new EngineFixture();
        using var content = Fixtures.Mount();
        var a = Animator();
        a.Play("Attack");
        world.RunFrames(1);
        a.Play("Attack");
        // One game frame moves this 60 fps clip to frame 1; a restart by the second Play would
        // show 0.
        Assert.Equal(1, a.CurrentFrame);
        world.RunFrames(5);
        Assert.False(a.IsPlaying);
        Assert.Equal(2, a.CurrentFrame);
        Assert.Equal("f2", a.Sprite!.Sprite);
        Assert.Equal(["Hit1", "Hit2"], _events);
        Assert.Equal(1, _completions);

        // A finished clip is not running, so playing it again starts it over.
        a.Play("Attack");
        Assert.True(a.IsPlaying);
        Assert.Equal(0, a.CurrentFrame);
    }

    [Fact]
    public void Events_on_frames_passed_over_in_one_step_still_fire_in_order()
    {
        using var world = new EngineFixture();
        using var content = Fixtures.Mount();
        var a = Animator();
        // At triple speed one game frame covers three clip frames: it passes frames 1 and 2 with
        // their events and then reaches the end.
        Time.TimeScale = 3;
        a.Play("Attack");
        world.RunFrames(1);
        Assert.Equal(["Hit1", "Hit2"], _events);
        Assert.Equal(1, _completions);
        Assert.False(a.IsPlaying);
    }

    [Fact]
    public void Playing_on_activation_raises_no_event_until_the_next_update()
    {
        using var world = new EngineFixture();
        using var content = Fixtures.Mount();
        var obj = new GameObject("Sign");
        obj.SetActive(false);
        obj.AddComponent<SpriteRenderer>();
        var a = obj.AddComponent<SpriteAnimator>();
        a.Library = ContentStore.Load<AnimationLibrary>("Animations/Props");
        a.DefaultClip = "Blink";
        var during = new List<string>();
        a.AnimationEventTriggered = (_, clip, f) => during.Add(clip.Frames[f].EventInfo);
        // PlayAutomatically is left at its default here, and activation starts the default clip.
        // The sprite is shown at once, but the event of frame 0 waits for the update.
        obj.SetActive(true);
        Assert.Empty(during);
        Assert.True(a.IsPlayingClip("Blink"));
        Assert.Equal("f0", a.Sprite!.Sprite);

        // The handler set just after showing the object is the one that hears the first frame.
        a.AnimationEventTriggered = (_, clip, f) => _events.Add(clip.Frames[f].EventInfo);
        world.RunFrames(1);
        Assert.Empty(during);
        Assert.Equal(["Open"], _events);
    }

    /// <summary>
    /// What the event handler does to its own animator at the first hit. Public because a public
    /// test method takes it as a parameter.
    /// </summary>
    public enum Reaction
    {
        Stop,
        Hide,
        Switch,
        Replace,
    }

    [Theory]
    [InlineData(Reaction.Stop)]
    [InlineData(Reaction.Hide)]
    [InlineData(Reaction.Switch)]
    [InlineData(Reaction.Replace)]
    public void A_handler_may_stop_hide_switch_or_replace_and_the_rest_of_the_step_is_dropped(Reaction reaction)
    {
        using var world = new EngineFixture();
        using var content = Fixtures.Mount();
        var a = Animator();
        var replaced = new List<int>();
        a.AnimationEventTriggered = (self, clip, f) =>
        {
            _events.Add($"{clip.Frames[f].EventInfo}{clip.Frames[f].EventInt}");
            switch (reaction)
            {
                case Reaction.Stop:
                    self.Stop();
                    break;
                case Reaction.Hide:
                    self.GameObject.SetActive(false);
                    break;
                case Reaction.Switch:
                    self.Play("Walk");
                    break;
                case Reaction.Replace:
                    self.AnimationEventTriggered = (_, c, g) => replaced.Add(c.Frames[g].EventInt);
                    break;
            }
        };
        // Makes a single step hold Hit1, Hit2 and the completion, so the handler acts at Hit1 with
        // the other two still to come.
        Time.TimeScale = 3;
        a.Play("Attack");
        world.RunFrames(1);

        Assert.Equal(["Hit1"], _events);
        // Replacing the handler does not interrupt the clip: the new handler hears the second hit
        // in the same step, and the clip completes. The other reactions end the clip, so both are
        // dropped.
        if (reaction == Reaction.Replace)
        {
            Assert.Equal([2], replaced);
            Assert.Equal(1, _completions);
            return;
        }
        Assert.Equal(0, _completions);
        Assert.Equal(reaction == Reaction.Switch, a.IsPlayingClip("Walk"));
        // Exceptions thrown in hooks are logged rather than passed on, so a failure inside the
        // step would show up only here.
        Assert.Empty(Log.Errors);
    }

    [Fact]
    public void A_set_frame_rate_lasts_until_the_next_clip()
    {
        using var world = new EngineFixture();
        using var content = Fixtures.Mount();
        var a = Animator();
        a.Play("Walk");
        a.ClipFps = 60;
        world.RunFrames(2);
        Assert.Equal(2, a.CurrentFrame);
        a.Play("Walk");
        // Playing the clip that is already running changes nothing, so the set rate stays. Going
        // to Attack and back starts Walk afresh at the 4 fps of its file.
        Assert.Equal(60, a.ClipFps);
        a.Play("Attack");
        a.Play("Walk");
        Assert.Equal(4, a.ClipFps);
    }

    [Fact]
    public void Ping_pong_turns_at_both_ends_without_repeating_them()
    {
        using var world = new EngineFixture();
        using var content = Fixtures.Mount();
        var a = Animator();
        a.Play("Swing");
        var frames = new List<int>();
        for (var i = 0; i < 7; i++)
        {
            frames.Add(a.CurrentFrame);
            world.RunFrames(1);
        }
        // Three frames make a cycle of four steps, 0, 1, 2, 1, with each end shown once per turn.
        Assert.Equal([0, 1, 2, 1, 0, 1, 2], frames);
    }

    [Fact]
    public void Play_from_a_frame_stop_with_reset_and_clips_by_index()
    {
        using var world = new EngineFixture();
        using var content = Fixtures.Mount();
        var a = Animator();
        a.PlayFromFrame("Walk", 2);
        Assert.Equal("f2", a.Sprite!.Sprite);
        world.RunFrames(1);
        // The starting frame's own event is raised too, but only by the next update.
        Assert.Equal(["Step7"], _events);
        a.StopAndResetFrame();
        Assert.False(a.IsPlaying);
        Assert.Equal("f0", a.Sprite.Sprite);
        // Clips are numbered from 0 in file order, so 1 is Attack.
        a.Play(1);
        Assert.True(a.IsPlayingClip("Attack"));
        // An unknown name is logged as an error and leaves the running clip alone.
        a.Play("Nothing");
        Assert.True(a.IsPlayingClip("Attack"));
        Assert.Contains(Log.Errors, e => e.Message.Contains("no clip 'Nothing'"));
        Log.ClearErrors();
    }
}
