/*
 * Checks the audio controller's table of sound keys and the rules for starting a sound. A key is a
 * string array of a path and a clip name, and the controller keeps one sample for each path in
 * Samples. The bodies create a SoundStage that lists the clips that exist, play keys on channels
 * and then read the audio source behind the sample. Options that affect volume are set before the
 * play call.
 */
using Nightfray.Engine.Storage;
using Nightfray.Game.Effects;
using Nightfray.Game.Level;
using Nightfray.Game.Menus;
using Channel = Nightfray.Game.Effects.AudioController.ChannelTypeE;

namespace Nightfray.Game.Tests.Effects;

public sealed class AudioControllerTests
{
    /// <summary>
    /// Reads the instance at each use, so it is resolved inside the running body and not when the
    /// class loads.
    /// </summary>
    private static AudioController Audio => AudioController.Instance;

    [Fact]
    public void The_table_holds_172_keys_naming_167_paths() =>
        Isolated.Run(typeof(AudioControllerTests), nameof(TableBody));

    private static void TableBody()
    {
        var keys = Audio.AllKeys.ToList();
        Assert.Equal(172, keys.Count);
        // The comparison respects case, so Radio_Police and radio_police count as two paths.
        Assert.Equal(167, keys.Where(k => k[0] != "").Select(k => k[0]).Distinct().Count());
        Assert.Equal(2, keys.Count(k => k is ["", ""]));
        // The three folders hold 170 keys; with the two empty keys that makes the 172 above.
        Assert.Equal(
            (32, 7, 131),
            (
                keys.Count(k => k[0].StartsWith("Audio/Music/")),
                keys.Count(k => k[0].StartsWith("Audio/Ambients/")),
                keys.Count(k => k[0].StartsWith("Audio/Sound/"))
            )
        );

        // Each row holds the member's name, then the path and the clip name its key must have. The
        // clip name need not repeat the end of the path, as M_MAIN_THEME_BASS2 shows, and the path
        // need not resemble the member's name, as with S_BATON_HIT.
        string[][] expected =
        [
            ["S_BROKEN_GLASS", "Audio/Sound/broken_glass", "broken_glass"],
            ["M_IMPERIAL_MARCH", "Audio/Music/imperial_march", "imperial_march"],
            ["M_MAIN_THEME_BASS2", "Audio/Music/DontStopParty_Bass2", "DontStopPartyBass"],
            ["M_HE_KNOWS_YOURE_A_DANCER", "Audio/Music/he_knows_you're_a_dancer", "he_knows_you're_a_dancer"],
            ["A_SEA", "Audio/Ambients/sound_sea", "sound_sea"],
            ["A_TORNADO", "Audio/Ambients/tornado", "tornado"],
            ["S_RADIO_POLICE", "Audio/Sound/Radio_Police", "Radio_Police"],
            ["S_POLICERADIO", "Audio/Sound/radio_police", "radio_police"],
            ["S_BATON_HIT", "Audio/Sound/bit_hit", "bit_hit"],
            ["S_TRACTOR", "Audio/Sound/tractor", "tractor"],
        ];
        foreach (var row in expected)
            Assert.Equal(row[1..], AudioController.GetKeyByName(row[0]));
        Assert.Null(AudioController.GetKeyByName("S_NO_SUCH_SOUND"));

        // Three pairs of keys share a path, which is why 170 keys with a path name only 167
        // different ones.
        Assert.Equal(Audio.M_MAIN_MENU[0], Audio.M_MAIN_THEME2[0]);
        Assert.Equal(Audio.M_THE_GOON_SQUAD[0], Audio.M_THE_GOON_SQUAD_LEVEL[0]);
        Assert.Equal(Audio.S_POLICE_ARRIVE[0], Audio.S_SIREN[0]);
    }

    [Fact]
    public void A_playing_sound_is_neither_restarted_nor_overlapped() =>
        Isolated.Run(typeof(AudioControllerTests), nameof(NoRestartBody));

    private static void NoRestartBody()
    {
        using var stage = new SoundStage(1, ["Audio/Music/MainTheme2", "Audio/Sound/click"]);
        Audio.Init();
        Audio.PlayAudio(Audio.M_MAIN_MENU, Channel.Menu, loop: true);
        stage.World.RunFrames(20);
        var music = Audio.Samples["Audio/Music/MainTheme2"].AudioSourceCom!;
        var at = music.TimeSamples;
        // Another key with the same path, so it meets the sample that is already playing.
        Audio.PlayAudio(Audio.M_MAIN_THEME2, Channel.Effects, loop: false);
        Audio.PlayAudio(Audio.M_MAIN_MENU, Channel.Effects, loop: false);
        // The later calls asked for another channel and no loop; position, loop and volume are all
        // unchanged, so a call for a playing sound is ignored as a whole.
        Assert.Equal((at, true, 0.5f), (music.TimeSamples, music.Loop, music.Volume));
        Assert.Single(Audio.Samples);

        // Once a sound has ended, the same sample plays it again.
        Audio.PlayAudio(Audio.S_GUI_CLICK, Channel.Effects);
        stage.World.RunFrames(70);
        var click = Audio.Samples["Audio/Sound/click"].AudioSourceCom!;
        Assert.False(click.IsPlaying);
        // The source fetched before is checked again below, so the replay must use it and not a
        // new one.
        Audio.PlayAudio(Audio.S_GUI_CLICK, Channel.Effects);
        Assert.True(click.IsPlaying);
        Assert.Equal("AudioController", click.GameObject.Transform.Parent?.GameObject.Name);
    }

