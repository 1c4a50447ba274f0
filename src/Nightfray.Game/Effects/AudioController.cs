using Nightfray.Game.Core;
using Nightfray.Game.Menus;

namespace Nightfray.Game.Effects;

/// <summary>
/// The game's one sound service. Each path is loaded once into a sample with its own source, which then lives
/// across scenes until a reset. Volumes come from the channel of the call and the player's options. A sound
/// that is playing is never restarted or overlapped, and playback is never positional.
/// </summary>
public sealed partial class AudioController
{
    public enum ChannelTypeE
    {
        Menu = 0,
        Music = 1,
        Effects = 2,
        Ambients = 3,
        Weapons = 4,
        Cutscene = 5,
        CutsceneSfx = 6,
        CutsceneAmbient = 7,
        Chatter = 8,
        SpecVehicle = 9,
    }

    /// <summary>One loaded path: the object carrying its source, and the channel that first loaded it.</summary>
    public sealed class AudioSammple
    {
        public string Path = "";
        public string Name = "";
        public GameObject? ObjContainer;
        public ChannelTypeE ChannelType = ChannelTypeE.Effects;
        public AudioSource? AudioSourceCom;

        public bool IsLive => AudioSourceCom.Exists();

        public void Detruct()
        {
            AudioSourceCom = null;
            if (ObjContainer.Exists())
                GameObject.Destroy(ObjContainer);
        }
    }

    private const string PreferenceStreamSounds = "StreamSounds";

    public readonly float MusicVolume = 0.5f;
    public readonly float SoundVolume = 0.1f;
    public readonly float AmbientVolume = 0.5f;
    public readonly float WeaponVolume = 0.5f;
    public readonly float CutsceneVolume = 1f;
    public readonly float CutsceneSfxVolume = 0.2f;
    public readonly float CutsceneAmbientVolume = 0.75f;
    public readonly float ChatterVolume = 0.05f;
    public readonly float SpecVehicleVolume = 0.3f;

    private static GameObject? _audioController;

    private readonly Dictionary<string, AudioSammple> _audioDict = new(StringComparer.Ordinal);
    private readonly (string[] Track, string[] Substitute)[] _drmFree;
    private GameObject? _audioListener;
    private AudioFixedListener? _fixedListenerComp;
    private bool isInit;
    private bool _useDrmFree;

    private AudioController() =>
        _drmFree = [
            (M_MAIN_THEME, M_DONT_STOP_PARTY),
            (M_THE_GOON_SQUAD_LEVEL, M_E_MOTIONS),
            (M_RETRO_VIDEOGAME, M_GOLDEN_TOMORROW),
            (M_NEON_COBRA, M_HE_KNOWS_YOURE_A_DANCER),
            (M_COME_ON_BABY, M_WILD_OF_BASS),
            (M_MY_FUTURE_BROKEN_HEART, M_HEART_OF_THE_BEAT),
            (M_PAID_TO_PARTY, M_LUCKY),
            (M_PURE_DANCE, M_KEEP_IT_GOING),
            (M_IN_THE_LIGHT, M_SHINE_BRIGHT),
            (M_THE_NEW_VIBE, M_WILD_MIND),
            (M_AFTERPARTY, M_I_SAID_WE_PARTY_TONIGHT),
            (M_THE_WAY_TO_THE_TOP, M_BEAT_DREAMS),
        ];

    public static AudioController Instance { get; private set; } = new();

    /// <summary>Loaded samples by path, for the level controller's mute and for tests.</summary>
    public IReadOnlyDictionary<string, AudioSammple> Samples => _audioDict;

    /// <summary>Makes the persistent sound and listener objects and reads the streamer option; once a process.</summary>
    public void Init()
    {
        if (isInit)
            return;
        _audioController = new GameObject("AudioController");
        GameObject.DontDestroyOnLoad(_audioController);
        _audioListener = new GameObject("FixedListener");
        _fixedListenerComp = _audioListener.AddComponent<AudioFixedListener>();
        GameObject.DontDestroyOnLoad(_audioListener);
        Instance = this;
        isInit = true;
        _useDrmFree = LoadDrmStat();
    }

