/*
 * Tests the mixer by running engine frames and looking at what comes out. Without a device only
 * the sources' positions are checked; with a WavFileAudioDevice the mix is recorded and compared
 * with the sine waves that went in; QueueDevice shows how many frames are submitted. A logic frame
 * is worth 800 audio frames at 48,000 a second, and many expected numbers follow from that.
 * AudioMixer.Instance, Time and Log are shared, so a test must detach its file device before
 * disposing of it.
 */
using Nightfray.Engine.Audio;
using Nightfray.Engine.Hosting;
using Nightfray.Engine.Scenes;

namespace Nightfray.Engine.Tests.Audio;

[Collection("Engine")]
public sealed class AudioMixerTests
{
    /// <summary>
    /// The mixer scales its output by this gain, so each expected level below is multiplied by it.
    /// </summary>
    private const float ExpectedGain = AudioMixer.OutputGain;

    /// <summary>A device whose queue the test sets, to see what the mixer chooses to submit.</summary>
    private sealed class QueueDevice : IAudioDevice
    {
        public readonly List<int> Submitted = [];
        public int SampleRate => AudioClip.SampleRate;
        /// <summary>
        /// Submit does not raise this, so the queue seems to stay as the test set it, even within
        /// one engine frame.
        /// </summary>
        public int QueuedFrames { get; set; }

        public void Submit(ReadOnlySpan<float> interleavedStereo) => Submitted.Add(interleavedStereo.Length / 2);
    }

    /// <summary>
    /// Runs the engine with a file as its device and returns the mix as interleaved stereo.
    /// perFrame is called before each engine frame, so sounds can be started at a chosen time.
    /// </summary>
    private static float[] Record(SoundWorld world, int frames, Action? perFrame = null)
    {
        var file = Path.Combine(world.Engine.DataDir, "mix.wav");
        using (var device = new WavFileAudioDevice(file))
        {
            AudioMixer.Instance.Device = device;
            for (var i = 0; i < frames; i++)
            {
                perFrame?.Invoke();
                world.Engine.RunFrames(1);
            }
            // Detached while the device is still open, so the mixer can't submit to a closed file.
            // The file is read only after the using block has closed it.
            AudioMixer.Instance.Device = null;
        }
        var wav = WavFile.Decode(File.ReadAllBytes(file));
        Assert.Equal(2, wav.Channels);
        return wav.Samples;
    }

    private static float Peak(ReadOnlySpan<float> s)
    {
        var peak = 0f;
        foreach (var v in s)
            peak = MathF.Max(peak, MathF.Abs(v));
        return peak;
    }

    [Fact]
    public void Without_a_device_a_clip_plays_for_its_length_in_game_time_even_at_time_scale_0()
    {
        using var world = new SoundWorld();
        var half = world.Source(SoundWorld.Sine("half", 0.5f, 100, 240)); // 24,000 frames: 30 frames of logic
        var looped = world.Source(SoundWorld.Sine("loop", 0.5f, 100, 10), loop: true);
        Time.TimeScale = 0;

        half.Play();
        looped.Play();
        world.Engine.RunFrames(29);
        Assert.True(half.IsPlaying);
        // The position follows logic frames and not the time scale: 29 frames of 800 samples are
        // 23,200, or about 0.483 s.
        Assert.Equal(29 * 800 / 48000f, half.Time, 4);
        world.Engine.RunFrames(1);

        Assert.False(half.IsPlaying);
        Assert.True(looped.IsPlaying);
        // The looped clip is 100 × 10 = 1,000 samples long, so its position must wrap and stay
        // below that, although 30 × 800 = 24,000 have gone by.
        Assert.InRange(looped.TimeSamples, 0, 999);
    }

    [Fact]
    public void Paused_stopped_disabled_and_destroyed_sources_fall_silent()
    {
        using var world = new SoundWorld();
        var clip = SoundWorld.Sine("tone", 0.5f, 100, 4800);
        var paused = world.Source(clip);
        var disabled = world.Source(clip);
        var destroyed = world.Source(clip);
        foreach (var s in new[] { paused, disabled, destroyed })
            s.Play();
        world.Engine.RunFrames(2);

        paused.Pause();
        disabled.GameObject.SetActive(false);
        GameObject.Destroy(destroyed.GameObject);
        // Read before the next frames run, so the assertion below proves that a paused source does
        // not move on. After UnPause it continues from here, 800 samples a frame.
        var heldAt = paused.TimeSamples;
        world.Engine.RunFrames(3);

        Assert.False(paused.IsPlaying || disabled.IsPlaying || destroyed.IsPlaying);
        Assert.Equal(heldAt, paused.TimeSamples);
        Assert.Equal(0, AudioMixer.Instance.PlayingCount);
        paused.UnPause();
        world.Engine.RunFrames(1);
        Assert.Equal(heldAt + 800, paused.TimeSamples);
    }

