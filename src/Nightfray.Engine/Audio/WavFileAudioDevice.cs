using System.Runtime.InteropServices;
using Nightfray.Engine.Hosting;

namespace Nightfray.Engine.Audio;

/// <summary>
/// A sound device that records what it is given to a 32-bit float WAV file. It hears in game time, a frame's length
/// per frame from the first submit on, so the mixer feeds it exactly as it would a sound card.
/// </summary>
public sealed class WavFileAudioDevice : IAudioDevice, IDisposable
{
    private const int Channels = 2;
    private readonly FileStream _file;
    private long _firstFrame = -1;

    public WavFileAudioDevice(string path)
    {
        _file = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read, 1 << 16);
        Span<byte> header = stackalloc byte[44];
        WavFile.WriteFloatHeader(header, Channels, SampleRate, 0);
        _file.Write(header);
    }

    public int SampleRate => AudioClip.SampleRate;

    /// <summary>Sample frames written so far.</summary>
    public long FramesWritten { get; private set; }

    public int QueuedFrames
    {
        get
        {
            if (_firstFrame < 0)
                return 0;
            var heard = (Time.FrameCount - _firstFrame) * SampleRate / 60;
            return (int)Math.Clamp(FramesWritten - heard, 0, int.MaxValue);
        }
    }

    public void Submit(ReadOnlySpan<float> interleavedStereo)
    {
        if (_firstFrame < 0)
            _firstFrame = Time.FrameCount;
        _file.Write(MemoryMarshal.AsBytes(interleavedStereo));
        FramesWritten += interleavedStereo.Length / Channels;
    }

    /// <summary>Writes the final sizes into the header and closes the file.</summary>
    public void Dispose()
    {
        if (!_file.CanWrite)
            return;
        Span<byte> header = stackalloc byte[44];
        WavFile.WriteFloatHeader(header, Channels, SampleRate, FramesWritten * Channels * 4);
        _file.Position = 0;
        _file.Write(header);
        _file.Dispose();
    }
}
