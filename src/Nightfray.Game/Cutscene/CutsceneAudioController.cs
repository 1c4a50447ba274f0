/*
 * Turns a cutscene's sound requests into calls on the shared AudioController. AudioAct looks the
 * sound up in the Keys table, which yields a pair of path and short name, and passes that pair on
 * according to the act. No list of playing sounds is kept here: pausing, stopping and fading find
 * their sound again through the same key. The only state that changes is IsPlayed, which goes
 * false when a request starts and true when it has been passed on.
 */
using System.Collections.Frozen;
using Nightfray.Game.Effects;

namespace Nightfray.Game.Cutscene;

/// <summary>Plays, pauses, stops and fades a cutscene's music, narration, effects and ambience on the cutscene channels.</summary>
public sealed class CutsceneAudioController : Component
{
    /// <summary>
    /// A new act also needs a case in AudioAct. The switch there has no default, so an act without
    /// a case leaves the mixer alone while IsPlayed still becomes true.
    /// </summary>
    public enum CutsceneAudioAct
    {
        Play = 0,
        Pause = 1,
        Stop = 2,
        FadeOut = 3,
    }

    /// <summary>
    /// A new channel needs an arm in MixerChannel too, or it lands on the general Cutscene channel
    /// together with Voiceover.
    /// </summary>
    public enum CutsceneChannel
    {
        Voiceover = 0,
        Sfx = 1,
        Sound = 2,
        Ambient = 3,
    }

    /// <summary>
    /// Each member has an entry in Keys, and a new one needs its own, or GetAudioSet returns two
    /// empty strings for it. The numbers have gaps, so do not loop over them as a range. Voice
    /// numbers follow 100 + 10 × voice + part: Voice01P2 is 100 + 10 + 2 = 112, and Voice14 is 100
    /// + 140 + 1 = 241.
    /// </summary>
    public enum CutsceneAudio
    {
        BrokenGlass = 1,
        DoorClosed = 2,
        DoorOpen = 3,
        Screem = 4,
        Heart = 5,
        BreakCar = 6,
        Bikers = 7,
        PoliceArrive = 8,
        KnifeKill = 9,
        KnifeRope = 10,
        Ambulance = 11,
        ClockSignal = 12,
        LoudDoor = 13,
        CinematicInstLoops05 = 14,
        HeavyBreath = 15,
        DarkSound = 16,
        CinematicInstLoops02 = 17,
        CinematicInstLoops09 = 18,
        Thunder = 19,
        MainThemeBass2 = 20,
        MainTheme1 = 21,
        MainTheme2 = 22,
        Murder = 23,
        MainTheme3 = 24,
        MainTheme4 = 25,
        MainTheme5 = 26,
        MainTheme6 = 27,
        MainTheme7 = 28,
        MainTheme8 = 29,
        MainTheme9 = 30,
        MainTheme10 = 31,
        MainTheme11 = 32,
        Rain = 70,
        Sea = 71,
        Wood = 72,
        Wolf = 73,
        Voice01P1 = 111,
        Voice01P2 = 112,
        Voice02 = 121,
        Voice03 = 131,
        Voice04 = 141,
        Voice05 = 151,
        Voice06 = 161,
        Voice07 = 171,
        Voice08 = 181,
        Voice09 = 191,
        Voice10 = 201,
        Voice11 = 211,
        Voice12 = 221,
        Voice13 = 231,
        Voice14 = 241,
    }

