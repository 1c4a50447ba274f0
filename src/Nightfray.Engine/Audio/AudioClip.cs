using Nightfray.Engine.Content;

namespace Nightfray.Engine.Audio;

/// <summary>
/// A sound at the mixer's rate: one or two channels, either decoded into memory or read from its Ogg file as it
/// plays. A loop runs from <see cref="LoopStart"/> to <see cref="LoopEnd"/>, by default the whole clip.
/// </summary>
public sealed class AudioClip
{
    /// <summary>The rate of every clip and of the mix, in frames per second.</summary>
    public const int SampleRate = 48000;

    private readonly float[]? _samples;
    private readonly SampleFill? _fill;

    private AudioClip(
        string name,
        int channels,
        long frames,
        float[]? samples,
        string? streamFile,
        SampleFill? fill = null
    )
    {
        Name = name;
        Channels = channels;
        Frames = frames;
        _samples = samples;
        _fill = fill;
        StreamFile = streamFile;
        LoopEnd = frames;
    }

    public string Name { get; }

    /// <summary>1 (played on both sides) or 2.</summary>
    public int Channels { get; }

    /// <summary>Length in sample frames.</summary>
    public long Frames { get; }

    public float Length => Frames / (float)SampleRate;

    public long LoopStart { get; private set; }

    public long LoopEnd { get; private set; }

    public bool IsStreamed => StreamFile is not null;

    /// <summary>Interleaved samples of a decoded clip, all of them.</summary>
    internal float[]? Samples
    {
        get
        {
            if (_fill is null)
                return _samples;
            _fill.WaitFor(Frames);
            return _fill.Samples;
        }
    }

    /// <summary>The Ogg file a streamed clip is read from.</summary>
    internal string? StreamFile { get; }

    /// <summary>Set once reading the file failed while playing, so the fault is logged once and the clip stays silent.</summary>
    internal bool Broken { get; set; }

    /// <summary>A clip made in memory, as the tool and tests make them.</summary>
    public static AudioClip FromSamples(string name, int channels, float[] interleaved)
    {
        if (channels is not (1 or 2))
            throw new ArgumentOutOfRangeException(nameof(channels), "a clip has one or two channels");
        return new AudioClip(name, channels, interleaved.Length / channels, interleaved, null);
    }

    /// <summary>A decoded clip whose samples past <paramref name="fill"/>'s progress are still being decoded.</summary>
    internal static AudioClip Filling(string name, int channels, long frames, SampleFill fill) =>
        new(name, channels, frames, null, null, fill);

    /// <summary>The samples of frames <paramref name="from"/> onwards, <paramref name="frames"/> of them, once decoded.</summary>
    internal ReadOnlySpan<float> Span(long from, int frames)
    {
        var samples = _samples;
        if (_fill is not null)
        {
            _fill.WaitFor(from + frames);
            samples = _fill.Samples;
        }
        return samples.AsSpan((int)(from * Channels), frames * Channels);
    }

    internal static AudioClip Streamed(string name, int channels, long frames, string file) =>
        new(name, channels, frames, null, file);

    /// <summary>The clip at a resource path ("Audio/Sound/click"), loaded once; null when missing or damaged.</summary>
    public static AudioClip? Load(string path)
    {
        if (string.IsNullOrEmpty(path))
            return null;
        AudioClipLoader.Install();
        return ContentStore.Load<AudioClip>(path);
    }

    /// <summary>Sets the loop region; outside the clip, or empty, it is refused.</summary>
    public bool SetLoop(long start, long end)
    {
        if (start < 0 || end > Frames || start >= end)
            return false;
        LoopStart = start;
        LoopEnd = end;
        return true;
    }

    public override string ToString() => Name;
}