    /// <summary>Loads the key's clip into a new sample, unless its path is loaded already or has no clip.</summary>
    public static AudioSammple? LoadAudio(string[]? key, ChannelTypeE channel)
    {
        if (key is not { Length: >= 2 })
            return null;
        var table = Instance._audioDict;
        if (table.TryGetValue(key[0], out var loaded) && loaded.IsLive)
            return null;
        var clip = AudioClip.Load(key[0]);
        if (clip is null)
            return null;
        var obj = new GameObject(key[1]);
        var source = obj.AddComponent<AudioSource>();
        // Kept first while it is a root; under the persistent "AudioController" it stays kept.
        GameObject.DontDestroyOnLoad(obj);
        GOManager.SetParent(_audioController, obj, changePosition: true);
        source.Clip = clip;
        source.SpatialBlend = 0;
        var sample = new AudioSammple
        {
            ChannelType = channel,
            Path = key[0],
            Name = key[1],
            AudioSourceCom = source,
            ObjContainer = obj,
        };
        table[key[0]] = sample;
        return sample;
    }

    /// <summary>Plays a key on a channel unless it is playing already; a missing clip plays nothing.</summary>
    public void PlayAudio(string[]? key, ChannelTypeE audioChannel, bool loop = false, bool fadeIn = false)
    {
        if (key is not { Length: >= 1 })
            return;
        var sample = Find(key);
        if (sample is not { IsLive: true })
        {
            sample = LoadAudio(key, audioChannel);
            if (sample is not { IsLive: true })
                return;
        }
        var source = sample.AudioSourceCom!;
        if (source.IsPlaying)
            return;
        source.Volume = ChannelVolume(audioChannel);
        source.SpatialBlend = 0;
        if (fadeIn)
        {
            source.Volume = 0;
            StartFadeIn(sample, audioChannel);
        }
        source.Loop = loop;
        source.Play();
    }

    /// <summary>Plays a clip once at a point, outside the table and the channels.</summary>
    public void PlayInstantAudio(string[]? key, Vector3 position, float volume)
    {
        if (key is { Length: >= 1 })
            AudioSource.PlayClipAtPoint(AudioClip.Load(key[0]), position, volume);
    }

    /// <summary>Places a loaded sample; with a parent, the sample then ends with that object.</summary>
    public void SetSoundProps(
        string[]? key,
        Vector3 position,
        float radius,
        float fadeoutDist,
        GameObject? parent = null
    )
    {
        var sample = ByPath(key);
        if (sample is null || !sample.ObjContainer.Exists())
            return;
        sample.ObjContainer.Transform.Position = position;
        if (sample.AudioSourceCom.Exists())
        {
            var source = sample.AudioSourceCom;
            source.DopplerLevel = 0;
            source.MaxDistance = radius;
            source.SpatialBlend = 0;
            source.MinDistance = fadeoutDist;
        }
        if (parent.Exists())
            sample.ObjContainer.Transform.SetParent(parent.Transform, worldPositionStays: true);
    }

    public void StopAudio(string[]? key) => Guarded(Find(key), "stop", s => s.Stop());

    public void PauseAudio(string[]? key) => Guarded(ByPath(key), "pause", s => s.Pause());

    public void StopAllAudio()
    {
        foreach (var sample in _audioDict.Values)
            if (sample.IsLive)
                Guarded(sample, "stop", s => s.Stop());
    }

    public void StopAllEffectAudio()
    {
        foreach (var sample in _audioDict.Values)
            if (sample.IsLive && sample.ChannelType is not (ChannelTypeE.Menu or ChannelTypeE.Music))
                Guarded(sample, "stop", s => s.Stop());
    }

    /// <summary>Stops everything and forgets every sample, destroying their objects.</summary>
    public void ResetController()
    {
        StopAllAudio();
        foreach (var sample in _audioDict.Values)
            if (sample.ObjContainer.Exists())
                GameObject.Destroy(sample.ObjContainer);
        _audioDict.Clear();
    }

    /// <summary>Stops one sample and forgets it, destroying its object.</summary>
    public void DestructAudio(string[]? key, bool fadeOut = false)
    {
        var sample = ByPath(key);
        if (sample is null)
            return;
        if (sample.IsLive)
            sample.AudioSourceCom!.Stop();
        if (fadeOut)
            FadeOutChannel(key!, false);
        else if (sample.IsLive)
            sample.AudioSourceCom!.Pause();
        sample.Detruct();
        _audioDict.Remove(sample.Path);
    }

    /// <summary>Raises a sample to the fade's end volume, on the channel it was loaded on.</summary>
    public void FadeInChannel(string[]? key)
    {
        var sample = Find(key);
        if (sample is { IsLive: true })
            StartFadeIn(sample, sample.ChannelType);
    }

