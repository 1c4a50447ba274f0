/*
 * Tests how sound files become clips: WavFile decodes bytes directly, while AudioClip.Load finds a
 * file by its path without extension in the content of a SoundWorld. The tests cover sample
 * formats, refused files, streaming against whole decoding, damaged files and loop settings.
 * Faults do not throw out of Load; they are recorded in Log or ContentErrors, which are shared
 * static state. Tests that provoke errors therefore clear them before they end.
 */
using Nightfray.Engine.Audio;
using Nightfray.Engine.Content;

namespace Nightfray.Engine.Tests.Audio;

/// <summary>
/// Classes in one xunit collection do not run in parallel, which these need because the engine's
/// logs and registries are static.
/// </summary>
[Collection("Engine")]
public sealed class AudioClipTests
{
    /// <summary>
    /// Six interleaved values, so three stereo frames. They include both signs and the lowest
    /// value, -1.
    /// </summary>
    private static readonly float[] Ramp = [0f, 0.5f, -0.5f, 0.25f, -1f, 0.75f];

    [Theory]
    [InlineData((short)1, 16, 1f / 32767)]
    [InlineData((short)1, 24, 1f / 8388607)]
    [InlineData((short)3, 32, 0f)]
    public void Wav_files_of_each_sample_format_decode_to_the_same_stereo_samples(short format, int bits, float step)
    {
        var wav = WavFile.Decode(SoundWorld.Wav(format, bits, 2, Ramp));
        Assert.Equal(2, wav.Channels);
        Assert.Equal(3, wav.Frames);
        for (var i = 0; i < Ramp.Length; i++)
            Assert.InRange(wav.Samples[i], Ramp[i] - step - 1e-6f, Ramp[i] + step + 1e-6f);
    }

    [Theory]
    [InlineData("truncated header")]
    [InlineData("8-bit")]
    [InlineData("five channels")]
    [InlineData("not a wav")]
    public void Damaged_or_unsupported_wav_files_are_refused(string fault)
    {
        var good = SoundWorld.Wav(1, 16, 2, Ramp);
        // Each case but the last is built from the good samples and breaks one thing. For five
        // channels, four more values make ten, two full frames, so that only the channel count is
        // at fault.
        var bad = fault switch
        {
            "truncated header" => good[..30],
            "8-bit" => SoundWorld.Wav(1, 8, 2, Ramp),
            "five channels" => SoundWorld.Wav(1, 16, 5, [.. Ramp, .. Ramp[..4]]),
            _ => "OggS and some noise"u8.ToArray(),
        };
        Assert.Throws<InvalidDataException>(() => WavFile.Decode(bad));
    }

    [Fact]
    public void A_missing_or_damaged_clip_is_reported_once_and_gives_no_clip()
    {
        using var world = new SoundWorld();
        world.AddFile("Audio/Sound/broken.wav", "RIFF....WAVEjunk"u8.ToArray());
        world.AddFile("Audio/Sound/noise.ogg", "OggS but nothing after it"u8.ToArray());

        // Loading three times shows that a failed load is remembered: each broken file may be
        // reported only once.
        for (var i = 0; i < 3; i++)
        {
            Assert.Null(AudioClip.Load("Audio/Sound/broken"));
            Assert.Null(AudioClip.Load("Audio/Sound/noise"));
            Assert.Null(AudioClip.Load("Audio/Sound/absent"));
            Assert.Null(AudioClip.Load(""));
        }

        // Only the two damaged files are expected. An absent clip and an empty path give null
        // without an entry in ContentErrors.
        Assert.Equal(
            ["Audio/Sound/broken.wav", "Audio/Sound/noise.ogg"],
            ContentErrors.All.Select(e => e.File[(e.File.IndexOf("Audio", StringComparison.Ordinal))..]).Order()
        );
        Log.ClearErrors();
    }

    [Fact]
    public void Music_streams_from_its_file_and_effects_are_decoded_whole()
    {
        using var world = new SoundWorld();
        var ogg = File.ReadAllBytes(SoundWorld.Fixture("tone.ogg"));
        // The same bytes go into both folders, so the folder alone decides whether the clip is
        // streamed.
        world.AddFile("Audio/Music/tone.ogg", ogg);
        world.AddFile("Audio/Sound/tone.ogg", ogg);

        var music = AudioClip.Load("Audio/Music/tone")!;
        var effect = AudioClip.Load("Audio/Sound/tone")!;

        Assert.True(music.IsStreamed);
        Assert.False(effect.IsStreamed);
        Assert.Equal(72000, music.Frames);
        Assert.Equal(music.Frames, effect.Frames);
        Assert.Equal(2, effect.Channels);
        // Without a loop file the loop spans the whole clip, here 72,000 frames, or 1.5 s at
        // 48,000 a second.
        Assert.Equal((0L, 72000L), (music.LoopStart, music.LoopEnd));
    }

