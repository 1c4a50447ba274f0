namespace Nightfray.Engine.Hosting;

/// <summary>A sound output that takes interleaved stereo floats at its sample rate.</summary>
public interface IAudioDevice
{
    int SampleRate { get; }

    /// <summary>Frames of sound already queued and not yet heard.</summary>
    int QueuedFrames { get; }

    void Submit(ReadOnlySpan<float> interleavedStereo);
}
