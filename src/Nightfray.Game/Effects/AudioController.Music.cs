using System.Collections.Frozen;
using Nightfray.Game.Level;

namespace Nightfray.Game.Effects;

/// <summary>Level music and ambience, and the streamer-safe swap of twelve level tracks.</summary>
public sealed partial class AudioController
{
    /// <summary>Level numbers above this are custom and workshop levels, which get a random level's music.</summary>
    private const int CustomLevelNumber = 600;

    private static readonly FrozenDictionary<LevelManager.Levels, string> AmbientByLevel = new Dictionary<
        LevelManager.Levels,
        string
    >
    {
        [LevelManager.Levels.Lvl03Rancho] = nameof(A_RANCH),
        [LevelManager.Levels.Lvl04SawmillP] = nameof(A_OPEN_AIR),
        [LevelManager.Levels.Lvl05Vegas] = nameof(A_VEGAS),
        [LevelManager.Levels.DevLvl06Yacht] = nameof(A_YACHT),
        [LevelManager.Levels.DevLvl07Miami] = nameof(A_SEA),
    }.ToFrozenDictionary();

    /// <summary>The music of a played level number, passed through the streamer swap.</summary>
    public string[] GetMusicAcordingLevel(int levelNum)
    {
        if (levelNum > CustomLevelNumber)
            levelNum = Rng.Range(0, 20);
        var key = levelNum switch
        {
            2 => M_THE_GOON_SQUAD_LEVEL,
            3 or 17 => M_RETRO_VIDEOGAME,
            4 or 15 => M_NEON_COBRA,
            5 or 18 => M_COME_ON_BABY,
            6 => M_MY_FUTURE_BROKEN_HEART,
            7 => M_PAID_TO_PARTY,
            8 or 16 => M_PURE_DANCE,
            9 => M_IN_THE_LIGHT,
            10 or 20 => M_THE_NEW_VIBE,
            11 => M_AFTERPARTY,
            21 => M_THE_WAY_TO_THE_TOP,
            _ => M_MAIN_THEME,
        };
        return ChangeToDrmFree(key);
    }

    /// <summary>The ambience of the current level; silence where it has none.</summary>
    public string[] GetAmbientAcordingLevel() =>
        AmbientByLevel.TryGetValue(LevelManager.Level, out var field) ? KeysByField[field] : A_DEFAULT;

    /// <summary>
    /// The streamer-safe track for one of the twelve level tracks: always with the option on, and half the time
    /// with it off, so that level music varies. Other keys, and keys built elsewhere, pass unchanged.
    /// </summary>
    public string[] ChangeToDrmFree(string[] input)
    {
        if (!_useDrmFree && Rng.Value >= 0.5f)
            return input;
        foreach (var (track, substitute) in _drmFree)
            if (ReferenceEquals(track, input))
                return substitute;
        return input;
    }

    public void SetDrmFree(bool use)
    {
        if (use == _useDrmFree)
            return;
        Log.Info("Change DRM audio " + (use ? "True" : "False"));
        _useDrmFree = use;
        SaveDrmStat();
    }

    public bool GetDrmFree() => _useDrmFree;

    /// <summary>Reads the streamer option; a missing entry is created as off.</summary>
    public bool LoadDrmStat()
    {
        if (Preferences.HasKey(PreferenceStreamSounds))
            return Preferences.GetInt(PreferenceStreamSounds) == 1;
        Preferences.SetInt(PreferenceStreamSounds, 0);
        Preferences.Save();
        return false;
    }

    public void SaveDrmStat()
    {
        Preferences.SetInt(PreferenceStreamSounds, _useDrmFree ? 1 : 0);
        Preferences.Save();
    }
}
