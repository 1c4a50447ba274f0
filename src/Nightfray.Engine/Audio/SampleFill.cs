using NVorbis;

namespace Nightfray.Engine.Audio;

/// <summary>
/// Decodes an effect's Ogg file into its sample array on a worker thread, so that the first time a sound is played
/// costs the game only a look at the file's first and last pages. Readers of the samples wait for the frames they
/// need, which the worker is far ahead of in practice; no reader sees a frame before it is written, so what is heard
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

    // Decodes run one after another, each on a worker once the one before is done: a level reads a score of
    // effects while it loads, and they are never decoded side by side, nor hold a worker each while they wait.
    private static readonly object QueueGate = new();
    private static Task _queueTail = Task.CompletedTask;

    /// <summary>Starts decoding the file, which should hold <paramref name="frames"/> frames of <paramref name="channels"/>.</summary>
    public static SampleFill Start(string name, string file, int channels, long frames)
    {
        var fill = new SampleFill(name, channels, frames);
        lock (QueueGate)
            _queueTail = _queueTail.ContinueWith(_ => fill.Run(file), TaskScheduler.Default);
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

    private void Run(string file)
    {
        string? fault = null;
        VorbisReader? reader = null;
        try
        {
            lock (_gate)
                Samples = new float[_frames * _channels];
            reader = new VorbisReader(file);
            if (reader.Channels != _channels)
                throw new InvalidDataException($"{reader.Channels} channels in the decoder, {_channels} in the header");
            var samples = Samples!;
            var at = 0;
            while (at < samples.Length)
            {
                var got = Read(reader, samples, at, Block * _channels);
                if (got == 0)
                {
                    fault = "it ends before its stated length";
                    break;
                }
                at += got;
                lock (_gate)
                {
                    _filledFrames = at / _channels;
                    Monitor.PulseAll(_gate);
                }
            }
        }
        // The decoder meets outside files, and a damaged one may fail in any way.
        catch (Exception e)
        {
            fault = e.Message;
        }
        finally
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
}