    /// <summary>
    /// Holds functions instead of finished arrays, so building the table does not touch the
    /// AudioController; its fields are read on each lookup, from the instance GetAudioSet passes
    /// in. Entries spelled out here put the path first and the short name second. The name need not
    /// match the end of the path, as Murder shows, which is why that entry does not go through Own.
    /// </summary>
    private static readonly FrozenDictionary<CutsceneAudio, Func<AudioController, string[]>> Keys = new Dictionary<
        CutsceneAudio,
        Func<AudioController, string[]>
    >
    {
        [CutsceneAudio.BrokenGlass] = a => a.S_BROKEN_GLASS,
        [CutsceneAudio.DoorClosed] = a => a.S_DOOR_CLOSED,
        [CutsceneAudio.DoorOpen] = a => a.S_DOOR_OPEN,
        [CutsceneAudio.Screem] = a => a.S_WOMAN_SCREAM,
        [CutsceneAudio.Heart] = a => a.S_HEART,
        [CutsceneAudio.BreakCar] = a => a.S_BRAKE_CAR,
        [CutsceneAudio.Bikers] = a => a.S_BIKER_1,
        [CutsceneAudio.PoliceArrive] = a => a.S_POLICE_ARRIVE,
        [CutsceneAudio.KnifeKill] = a => a.S_KNIFE_KILL,
        [CutsceneAudio.KnifeRope] = a => a.S_KNIFE_ROPE,
        [CutsceneAudio.Ambulance] = a => a.S_AMBULANCE,
        [CutsceneAudio.ClockSignal] = a => a.S_CLOCK_SIGNAL,
        [CutsceneAudio.LoudDoor] = a => a.S_LOUD_DOOR,
        [CutsceneAudio.CinematicInstLoops05] = _ => Own("Sound", "CinematicINSTLoops05"),
        [CutsceneAudio.HeavyBreath] = _ => Own("Sound", "heavy-breathing"),
        [CutsceneAudio.DarkSound] = _ => Own("Sound", "dark-texture"),
        [CutsceneAudio.CinematicInstLoops02] = _ => Own("Sound", "CinematicINSTLoops02"),
        [CutsceneAudio.CinematicInstLoops09] = _ => Own("Sound", "CinematicINSTLoops09"),
        [CutsceneAudio.Thunder] = _ => Own("Sound", "thunder"),
        [CutsceneAudio.MainThemeBass2] = _ => ["Audio/Music/DontStopParty_Cutscene", "DontStopParty_Cutscene"],
        [CutsceneAudio.MainTheme1] = a => a.M_MAIN_THEME_BASS2,
        [CutsceneAudio.MainTheme2] = a => a.M_THE_GOON_SQUAD_LEVEL,
        [CutsceneAudio.Murder] = _ => ["Audio/Music/Murder_volume_increase_echo", "Murder"],
        [CutsceneAudio.MainTheme3] = a => a.M_RETRO_VIDEOGAME,
        [CutsceneAudio.MainTheme4] = a => a.M_NEON_COBRA,
        [CutsceneAudio.MainTheme5] = a => a.M_COME_ON_BABY,
        [CutsceneAudio.MainTheme6] = a => a.M_MY_FUTURE_BROKEN_HEART,
        [CutsceneAudio.MainTheme7] = a => a.M_PAID_TO_PARTY,
        [CutsceneAudio.MainTheme8] = a => a.M_PURE_DANCE,
        [CutsceneAudio.MainTheme9] = a => a.M_IN_THE_LIGHT,
        [CutsceneAudio.MainTheme10] = a => a.M_THE_NEW_VIBE,
        [CutsceneAudio.MainTheme11] = a => a.M_AFTERPARTY,
        [CutsceneAudio.Rain] = a => a.A_RAIN,
        [CutsceneAudio.Sea] = a => a.A_SEA,
        [CutsceneAudio.Wood] = a => a.A_OPEN_AIR,
        [CutsceneAudio.Wolf] = _ => Own("Ambients", "amb_wolf"),
        [CutsceneAudio.Voice01P1] = _ => Own("Voiceover", "Voice01_1"),
        [CutsceneAudio.Voice01P2] = _ => Own("Voiceover", "Voice01_2"),
        [CutsceneAudio.Voice02] = _ => Own("Voiceover", "Voice02"),
        [CutsceneAudio.Voice03] = _ => Own("Voiceover", "Voice03"),
        [CutsceneAudio.Voice04] = _ => Own("Voiceover", "Voice04"),
        [CutsceneAudio.Voice05] = _ => Own("Voiceover", "Voice05"),
        [CutsceneAudio.Voice06] = _ => Own("Voiceover", "Voice06"),
        [CutsceneAudio.Voice07] = _ => Own("Voiceover", "Voice07"),
        [CutsceneAudio.Voice08] = _ => Own("Voiceover", "Voice08"),
        [CutsceneAudio.Voice09] = _ => Own("Voiceover", "Voice09"),
        [CutsceneAudio.Voice10] = _ => Own("Voiceover", "Voice10"),
        [CutsceneAudio.Voice11] = _ => Own("Voiceover", "Voice11"),
        [CutsceneAudio.Voice12] = _ => Own("Voiceover", "Voice12"),
        [CutsceneAudio.Voice13] = _ => Own("Voiceover", "Voice13"),
        [CutsceneAudio.Voice14] = _ => Own("Voiceover", "Voice14"),
    }.ToFrozenDictionary();

