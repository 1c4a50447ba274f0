using NVorbis;

namespace Nightfray.Engine.Audio;

/// <summary>
/// Decodes an effect's Ogg file into its sample array: its opening block at once, the rest on a worker thread, so
/// that the first time a sound is played costs the game a look at the file's first and last pages and one block's
/// decode, and never a wait for the worker. Readers of the samples wait for the frames they need, which the worker
/// is far ahead of in practice; no reader sees a frame before it is written, so what is heard
/// does not depend on timing. A file that fails part way is heard as silence from there on, and the fault is logged
/// once.
/// </summary>
internal sealed class SampleFill
{
    private const int Block = 4096;

    private readonly object _gate = new();
    private readonly string _name;
    private readonly int _channels;
    private long _filledFrames;
    private bool _done;
    private string? _fault;
    private bool _faultLogged;

    private readonly long _frames;

    private SampleFill(string name, int channels, long frames)
    {
        _name = name;
        _channels = channels;
        _frames = frames;
    }

    /// <summary>
    /// Interleaved, as long as the file says, made by the worker; it and its frames may be read once
    /// <see cref="WaitFor"/> has returned for them.
    /// </summary>
    public float[]? Samples { get; private set; }

    /// <summary>Starts decoding the file, which should hold <paramref name="frames"/> frames of <paramref name="channels"/>.</summary>
    public static SampleFill Start(string name, string file, int channels, long frames)
    {
        var fill = new SampleFill(name, channels, frames);
        // The opening block is decoded here, so that a sound played in the frame it is loaded never waits for a
        // worker to be given a processor; the rest follows on a worker, far ahead of what the mix asks for.
        if (fill.Open(file) is { } reader)
            _ = Task.Run(() => fill.Run(reader));
        return fill;
    }

    /// <summary>Decodes into <paramref name="samples"/> from <paramref name="offset"/> until it is full or the file ends.</summary>
    public static int Read(VorbisReader reader, float[] samples, int offset, int count)
    {
        var end = Math.Min(samples.Length, offset + count);
        var at = offset;
        int got;
        while (at < end && (got = reader.ReadSamples(samples, at, Math.Min(Block * reader.Channels, end - at))) > 0)
            at += got;
        return at - offset;
    }

    /// <summary>Waits until the first <paramref name="frames"/> frames are in place, or the decode has stopped.</summary>
    public void WaitFor(long frames)
    {
        lock (_gate)
        {
            while (!_done && _filledFrames < frames)
                Monitor.Wait(_gate);
            if (_fault is not null && !_faultLogged)
            {
                _faultLogged = true;
                Log.Error($"Sound {_name} cannot be read past frame {_filledFrames}: {_fault}");
            }
        }
    }

    /// <summary>Opens the decoder and decodes the first block; null once the decode is over, done or failed.</summary>
    private VorbisReader? Open(string file)
    {
        VorbisReader? reader = null;
        try
        {
            lock (_gate)
                Samples = new float[_frames * _channels];
            reader = new VorbisReader(file);
            if (reader.Channels != _channels)
                throw new InvalidDataException($"{reader.Channels} channels in the decoder, {_channels} in the header");
            if (Step(reader) is not { } fault)
                return reader;
            Finish(reader, fault.Length == 0 ? null : fault);
        }
        // The decoder meets outside files, and a damaged one may fail in any way.
        catch (Exception e)
        {
            Finish(reader, e.Message);
        }
        return null;
    }

    private void Run(VorbisReader reader)
    {
        string? end;
        try
        {
            while ((end = Step(reader)) is null) { }
        }
        // The decoder meets outside files, and a damaged one may fail in any way.
        catch (Exception e)
        {
            end = e.Message;
        }
        Finish(reader, end.Length == 0 ? null : end);
    }

    /// <summary>Decodes the next block; null while more is to come, "" once the samples are full, else the fault.</summary>
    private string? Step(VorbisReader reader)
    {
        var samples = Samples!;
        var at = (int)(_filledFrames * _channels);
        if (at >= samples.Length)
            return "";
        var got = Read(reader, samples, at, Block * _channels);
        if (got == 0)
            return "it ends before its stated length";
        lock (_gate)
        {
            _filledFrames = (at + got) / _channels;
            Monitor.PulseAll(_gate);
        }
        return at + got >= samples.Length ? "" : null;
    }

    private void Finish(VorbisReader? reader, string? fault)
    {
        reader?.Dispose();
        lock (_gate)
        {
            _fault = fault;
            _done = true;
            Monitor.PulseAll(_gate);
        }
    }
}
