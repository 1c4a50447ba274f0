/*
 * Checks what happens to samples over time and which music or ambience a level gets. The fade,
 * parent and volume bodies play sounds on a SoundStage, run frames and read the sample's source,
 * its object and its entry in Samples, which do not all end at the same moment. The music and
 * ambience bodies compare key arrays by reference, as the controller hands out its own arrays. The
 * last body follows the listener object as its parent moves and goes.
 */
using Nightfray.Engine.Storage;
using Nightfray.Game.Effects;
using Nightfray.Game.Level;
using Nightfray.Game.Menus;
using Channel = Nightfray.Game.Effects.AudioController.ChannelTypeE;

namespace Nightfray.Game.Tests.Effects;

public sealed class AudioFadeAndMusicTests
{
    /// <summary>
    /// Resolved at each use, so a body gets the current instance and not one stored when the class
    /// loaded.
    /// </summary>
    private static AudioController Audio => AudioController.Instance;

    /// <summary>
    /// The fade ends at 0.5 times the sound option, so 40 gives 0.2. This is not the 0.1 at which a
    /// plain play on the Effects channel starts.
    /// </summary>
    [Theory]
    [InlineData("100", 0.5f)]
    [InlineData("40", 0.2f)]
    [InlineData("0", 0f)]
    public void A_fade_in_ends_at_half_volume_scaled_by_the_channel_option(string option, float end) =>
        Isolated.Run(typeof(AudioFadeAndMusicTests), nameof(FadeInBody), option, end);

    private static void FadeInBody(string option, float end)
    {
        using var stage = new SoundStage(2, ["Audio/Sound/tractor"]);
        GameOptionsController.Instance.SetSoundVolume(option);
        Audio.PlayAudio(Audio.S_TRACTOR, Channel.Effects, loop: true, fadeIn: true);
        var source = Audio.Samples["Audio/Sound/tractor"].AudioSourceCom!;
        Assert.Equal(0f, source.Volume);
        var heard = new List<float>();
        // The longest fade takes about 25 frames, so 40 leave time for it to end and for any
        // overshoot to show.
        for (var i = 0; i < 40; i++)
        {
            stage.World.RunFrames(1);
            heard.Add(source.Volume);
        }
        Assert.Equal(end, source.Volume, 5);
        Assert.True(heard.Max() <= end + 1e-6f);
        // The component that drives the fade removes itself once it is done.
        Assert.Null(source.GetComponent<AudioFadeIn>());
        // The fade rises by 0.5 / 25 = 0.02 a frame, so 0.2 is reached after about 10 frames, and
        // 9 to 11 pass. The + 1 turns an index into a frame count, and a value never reached gives
        // 0, which is out of range. An end of 0 is left out because the first frame already
        // matches it.
        if (end > 0)
            Assert.InRange(
                heard.FindIndex(v => Math.Abs(v - end) < 1e-6f) + 1,
                25 * end / 0.5f - 1,
                25 * end / 0.5f + 1
            );
    }

    [Fact]
    public void A_fade_out_forgets_the_sample_and_the_next_play_loads_it_again() =>
        Isolated.Run(typeof(AudioFadeAndMusicTests), nameof(FadeOutBody));

    private static void FadeOutBody()
    {
        using var stage = new SoundStage(2, ["Audio/Music/TheNewVibe"]);
        Audio.Init();
        Audio.PlayAudio(Audio.M_THE_NEW_VIBE, Channel.Music, loop: true);
        var first = Audio.Samples["Audio/Music/TheNewVibe"].ObjContainer!;
        Audio.FadeOutChannel(Audio.M_THE_NEW_VIBE, false);
        // The entry in Samples outlives twelve frames and goes on the thirteenth; the object
        // itself is gone one frame later, so the two are checked apart.
        stage.World.RunFrames(12);
        Assert.True(Audio.Samples.ContainsKey("Audio/Music/TheNewVibe"));
        stage.World.RunFrames(1);
        Assert.False(Audio.Samples.ContainsKey("Audio/Music/TheNewVibe"));
        stage.World.RunFrames(1);
        Assert.False(first.Exists());

        Audio.PlayAudio(Audio.M_THE_NEW_VIBE, Channel.Music, loop: true);
        var again = Audio.Samples["Audio/Music/TheNewVibe"].AudioSourceCom!;
        // The new source starts at the full channel volume and keeps nothing of the fade that
        // ended the old one.
        Assert.Equal((0.5f, true), (again.Volume, again.IsPlaying));
    }