    [Fact]
    public void An_effect_decoded_after_it_is_handed_out_holds_every_sample_of_the_file()
    {
        using var world = new SoundWorld();
        world.AddFile("Audio/Sound/tone.ogg", File.ReadAllBytes(SoundWorld.Fixture("tone.ogg")));
        using var reader = new NVorbis.VorbisReader(SoundWorld.Fixture("tone.ogg"));
        // TotalSamples counts frames, so it is multiplied by the channels to get the number of
        // floats.
        var whole = new float[reader.TotalSamples * reader.Channels];
        var at = 0;
        int got;
        // ReadSamples may return fewer values than asked for, so the reading goes on until the
        // buffer is full or nothing more comes.
        while (at < whole.Length && (got = reader.ReadSamples(whole, at, Math.Min(4096, whole.Length - at))) > 0)
            at += got;

        var clip = AudioClip.Load("Audio/Sound/tone")!;
        // Asks for the last 2,000 of 72,000 frames straight after Load, and before Samples is
        // touched. Span must not hand out a part that is still undecoded, however far decoding has
        // got.
        var late = clip.Span(70000, 2000).ToArray();

        Assert.Equal(whole.AsSpan(70000 * 2, 4000).ToArray(), late);
        Assert.Equal(whole, clip.Samples);
    }

    [Fact]
    public void An_effect_damaged_part_way_plays_up_to_the_fault_and_reports_it_once()
    {
        using var world = new SoundWorld();
        var ogg = File.ReadAllBytes(SoundWorld.Fixture("tone.ogg"));
        // Exclusive-or with a value other than zero changes each of these 600 bytes. They start
        // half way, so the beginning of the file still decodes.
        for (var i = ogg.Length / 2; i < ogg.Length / 2 + 600; i++)
            ogg[i] ^= 0x5A;
        world.AddFile("Audio/Sound/torn.ogg", ogg);

        var clip = AudioClip.Load("Audio/Sound/torn")!;
        var samples = clip.Samples!;
        clip.Span(0, 10);

        // The length stays that of the whole file despite the fault, and sound must be present in
        // the first 4,096 frames.
        Assert.Equal(72000, clip.Frames);
        Assert.Contains(samples.Take(4096 * 2), s => s != 0);
        // Both Samples and Span have been used by now, yet the fault may be logged only once.
        Assert.Single(Log.Errors, e => e.Message.Contains("torn", StringComparison.Ordinal));
        Log.ClearErrors();
    }

    /// <summary>
    /// The clip has 4,800 frames. A missing loopEnd means the end of the clip; an end before the
    /// start, an end past the clip, a word for a number and broken YAML all fall back to 0 to 4,800
    /// and are reported.
    /// </summary>
    [Theory]
    [InlineData("loopStart: 1000\nloopEnd: 2000\n", 1000, 2000, false)]
    [InlineData("loopStart: 500\n", 500, 4800, false)]
    [InlineData("loopStart: 3000\nloopEnd: 2000\n", 0, 4800, true)]
    [InlineData("loopStart: 0\nloopEnd: 99999\n", 0, 4800, true)]
    [InlineData("loopStart: soon\n", 0, 4800, true)]
    [InlineData("loopStart: [\n", 0, 4800, true)]
    public void A_loop_file_sets_the_loop_and_a_bad_one_costs_only_the_loop(
        string yaml,
        long start,
        long end,
        bool reported
    )
    {
        using var world = new SoundWorld(new() { ["Audio/Ambients/hum.loop.yaml"] = yaml });
        world.AddFile("Audio/Ambients/hum.wav", SoundWorld.Wav(3, 32, 1, new float[4800]));

        var clip = AudioClip.Load("Audio/Ambients/hum");

        Assert.NotNull(clip);
        Assert.Equal((start, end), (clip.LoopStart, clip.LoopEnd));
        Assert.Equal(reported, ContentErrors.All.Count > 0);
        Log.ClearErrors();
    }
}