    /// <summary>Lowers a sample to silence and then forgets it; <paramref name="destruct"/> is not used.</summary>
    public void FadeOutChannel(string[]? key, bool destruct)
    {
        var sample = Find(key);
        if (sample is not { IsLive: true })
            return;
        sample.ObjContainer!.AddComponent<AudioFadeOut>().SetProppertiesFadeOut(sample.AudioSourceCom!, sample.Path);
    }

    /// <summary>Sets the volume of the first sample with this object name.</summary>
    public void SetAudioVolume(float volume, string channel)
    {
        foreach (var sample in _audioDict.Values)
            if (sample.Name == channel)
            {
                if (sample.IsLive)
                    sample.AudioSourceCom!.Volume = volume;
                return;
            }
    }

    /// <summary>Sets a raw volume on every sample loaded on a channel.</summary>
    public void SetAudioVolumeAll(ChannelTypeE audioChannel, float volume)
    {
        foreach (var sample in _audioDict.Values)
            if (sample.IsLive && sample.ChannelType == audioChannel)
                sample.AudioSourceCom!.Volume = volume;
    }

    /// <summary>Brings every loaded sample to its channel's volume, after an option changed.</summary>
    public void ChangeAudioVolume()
    {
        foreach (var sample in _audioDict.Values)
            if (sample.IsLive)
                sample.AudioSourceCom!.Volume = ChannelVolume(sample.ChannelType);
    }

    /// <summary>A channel's base volume scaled by the option that governs it.</summary>
    public float ChannelVolume(ChannelTypeE channel)
    {
        var (baseVolume, option) = Channel(channel);
        return baseVolume * option / 100f;
    }

    /// <summary>The channel's base volume and its option, 0 to 100.</summary>
    private (float Base, float Option) Channel(ChannelTypeE channel)
    {
        var options = GameOptionsController.Instance;
        return channel switch
        {
            ChannelTypeE.Menu or ChannelTypeE.Music => (MusicVolume, options.GetMusicVolume()),
            ChannelTypeE.Effects => (SoundVolume, options.GetSoundVolume()),
            ChannelTypeE.Ambients => (AmbientVolume, options.GetSoundVolume()),
            ChannelTypeE.Weapons => (WeaponVolume, options.GetSoundVolume()),
            ChannelTypeE.Cutscene => (CutsceneVolume, options.GetVoiceoverVolume()),
            ChannelTypeE.CutsceneSfx => (CutsceneSfxVolume, options.GetSoundVolume()),
            ChannelTypeE.CutsceneAmbient => (CutsceneAmbientVolume, options.GetSoundVolume()),
            ChannelTypeE.Chatter => (ChatterVolume, options.GetSoundVolume()),
            ChannelTypeE.SpecVehicle => (SpecVehicleVolume, options.GetSoundVolume()),
            _ => (0f, 0f),
        };
    }

    /// <summary>The listener follows this object from now on.</summary>
    public void SetFixedListenerParent(GameObject? parent)
    {
        if (_fixedListenerComp.Exists())
            _fixedListenerComp._parent = parent;
    }

    /// <summary>The key's own path, else the streamer substitute's (which draws a new chance while the option is off).</summary>
    private AudioSammple? Find(string[]? key)
    {
        if (key is not { Length: >= 1 })
            return null;
        return _audioDict.GetValueOrDefault(key[0]) ?? ByPath(ChangeToDrmFree(key));
    }

    private AudioSammple? ByPath(string[]? key) =>
        key is { Length: >= 1 } ? _audioDict.GetValueOrDefault(key[0]) : null;

    // A fade-in ends at the music base volume, scaled by the option of the channel it plays on, so a channel the
    // player has silenced stays silent.
    private void StartFadeIn(AudioSammple sample, ChannelTypeE channel)
    {
        var fade = sample.ObjContainer!.AddComponent<AudioFadeIn>();
        fade._fadeChannel = sample.AudioSourceCom;
        fade._endVolume = MusicVolume * Channel(channel).Option / 100f;
    }

    private static void Guarded(AudioSammple? sample, string what, Action<AudioSource> act)
    {
        if (sample is null)
            return;
        if (!sample.IsLive)
        {
            Log.Warning($"Cannot {what} sound {sample.Path}: its object is gone");
            return;
        }
        try
        {
            act(sample.AudioSourceCom!);
        }
        catch (Exception e)
        {
            Log.Warning(e.Message);
        }
    }
}