    [Fact]
    public void A_sample_placed_under_an_object_ends_with_it_and_plays_again_on_request() =>
        Isolated.Run(typeof(AudioFadeAndMusicTests), nameof(ParentBody));

    private static void ParentBody()
    {
        using var stage = new SoundStage(2, ["Audio/Sound/mower"]);
        Audio.Init();
        var mower = new GameObject("Mower");
        mower.Transform.Position = new Vector3(100, 50, 0);
        Audio.PlayAudio(Audio.S_MOWER, Channel.Effects, loop: true);
        // Also moves the sample's object under the mower, which ties its life to that object; the
        // two numbers are the maximum and then the minimum distance.
        Audio.SetSoundProps(Audio.S_MOWER, new Vector3(100, 50, 0), 100, 50, mower);
        var sample = Audio.Samples["Audio/Sound/mower"];
        Assert.Equal(
            (100f, 50f, 0f),
            (sample.AudioSourceCom!.MaxDistance, sample.AudioSourceCom.MinDistance, sample.AudioSourceCom.DopplerLevel)
        );
        Assert.Same(mower.Transform, sample.ObjContainer!.Transform.Parent);

        // Destroying the parent takes the sample's object with it, but nothing tells the
        // controller, so its entry stays behind and is no longer live.
        GameObject.Destroy(mower);
        stage.World.RunFrames(1);
        Assert.False(sample.IsLive);
        // Both calls still find the dead entry, and each must log a message in place of using the
        // lost source.
        Audio.StopAudio(Audio.S_MOWER);
        Audio.PauseAudio(Audio.S_MOWER);
        Assert.Equal(2, stage.Lines.Entries.Count(e => e.Message.Contains("its object is gone")));

        // Playing the key again replaces the dead entry, so Samples is read afresh here and the
        // old local is not used.
        Audio.PlayAudio(Audio.S_MOWER, Channel.Effects, loop: true);
        Assert.True(Audio.Samples["Audio/Sound/mower"].AudioSourceCom!.IsPlaying);
        Assert.Empty(Log.Errors);
    }

    [Fact]
    public void Volume_changes_reach_the_samples_they_name() =>
        Isolated.Run(typeof(AudioFadeAndMusicTests), nameof(VolumeBody));

    private static void VolumeBody()
    {
        using var stage = new SoundStage(
            2,
            [
                "Audio/Music/DontStopParty_Bass",
                "Audio/Music/DontStopParty_Bass2",
                "Audio/Sound/click",
                "Audio/Sound/horse",
            ]
        );
        Audio.PlayAudio(Audio.M_MAIN_THEME_BASS, Channel.Music);
        Audio.PlayAudio(Audio.M_MAIN_THEME_BASS2, Channel.Music);
        // The sound is named by its clip name and not by its path: this is the name in the
        // M_MAIN_THEME_BASS2 key, and one of the two samples changes.
        Audio.SetAudioVolume(1, "DontStopPartyBass");
        Assert.Equal(1, Audio.Samples.Values.Count(s => s.AudioSourceCom!.Volume == 1f));

        // Mute reaches what was loaded on the channel, not what later plays on it.
        Audio.PlayAudio(Audio.S_GUI_CLICK, Channel.Effects);
        Audio.PlayAudio(Audio.S_HORSE, Channel.Weapons);
        // Long enough for the horse sound to end; while it played, the next call would be ignored.
        stage.World.RunFrames(130);
        Audio.PlayAudio(Audio.S_HORSE, Channel.Effects);
        Audio.SetAudioVolumeAll(Channel.Effects, 0);
        Assert.Equal(0f, Audio.Samples["Audio/Sound/click"].AudioSourceCom!.Volume);
        // The replay took the Effects volume of 0.1, but the sample still belongs to Weapons, the
        // channel it was loaded on, so muting Effects passes it by.
        Assert.Equal(0.1f, Audio.Samples["Audio/Sound/horse"].AudioSourceCom!.Volume);

        GameOptionsController.Instance.SetMusicVolume("20");
        // Works out the volume of loaded samples again from their own channel: music becomes 0.5 *
        // 0.2 = 0.1, which also replaces the 1 set by name, and the horse returns to the Weapons
        // level of 0.5.
        Audio.ChangeAudioVolume();
        Assert.All(
            Audio.Samples.Values.Where(s => s.ChannelType == Channel.Music),
            s => Assert.Equal(0.1f, s.AudioSourceCom!.Volume, 5)
        );
        Assert.Equal(0.5f, Audio.Samples["Audio/Sound/horse"].AudioSourceCom!.Volume);

        Audio.ResetController();
        Assert.Empty(Audio.Samples);
    }

