using System.Numerics;
using Nightfray.Engine.Scenes;

namespace Nightfray.Engine.Audio;

/// <summary>
/// Plays one clip on its object. Playback is not positional: the distance fields are kept for callers but never
/// change loudness. Disabling or destroying the object stops the sound.
/// </summary>
public sealed class AudioSource : Component
{
    private readonly Voice _voice;
    private AudioClip? _clip;

    public AudioSource() => _voice = new Voice { Owner = this };

    /// <summary>The clip to play; changing it stops what is playing.</summary>
    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(value, _clip))
                return;
            Stop();
            _clip = value;
        }
    }

    /// <summary>Loudness from 0 to 1; values outside are clamped.</summary>
    public float Volume
    {
        get => _voice.Volume;
        set => _voice.Volume = float.IsNaN(value) ? 0f : Mathf.Clamp01(value);
    }

    public bool Loop
    {
        get => _voice.Loop;
        set => _voice.Loop = value;
    }

    /// <summary>Started and not paused, stopped or at its end.</summary>
    public bool IsPlaying => _voice.Active && !_voice.Paused;

    /// <summary>Position in the clip in seconds; setting it moves the playback point.</summary>
    public float Time
    {
        get => _voice.Position / (float)AudioClip.SampleRate;
        set => TimeSamples = (long)(value * AudioClip.SampleRate);
    }

    /// <summary>Position in the clip in sample frames.</summary>
    public long TimeSamples
    {
        get => _voice.Position;
        set => _voice.Position = Math.Clamp(value, 0, _clip?.Frames ?? 0);
    }

    public float SpatialBlend { get; set; }

    public float DopplerLevel { get; set; } = 1f;

    public float MinDistance { get; set; } = 1f;

    public float MaxDistance { get; set; } = 500f;

    /// <summary>Plays the clip from its start.</summary>
    public void Play()
    {
        if (_clip is null)
            return;
        if (!IsActiveAndEnabled)
        {
            Log.Warning($"{Name}: a disabled sound source cannot play");
            return;
        }
        _voice.Start(_clip);
        AudioMixer.Instance.Add(_voice);
    }

    public void Pause() => _voice.Paused = _voice.Active;

    public void UnPause() => _voice.Paused = false;

    public void Stop() => _voice.Stop();

    /// <summary>Plays a clip once at a volume, with no source to keep; the sound is dropped when it ends.</summary>
    public static void PlayClipAtPoint(AudioClip? clip, Vector3 position, float volume = 1f)
    {
        if (clip is not null)
            AudioMixer.Instance.PlayOneShot(clip, volume);
    }

    protected internal override void OnDisable() => Stop();

    protected internal override void OnDestroy() => Stop();
}