    [Theory]
    [InlineData(2f, 1f)]
    [InlineData(-0.5f, 0f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(0.3f, 0.3f)]
    public void Source_volume_is_clamped_to_0_to_1(float asked, float kept)
    {
        using var world = new SoundWorld();
        Assert.Equal(kept, world.Source(null, asked).Volume);
    }

    [Fact]
    public void A_minute_of_music_and_effects_arrives_in_the_file_at_its_volume_without_clipping()
    {
        using var world = new SoundWorld();
        // A loud looped bed and a burst of full-scale effects on top, every half second.
        var music = world.Source(SoundWorld.Sine("music", 1f, 120, 400), volume: 0.5f, loop: true);
        // Eight sines with periods of 60 to 109 samples, 200 periods each. The longest lasts
        // 21,800 samples, less than the 24,000 between two bursts, so each has ended before it is
        // played again.
        var hits = Enumerable
            .Range(0, 8)
            .Select(i => world.Source(SoundWorld.Sine($"hit{i}", 1f, 60 + 7 * i, 200), volume: 1f))
            .ToArray();
        music.Play();
        var frame = 0;

        var mix = Record(
            world,
            3600,
            () =>
            {
                // The counter is raised between the two tests, so the first burst comes when it
                // goes from 1800 to 1801, after 30 s of music alone. From then on a burst follows
                // every 30 frames.
                if (frame++ % 30 == 0 && frame > 1800)
                    foreach (var h in hits)
                        h.Play();
            }
        );

        // The first frame fills the empty queue with 2,400 frames; each of the 3,599 after it adds
        // 800.
        Assert.Equal(2400 + 3599 * 800, mix.Length / 2);
        // Ends 100 logic frames before the first burst, so it holds nothing but music. The factor
        // 2 turns frames into interleaved values.
        var quietHalf = mix.AsSpan(0, 1700 * 800 * 2);
        Assert.Equal(0.5f * ExpectedGain, Peak(quietHalf), 3);
        var rms = MathF.Sqrt(quietHalf.ToArray().Average(v => v * v));
        // The root mean square of a sine is its peak divided by the square root of 2. This shows
        // that the level holds throughout and not just at a single peak.
        Assert.Equal(0.5f * ExpectedGain / MathF.Sqrt(2), rms, 3);
        var loudHalf = mix.AsSpan(1800 * 800 * 2);
        // A peak above the knee proves that the limiter was at work, and one below the ceiling
        // that it held.
        Assert.InRange(Peak(loudHalf), AudioMixer.LimiterKnee, AudioMixer.LimiterCeiling);
        Assert.DoesNotContain(mix, float.IsNaN);
    }

    [Fact]
    public void A_loop_joins_without_a_seam_to_the_sample()
    {
        using var world = new SoundWorld();
        // Four periods of lead-in, then the loop over periods 4..9: the mix must be the plain sine throughout.
        var clip = SoundWorld.Sine("seam", 0.5f, 96, 12);
        // The loop runs from sample 384 to 864. Both lie at the start of a period, so jumping back
        // must continue the wave exactly; an error of one sample would show as a step.
        Assert.True(clip.SetLoop(4 * 96, 9 * 96));
        world.Source(clip, loop: true).Play();

        var mix = Record(world, 10);

        var worst = 0f;
        for (var f = 0; f < mix.Length / 2; f++)
        {
            // Only the left channel, at the even places, is compared with the sine.
            var expected = 0.5f * ExpectedGain * MathF.Sin(2 * MathF.PI * f / 96);
            worst = MathF.Max(worst, MathF.Abs(mix[2 * f] - expected));
        }
        Assert.True(worst < 1e-4f, $"the mix strays {worst} from the sine");
    }

    [Fact]
    public void The_mixer_tops_the_queue_up_to_its_target_and_fills_ahead_for_a_scene_load()
    {
        using var world = new SoundWorld();
        var device = new QueueDevice();
        AudioMixer.Instance.Device = device;
        world.Source(SoundWorld.Sine("t", 0.1f, 100, 10), loop: true).Play();

        // With 1,600 frames queued, 800 are missing to the target of 2,400.
        device.QueuedFrames = 1600;
        world.Engine.RunFrames(1);
        // The queue is over its target, so this frame should submit nothing. That makes the last
        // two expected entries both come from the third frame.
        device.QueuedFrames = AudioMixer.TargetQueueFrames + 10;
        world.Engine.RunFrames(1);
        device.QueuedFrames = 0;
        // The third frame first tops the empty queue up as usual and then fills further ahead, so
        // that sound lasts while the scene loads. The fill is the full amount because QueuedFrames
        // still reads 0.
        SceneManager.LoadScene("Next");
        world.Engine.RunFrames(1);

        Assert.Equal([800, AudioMixer.TargetQueueFrames, AudioMixer.FillAheadFrames], device.Submitted);
        Log.ClearErrors();
    }

    [Fact]
    public void Master_volume_scales_everything_and_one_shots_play_once()
    {
        using var world = new SoundWorld();
        AudioMixer.Instance.MasterVolume = 0.5f;
        AudioSource.PlayClipAtPoint(SoundWorld.Sine("shot", 1f, 100, 24), default, 0.8f);

        var mix = Record(world, 4);

        // The levels multiply: master 0.5 times shot 0.8 times a full-scale sine gives 0.4 before
        // the output gain.
        Assert.Equal(0.5f * 0.8f * ExpectedGain, Peak(mix), 3);
        // The shot is 100 × 24 = 2,400 frames long, so after that point the mix must be exactly
        // silent.
        Assert.Equal(0f, Peak(mix.AsSpan(2400 * 2)));
        Assert.Equal(0, AudioMixer.Instance.PlayingCount);
    }

    [Fact]
    public void The_limiter_passes_quiet_sound_and_never_reaches_full_scale()
    {
        Assert.Equal(0.5f, AudioMixer.Limit(0.5f));
        Assert.Equal(-0.8f, AudioMixer.Limit(-0.8f));
        float last = 0;
        // Rising inputs up to infinity. Each result must be no lower than the one before and no
        // higher than the ceiling, and negative input must mirror positive input.
        foreach (var x in new[] { 0.81f, 1f, 2f, 10f, 1000f, float.PositiveInfinity })
        {
            var y = AudioMixer.Limit(x);
            Assert.InRange(y, last, AudioMixer.LimiterCeiling);
            Assert.Equal(-y, AudioMixer.Limit(-x));
            last = y;
        }
    }

    [Fact]
    public void Streamed_music_plays_on_across_its_loop_at_its_level()
    {
        using var world = new SoundWorld();
        world.AddFile("Audio/Music/tone.ogg", File.ReadAllBytes(SoundWorld.Fixture("tone.ogg")));
        var music = world.Source(AudioClip.Load("Audio/Music/tone"), 0.5f, loop: true);
        music.Play();

        // 300 logic frames give 2,400 + 299 × 800 = 241,600 audio frames, about 5 s, which crosses
        // the end of the 72,000-frame file three times.
        var mix = Record(world, 300); // the 1.5 s file loops three times

        Assert.True(music.IsPlaying);
        Assert.Empty(Log.Errors);
        // A -6 dB tone at half volume, in every tenth of a second of the mix, seams included.
        for (var tenth = 0; tenth < mix.Length / 9600; tenth++)
            Assert.InRange(Peak(mix.AsSpan(tenth * 9600, 9600)), 0.2f * ExpectedGain, 0.26f * ExpectedGain);
    }

    [Fact]
    public void Steady_mixing_of_decoded_sounds_allocates_nothing()
    {
        using var world = new SoundWorld();
        world.AddFile("Audio/Sound/tone.ogg", File.ReadAllBytes(SoundWorld.Fixture("tone.ogg")));
        world.AddFile("Audio/Sound/tick.wav", SoundWorld.Wav(1, 16, 1, new float[2000]));
        var bed = world.Source(AudioClip.Load("Audio/Sound/tone"), 0.5f, loop: true);
        var tick = world.Source(AudioClip.Load("Audio/Sound/tick"));
        var shot = SoundWorld.Sine("shot", 0.5f, 100, 30);
        using var device = new WavFileAudioDevice(Path.Combine(world.Engine.DataDir, "steady.wav"));
        AudioMixer.Instance.Device = device;
        bed.Play();
        AudioSource.PlayClipAtPoint(shot, default);
        // Two seconds of warm-up get allocations that happen only once out of the way before the
        // count begins.
        world.Engine.RunFrames(120);

        // Counts this thread's allocations only; work on other threads is not measured.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 300; i++)
        {
            // Starts both short sounds 15 times during the measurement, so starting and ending a
            // sound must also allocate nothing. Each ends within a few frames, well before the
            // next start.
            if (i % 20 == 0)
            {
                tick.Play();
                AudioSource.PlayClipAtPoint(shot, default);
            }
            world.Engine.RunFrames(1);
        }
        // Taken before the assertions, which may allocate themselves.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        AudioMixer.Instance.Device = null;

        Assert.True(bed.IsPlaying);
        Assert.Equal(0, allocated);
    }
}