    [Fact]
    public void The_streamer_option_swaps_level_tracks_always_when_on_and_half_the_time_when_off() =>
        Isolated.Run(typeof(AudioFadeAndMusicTests), nameof(DrmBody));

    private static void DrmBody()
    {
        using var stage = new SoundStage(1, []);
        Audio.Init();
        // The fallback of -1 would show up if the setting were missing, so a 0 proves that it was
        // written.
        Assert.Equal(0, Preferences.GetInt("StreamSounds", -1));
        Assert.False(Audio.GetDrmFree());

        var swaps = Enumerable
            .Range(0, 400)
            .Count(_ => Audio.GetMusicAcordingLevel(4) == Audio.M_HE_KNOWS_YOURE_A_DANCER);
        // About 200 swaps are expected with a standard deviation of 10, so the limits lie five
        // deviations away and a chance failure is very unlikely.
        Assert.InRange(swaps, 150, 250);
        Assert.All(
            Enumerable.Range(0, 50),
            _ =>
                Assert.Contains(
                    Audio.GetMusicAcordingLevel(4),
                    new[] { Audio.M_NEON_COBRA, Audio.M_HE_KNOWS_YOURE_A_DANCER }
                )
        );

        Audio.SetDrmFree(true);
        // The second call changes nothing, so the message is logged once.
        Audio.SetDrmFree(true);
        Assert.Equal(1, stage.Lines.Count("Change DRM audio True"));
        Assert.Equal(1, Preferences.GetInt("StreamSounds"));
        Assert.Same(Audio.M_HE_KNOWS_YOURE_A_DANCER, Audio.GetMusicAcordingLevel(4));
        Assert.Same(Audio.M_DONT_STOP_PARTY, Audio.GetMusicAcordingLevel(600));
        Assert.Same(Audio.M_E_MOTIONS, Audio.GetMusicAcordingLevel(2));
        // A track without a replacement comes back as the same array.
        Assert.Same(Audio.M_THE_GOON_SQUAD, Audio.ChangeToDrmFree(Audio.M_THE_GOON_SQUAD));
        // Equal contents in another array are not swapped: tracks are recognised by reference, so
        // callers must pass the controller's own key.
        string[] copy = [.. Audio.M_NEON_COBRA];
        Assert.Same(copy, Audio.ChangeToDrmFree(copy));

        // Custom levels take the music of a random level 0..19.
        var custom = Enumerable.Range(0, 300).Select(_ => Audio.GetMusicAcordingLevel(601)).Distinct().Count();
        Assert.InRange(custom, 8, 11);
    }

    /// <summary>
    /// Level 32 gets the default although 30 has the ranch, so the choice does not go by the tens
    /// of the level number.
    /// </summary>
    [Theory]
    [InlineData(30, "A_RANCH")]
    [InlineData(41, "A_OPEN_AIR")]
    [InlineData(50, "A_VEGAS")]
    [InlineData(60, "A_YACHT")]
    [InlineData(70, "A_SEA")]
    [InlineData(10, "A_DEFAULT")]
    [InlineData(32, "A_DEFAULT")]
    public void Each_level_has_its_ambience(int level, string key) =>
        Isolated.Run(typeof(AudioFadeAndMusicTests), nameof(AmbientBody), level, key);

    private static void AmbientBody(int level, string key)
    {
        // The level is static state that the controller reads by itself, so it must be set before
        // the call.
        LevelManager.Level = (LevelManager.Levels)level;
        Assert.Same(AudioController.GetKeyByName(key), Audio.GetAmbientAcordingLevel());
    }

    [Fact]
    public void The_listener_follows_its_parent_and_stays_when_it_goes() =>
        Isolated.Run(typeof(AudioFadeAndMusicTests), nameof(ListenerBody));

    private static void ListenerBody()
    {
        using var stage = new SoundStage(1, []);
        Audio.Init();
        var body = new GameObject("Body");
        body.Transform.Position = new Vector3(30, 40, 0);
        Audio.SetFixedListenerParent(body);
        // The listener takes over the parent's position during a frame, not at the moment the
        // parent is set.
        stage.World.RunFrames(1);
        var listener = GameObject.Find("FixedListener")!;
        Assert.Equal(new Vector3(30, 40, 0), listener.Transform.Position);
        GameObject.Destroy(body);
        stage.World.RunFrames(2);
        // A child would have been destroyed along with the body; the listener still exists and
        // keeps the last position it copied.
        Assert.Equal(new Vector3(30, 40, 0), listener.Transform.Position);
        Assert.NotNull(GameObject.Find("AudioController"));
    }
}