    [Fact]
    public void Empty_and_missing_keys_play_nothing_and_a_missing_clip_is_logged_once() =>
        Isolated.Run(typeof(AudioControllerTests), nameof(MissingBody));

    private static void MissingBody()
    {
        using var stage = new SoundStage(1, []);
        Audio.Init();
        Audio.PlayAudio(Audio.A_DEFAULT, Channel.Ambients, loop: true);
        Audio.PlayAudio(Audio.S_EMPTY, Channel.Effects);
        // The two keys played so far must leave nothing in the log but information entries.
        Assert.DoesNotContain(stage.Lines.Entries, e => e.Level != LogLevel.Info);
        // Three requests for a clip that the stage does not have; the count below expects a single
        // message for them.
        for (var i = 0; i < 3; i++)
            Audio.PlayAudio(Audio.S_TRACTOR, Channel.Effects, loop: true, fadeIn: true);
        // This key has no second element, so code that reads the clip name without checking the
        // length would throw here.
        Audio.PlayAudio(["Audio/Sound/one-element"], Channel.Effects);
        // Stopping and fading a sound that never got a sample must pass without an error.
        Audio.StopAudio(Audio.S_TRACTOR);
        Audio.FadeOutChannel(Audio.S_TRACTOR, true);
        stage.World.RunFrames(3);
        Assert.Empty(Audio.Samples);
        Assert.Equal(1, stage.Lines.Count("Sound not found: Audio/Sound/tractor"));
        Assert.Empty(Log.Errors);
    }

    [Fact]
    public void Two_keys_that_differ_in_case_are_two_samples_of_one_file() =>
        Isolated.Run(typeof(AudioControllerTests), nameof(CaseBody));

    private static void CaseBody()
    {
        // The last argument maps the capitalised path to the one file that exists, so both keys
        // can load a clip.
        using var stage = new SoundStage(
            1,
            ["Audio/Sound/radio_police"],
            "Audio/Sound/Radio_Police: Audio/Sound/radio_police\n"
        );
        Audio.PlayAudio(Audio.S_RADIO_POLICE, Channel.Effects);
        Audio.PlayAudio(Audio.S_POLICERADIO, Channel.Effects);
        // Samples are stored under the exact path of the key, so two spellings give two entries
        // that play side by side.
        Assert.Equal(2, Audio.Samples.Count);
        Assert.All(Audio.Samples.Values, s => Assert.True(s.AudioSourceCom!.IsPlaying));
    }

    /// <summary>
    /// The expected value is the channel's base volume times one option in percent. Music at 50
    /// gives 0.5 * 0.5 = 0.25, Ambients follows the sound option with 0.5 * 0.4 = 0.2, and Cutscene
    /// follows the voice option with 1 * 0.7. The options that a row sets to 0 without silencing
    /// the result show that the channel does not depend on them.
    /// </summary>
    [Theory]
    [InlineData(Channel.Music, "50", "100", "100", 0.25f)]
    [InlineData(Channel.Menu, "100", "0", "0", 0.5f)]
    [InlineData(Channel.Effects, "100", "100", "100", 0.1f)]
    [InlineData(Channel.Chatter, "100", "100", "100", 0.05f)]
    [InlineData(Channel.Ambients, "100", "40", "100", 0.2f)]
    [InlineData(Channel.Weapons, "0", "100", "0", 0.5f)]
    [InlineData(Channel.Cutscene, "100", "0", "70", 0.7f)]
    [InlineData(Channel.CutsceneSfx, "100", "50", "100", 0.1f)]
    [InlineData(Channel.CutsceneAmbient, "100", "100", "0", 0.75f)]
    [InlineData(Channel.SpecVehicle, "100", "0", "100", 0f)]
    public void A_channel_plays_at_its_base_volume_scaled_by_its_option(
        Channel channel,
        string music,
        string sound,
        string voice,
        float expected
    ) => Isolated.Run(typeof(AudioControllerTests), nameof(ChannelBody), (int)channel, music, sound, voice, expected);

    private static void ChannelBody(int channel, string music, string sound, string voice, float expected)
    {
        using var stage = new SoundStage(1, ["Audio/Sound/click"]);
        var options = GameOptionsController.Instance;
        // The options come before the play call, because the volume is worked out when the sound
        // starts.
        options.SetMusicVolume(music);
        options.SetSoundVolume(sound);
        options.SetVoiceoverVolume(voice);
        Audio.PlayAudio(Audio.S_GUI_CLICK, (Channel)channel);
        // Compared to five decimals, since the scaled volumes are float products.
        Assert.Equal(expected, Audio.Samples["Audio/Sound/click"].AudioSourceCom!.Volume, 5);
    }
}
