using NVorbis;

namespace Nightfray.Engine.Audio;

/// <summary>
/// One sound being played: where it is in its clip, how loud it is, and for a streamed clip its own decoder. The
/// gain glides from one mix block to the next, so a volume change or a fade never steps audibly.
/// </summary>
internal sealed class Voice
{
    private float _appliedGain = -1f;
    private VorbisReader? _reader;
    private long _readerPosition = -1;

    public AudioClip? Clip { get; private set; }

    /// <summary>The next frame to be heard.</summary>
    public long Position { get; set; }

    public bool Loop { get; set; }

    public float Volume { get; set; } = 1f;

    /// <summary>Started and neither stopped nor run out.</summary>
    public bool Active { get; private set; }

    public bool Paused { get; set; }

    /// <summary>The source this voice plays for; none for a one-shot sound.</summary>
    public AudioSource? Owner { get; init; }

    private long End => Loop ? Clip!.LoopEnd : Clip!.Frames;

    public void Start(AudioClip clip)
    {
        if (!ReferenceEquals(clip, Clip))
            CloseReader();
        Clip = clip;
        Position = 0;
        Paused = false;
        Active = !clip.Broken;
        _appliedGain = -1f;
    }

    public void Stop()
    {
        Active = false;
        Paused = false;
        Position = 0;
        CloseReader();
    }

    /// <summary>Moves on as if heard, for a run without a sound device.</summary>
    public void Skip(int frames)
    {
        while (frames > 0 && Active)
        {
            if (Position >= End && !Wrap())
                return;
            var n = (int)Math.Min(frames, End - Position);
            Position += n;
            frames -= n;
        }
        Settle();
    }

    /// <summary>Adds this voice to a stereo block, its volume scaled by <paramref name="scale"/>.</summary>
    public void MixInto(Span<float> stereo, float scale, float[] scratch)
    {
        var frames = stereo.Length / 2;
        var target = Volume * scale;
        var from = _appliedGain < 0 ? target : _appliedGain;
        var step = (target - from) / frames;
        var done = 0;
        var emptyReads = 0;
        while (done < frames && Active)
        {
            if (Position >= End && !Wrap())
                break;
            var n = (int)Math.Min(frames - done, End - Position);
            var got = Clip!.IsStreamed ? ReadStream(n, scratch) : n;
            if (got == 0)
            {
                // The file ended before its stated length: that is its real end.
                if (++emptyReads > 1)
                {
                    MarkBroken("it ends before its stated length");
                    break;
                }
                Position = End;
                continue;
            }
            emptyReads = 0;
            var source = Clip.IsStreamed ? scratch.AsSpan(0, got * Clip.Channels) : Clip.Span(Position, got);
            Add(stereo.Slice(done * 2, got * 2), source, Clip.Channels, from + step * done, step);
            Position += got;
            done += got;
        }
        Settle();
        _appliedGain = target;
    }

    private static void Add(Span<float> stereo, ReadOnlySpan<float> source, int channels, float gain, float step)
    {
        var frames = stereo.Length / 2;
        if (channels == 2)
            for (var i = 0; i < frames; i++, gain += step)
            {
                stereo[2 * i] += source[2 * i] * gain;
                stereo[2 * i + 1] += source[2 * i + 1] * gain;
            }
        else
            for (var i = 0; i < frames; i++, gain += step)
            {
                var s = source[i] * gain;
                stereo[2 * i] += s;
                stereo[2 * i + 1] += s;
            }
    }

    /// <summary>A voice that stopped exactly on its end is over, or back at its loop start.</summary>
    private void Settle()
    {
        if (Active && Position >= End)
            Wrap();
    }

    private bool Wrap()
    {
        if (Loop)
        {
            Position = Clip!.LoopStart;
            return true;
        }
        Active = false;
        return false;
    }

    private int ReadStream(int frames, float[] scratch)
    {
        var clip = Clip!;
        try
        {
            if (_reader is null)
            {
                _reader = new VorbisReader(clip.StreamFile!);
                _readerPosition = 0;
                // The decoder cannot seek before it has read its first page.
                if (Position != 0)
                    _reader.ReadSamples(scratch.AsSpan(0, clip.Channels));
            }
            if (_readerPosition != Position)
            {
                _reader.SeekTo(Position);
                _readerPosition = Position;
            }
            var got = _reader.ReadSamples(scratch.AsSpan(0, frames * clip.Channels)) / clip.Channels;
            _readerPosition += got;
            return got;
        }
        catch (Exception e)
        {
            // A damaged file may fail in the decoder in any way; it must not take the mix down with it.
            MarkBroken(e.Message);
            return 0;
        }
    }

    private void MarkBroken(string reason)
    {
        var clip = Clip!;
        if (!clip.Broken)
            Log.Error($"Sound {clip.Name} cannot be played on: {reason}");
        clip.Broken = true;
        Stop();
    }

    private void CloseReader()
    {
        _reader?.Dispose();
        _reader = null;
        _readerPosition = -1;
    }
}