    /// <summary>
    /// Says that the latest request has been handed to the mixer, not that the sound has finished.
    /// It stays false if the mixer throws.
    /// </summary>
    public static bool IsPlayed { get; private set; }

    /// <summary>The sound key of a cutscene sound, a new array each call; {"", ""} for an unknown one.</summary>
    public static string[] GetAudioSet(CutsceneAudio audio) =>
        Keys.TryGetValue(audio, out var key) ? [.. key(AudioController.Instance)] : ["", ""];

    /// <summary>
    /// Sfx and Sound share one mixer channel. Voiceover has no arm of its own and takes the
    /// default, as does any undefined value.
    /// </summary>
    public static AudioController.ChannelTypeE MixerChannel(CutsceneChannel channel) =>
        channel switch
        {
            CutsceneChannel.Sfx or CutsceneChannel.Sound => AudioController.ChannelTypeE.CutsceneSfx,
            CutsceneChannel.Ambient => AudioController.ChannelTypeE.CutsceneAmbient,
            _ => AudioController.ChannelTypeE.Cutscene,
        };

    /// <summary>
    /// The channel, loop and fadeIn arguments matter only for Play; the other acts address the
    /// sound by its key and ignore them.
    /// </summary>
    public static void AudioAct(
        CutsceneAudio audio,
        CutsceneAudioAct act,
        CutsceneChannel channel,
        bool loop,
        bool fadeIn
    )
    {
        IsPlayed = false;
        var mixer = AudioController.Instance;
        var key = GetAudioSet(audio);
        switch (act)
        {
            case CutsceneAudioAct.Play:
                mixer.PlayAudio(key, MixerChannel(channel), loop, fadeIn);
                break;
            case CutsceneAudioAct.Pause:
                // The volume call takes just the short name, key[1], while the pause takes the
                // whole pair, so both elements must belong to the same sound. Whatever volume the
                // sound had before, it is set to 1 ahead of the pause.
                mixer.SetAudioVolume(1, key[1]);
                mixer.PauseAudio(key);
                break;
            case CutsceneAudioAct.Stop:
                mixer.StopAudio(key);
                break;
            case CutsceneAudioAct.FadeOut:
                mixer.FadeOutChannel(key, false);
                break;
        }
        IsPlayed = true;
    }

    /// <summary>
    /// Acts on the shared mixer as a whole, passing no keys, because this class does not remember
    /// which sounds it started.
    /// </summary>
    public static void Destruct()
    {
        AudioController.Instance.StopAllAudio();
        AudioController.Instance.ResetController();
    }

    /// <summary>
    /// Builds the key of a sound that has no field in AudioController: "Sound" and "thunder" give
    /// "Audio/Sound/thunder" and "thunder". Here the short name is always the last part of the
    /// path.
    /// </summary>
    private static string[] Own(string folder, string name) => ["Audio/" + folder + "/" + name, name];
}
