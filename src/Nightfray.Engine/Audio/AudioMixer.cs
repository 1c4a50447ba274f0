using Nightfray.Engine.Hosting;

namespace Nightfray.Engine.Audio;

/// <summary>
/// Mixes every playing sound to interleaved stereo at 48 kHz and hands it to the sound device once a frame, topping
/// the device's queue up to a small target. It runs at any time scale. Without a device, sounds move on by a frame's
/// length each frame, so a run without sound keeps the same time as one with it.
/// </summary>
public sealed class AudioMixer : IEngineSystem
{
    /// <summary>What the device should hold after each frame: three frames of logic, so one late frame is not heard.</summary>
    public const int TargetQueueFrames = 2400;

    /// <summary>What is queued before work that may hold the main thread, such as building a scene.</summary>
    public const int FillAheadFrames = 24000;

    /// <summary>Headroom for many sounds at once; the limiter catches what is left.</summary>
    public const float OutputGain = 0.9f;

    /// <summary>Above this level the limiter bends the signal towards <see cref="LimiterCeiling"/>.</summary>
    public const float LimiterKnee = 0.8f;

    /// <summary>The level the limiter approaches and never passes, just under full scale.</summary>
    public const float LimiterCeiling = 0.98f;

    private const int FramesPerLogicFrame = AudioClip.SampleRate / 60;

    private static AudioMixer? _instance;

    private readonly List<Voice> _voices = new(64);
    private readonly Stack<Voice> _spareOneShots = new();
    private readonly float[] _mix = new float[FillAheadFrames * 2];
    private readonly float[] _scratch = new float[FillAheadFrames * 2];
    private IAudioDevice? _device;
    private float _masterVolume = 1f;

    private AudioMixer() { }

    /// <summary>The one mixer; the first use puts it on the loop.</summary>
    public static AudioMixer Instance
    {
        get
        {
            if (_instance is null)
            {
                _instance = new AudioMixer();
                GameLoop.AddSystem(_instance);
            }
            return _instance;
        }
    }

    /// <summary>After every other system of the late phase, so that the frame's requests are all heard.</summary>
    public int Order => 1000;

    /// <summary>Where the mix goes; none plays in silence. A device must run at the mix rate.</summary>
    public IAudioDevice? Device
    {
        get => _device;
        set
        {
            if (value is not null && value.SampleRate != AudioClip.SampleRate)
            {
                Log.Error(
                    $"Sound device runs at {value.SampleRate} Hz, the mix at {AudioClip.SampleRate} Hz; playing in silence"
                );
                value = null;
            }
            _device = value;
        }
    }

    /// <summary>Loudness of everything, from 0 to 1.</summary>
    public float MasterVolume
    {
        get => _masterVolume;
        set => _masterVolume = float.IsNaN(value) ? 0f : Mathf.Clamp01(value);
    }

    /// <summary>Sounds playing now, one-shots included.</summary>
    public int PlayingCount
    {
        get
        {
            var n = 0;
            foreach (var v in _voices)
                if (v.Active && !v.Paused)
                    n++;
            return n;
        }
    }

    internal void Add(Voice voice)
    {
        if (!_voices.Contains(voice))
            _voices.Add(voice);
    }

    /// <summary>Plays a clip once from its start at a volume, with nothing to stop it by.</summary>
    public void PlayOneShot(AudioClip clip, float volume)
    {
        var voice = _spareOneShots.Count > 0 ? _spareOneShots.Pop() : new Voice();
        voice.Loop = false;
        voice.Volume = float.IsNaN(volume) ? 0f : Mathf.Clamp01(volume);
        voice.Start(clip);
        Add(voice);
    }

    /// <summary>Stops every sound, one-shots included.</summary>
    public void StopAll()
    {
        foreach (var v in _voices)
            v.Stop();
        Prune();
    }

    /// <summary>Queues half a second ahead, so that work holding the main thread, such as a level build, is not heard.</summary>
    public void FillAhead() => Mix(FillAheadFrames);

    void IEngineSystem.LateUpdate()
    {
        if (_device is null)
            foreach (var v in _voices)
                if (v.Active && !v.Paused)
                    v.Skip(FramesPerLogicFrame);
        Mix(TargetQueueFrames);
    }

    void IEngineSystem.SceneUnloaded() => FillAhead();

    /// <summary>Forgets every sound and the device, for a fresh world.</summary>
    public void Reset()
    {
        StopAll();
        _device = null;
        _masterVolume = 1f;
    }

    private void Mix(int target)
    {
        var device = _device;
        var frames = device is null ? 0 : Math.Min(target - device.QueuedFrames, FillAheadFrames);
        if (frames > 0)
        {
            var block = _mix.AsSpan(0, frames * 2);
            block.Clear();
            var scale = _masterVolume * OutputGain;
            foreach (var v in _voices)
                if (v.Active && !v.Paused && (v.Owner is null || v.Owner.Exists()))
                    v.MixInto(block, scale, _scratch);
            for (var i = 0; i < block.Length; i++)
                block[i] = Limit(block[i]);
            device!.Submit(block);
        }
        Prune();
    }

    private void Prune()
    {
        for (var i = _voices.Count - 1; i >= 0; i--)
        {
            var v = _voices[i];
            if (v.Owner is not null && !v.Owner.Exists())
                v.Stop();
            if (v.Active)
                continue;
            _voices.RemoveAt(i);
            if (v.Owner is null)
                _spareOneShots.Push(v);
        }
    }

    /// <summary>Unity gain up to the knee, then a bend with the same slope there that approaches the ceiling.</summary>
    internal static float Limit(float x)
    {
        if (float.IsNaN(x))
            return 0f;
        var a = MathF.Abs(x);
        if (a <= LimiterKnee)
            return x;
        var over = MathF.Min((a - LimiterKnee) / (LimiterCeiling - LimiterKnee), 1e6f);
        return MathF.CopySign(LimiterKnee + (LimiterCeiling - LimiterKnee) * over / (1f + over), x);
    }
}
