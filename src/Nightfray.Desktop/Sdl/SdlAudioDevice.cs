using System.Runtime.InteropServices;
using Nightfray.Engine;
using Nightfray.Engine.Hosting;
using SDL;

namespace Nightfray.Desktop.Sdl;

/// <summary>
/// Sound output through an SDL audio stream at 48 kHz, stereo floats. A machine with no sound card has no
/// stream; the device then swallows what it is given, and the game plays on in silence.
/// </summary>
public sealed unsafe class SdlAudioDevice : IAudioDevice, IDisposable
{
    public const int Rate = 48000;
    private const int BytesPerFrame = 2 * sizeof(float);

    private SDL_AudioStream* _stream;

    private SdlAudioDevice(SDL_AudioStream* stream) => _stream = stream;

    /// <summary>Opens the default output; on failure logs one line and returns a silent device.</summary>
    public static SdlAudioDevice Open()
    {
        if (!SDL3.SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            return Silent($"Sound is off: {SDL3.SDL_GetError()}");
        var spec = new SDL_AudioSpec
        {
            format = SDL_AudioFormat.SDL_AUDIO_F32LE,
            channels = 2,
            freq = Rate,
        };
        var stream = SDL3.SDL_OpenAudioDeviceStream(SDL3.SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &spec, null, 0);
        if (stream is null)
            return Silent($"Sound is off: no sound device could be opened ({SDL3.SDL_GetError()})");
        SDL3.SDL_ResumeAudioStreamDevice(stream);
        return new SdlAudioDevice(stream);
    }

    private static SdlAudioDevice Silent(string why)
    {
        Log.Warning(why);
        return new SdlAudioDevice(null);
    }

    /// <summary>False when there is no sound device and everything submitted is dropped.</summary>
    public bool IsOpen => _stream is not null;

    public int SampleRate => Rate;

    public int QueuedFrames => _stream is null ? 0 : SDL3.SDL_GetAudioStreamQueued(_stream) / BytesPerFrame;

    public void Submit(ReadOnlySpan<float> interleavedStereo)
    {
        if (_stream is null || interleavedStereo.IsEmpty)
            return;
        fixed (float* p = interleavedStereo)
            SDL3.SDL_PutAudioStreamData(_stream, (nint)p, interleavedStereo.Length * sizeof(float));
    }

    /// <summary>Waits until everything queued has gone to the device.</summary>
    public void Flush()
    {
        if (_stream is not null)
            SDL3.SDL_FlushAudioStream(_stream);
    }

    public void Dispose()
    {
        if (_stream is null)
            return;
        SDL3.SDL_DestroyAudioStream(_stream);
        _stream = null;
        SDL3.SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
    }
}
