/*
 * Checks how the options controller loads, corrects, stores and applies settings, and where the
 * chat token ends up. Each test runs a private body through Isolated.Run, and the body starts with
 * an OptionsStage that points the preferences at an empty folder. Values meant to look like an
 * earlier session are written to the preferences or the token store before LoadGameOptions, since
 * the load is what reads, repairs and migrates them. Later calls change the options, and the
 * assertions read back the controller, the preference file, the token store or the headless
 * platform.
 */
using Nightfray.Engine.Hosting;
using Nightfray.Engine.Storage;
using Nightfray.Game.Menus;

namespace Nightfray.Game.Tests.Menus;

public sealed class OptionsStoreTests
{
    /// <summary>
    /// The token's key, "twitch_oauth", is left out on purpose: the first-start test requires these
    /// keys to exist and that one to be absent.
    /// </summary>
    private static readonly string[] Keys =
    [
        "screen_width",
        "screen_height",
        "fullscreen",
        "musicVolume",
        "soundVolume",
        "voiceoverVolume",
        "language",
        "twitch",
        "twitch_nickname",
        "twitch_chat",
        "twitch_vote_duration",
        "twitch_pause_duration",
    ];

    [Fact]
    public void A_first_start_writes_every_option_with_its_default_and_the_window_size() =>
        Isolated.Run(typeof(OptionsStoreTests), nameof(FirstStartBody));

    private static void FirstStartBody()
    {
        using var stage = new OptionsStage();
        var options = stage.Options();
        // The data folder is empty, so each checked value is a default, and loading alone has to
        // write it.
        options.LoadGameOptions();

        foreach (var key in Keys)
            Assert.True(Preferences.HasKey(key), key);
        // Reading the file shows that the load reached the disk and did not only fill the
        // preferences in memory.
        Assert.Contains("\"musicVolume\"", stage.FileText());
        Assert.Equal((1280, 720), (Preferences.GetInt("screen_width"), Preferences.GetInt("screen_height")));
        Assert.Equal("1280x720", options.Resolution);
        // What is stored is the word "platform" and not a language code, so the choice keeps
        // following the system language; reading Language turns it into a code.
        Assert.Equal("platform", Preferences.GetString("language"));
        Assert.Equal(
            (100, 100, 100),
            (
                Preferences.GetInt("musicVolume"),
                Preferences.GetInt("soundVolume"),
                Preferences.GetInt("voiceoverVolume")
            )
        );
        Assert.Equal("off", Preferences.GetString("fullscreen"));
        Assert.Equal("off", Preferences.GetString("twitch"));
        Assert.Equal(60, Preferences.GetInt("twitch_vote_duration"));
        Assert.False(Preferences.HasKey("twitch_oauth"));
        Assert.True(options.IsTwitchPositionTopEnable());
        Assert.False(options.IsTwitchOfflineEnable());
    }

    [Fact]
    public void Unreadable_entries_are_logged_and_replaced_by_their_defaults_while_the_rest_loads() =>
        Isolated.Run(typeof(OptionsStoreTests), nameof(UnreadableBody));

    private static void UnreadableBody()
    {
        using var stage = new OptionsStage();
        // "yes" is neither "on" nor "off", and "loud" is not a number. The valid 40 beside them
        // shows that one bad entry does not reset the rest.
        Preferences.SetString("fullscreen", "yes");
        Preferences.SetString("musicVolume", "loud");
        Preferences.SetInt("soundVolume", 40);
        var options = stage.Options();
        options.LoadGameOptions();

        Assert.Contains(
            stage.Logged.Entries,
            e => e.Message.StartsWith("GameOptionToggle Error ", StringComparison.Ordinal)
        );
        Assert.Contains(
            stage.Logged.Entries,
            e => e.Message.StartsWith("GameOptionInt Error ", StringComparison.Ordinal)
        );
        // The default is also written back over the bad text, so the next load finds a readable
        // entry.
        Assert.Equal("off", Preferences.GetString("fullscreen"));
        Assert.Equal(100, options.GetMusicVolume());
        Assert.Equal(40, options.GetSoundVolume());
    }

    [Fact]
    public void Out_of_range_volumes_are_clamped_and_a_size_below_one_takes_the_default() =>
        Isolated.Run(typeof(OptionsStoreTests), nameof(RangesBody));

    private static void RangesBody()
    {
        using var stage = new OptionsStage();
        // Volumes are clamped to 0..100, so 250 becomes 100 and -5 becomes 0. A width of 0 is
        // replaced and not clamped.
        Preferences.SetInt("musicVolume", 250);
        Preferences.SetInt("voiceoverVolume", -5);
        Preferences.SetInt("screen_width", 0);
        Preferences.SetInt("screen_height", 900);
        var options = stage.Options();
        options.LoadGameOptions();

        Assert.Equal(100, options.GetMusicVolume());
        Assert.Equal(0, options.GetVoiceoverVolume());
        // Width and height are judged separately: 0 becomes the default 1280 while 900 is kept,
        // even though the two were not stored as a pair.
        Assert.Equal("1280x900", options.Resolution);
    }

    [Fact]
    public void A_second_load_in_the_same_process_keeps_what_was_changed_in_memory() =>
        Isolated.Run(typeof(OptionsStoreTests), nameof(SecondLoadBody));

    private static void SecondLoadBody()
    {
        using var stage = new OptionsStage();
        var options = stage.Options();
        options.LoadGameOptions();
        options.SetMusicVolume("30");
        options.SetTwitchPositionTop(false);
        // Loading again must not put the default volume of 100 or the default top position back
        // over the values just set.
        options.LoadGameOptions();
        Assert.Equal(30, options.GetMusicVolume());
        Assert.False(options.IsTwitchPositionTopEnable());
    }

    /// <summary>
    /// The cases cover codes that differ from the system's ("ja" to "jp", "uk" to "ua"), one that
    /// is the same, and two without a match, which fall back to "en".
    /// </summary>
    [Theory]
    [InlineData("ja", "jp")]
    [InlineData("uk", "ua")]
    [InlineData("ro", "ro")]
    [InlineData("pt", "en")]
    [InlineData("zh", "en")]
    public void The_platform_language_maps_to_one_of_the_first_eight_codes(string system, string code) =>
        Isolated.Run(typeof(OptionsStoreTests), nameof(PlatformLanguageBody), system, code);

    private static void PlatformLanguageBody(string system, string code)
    {
        using var stage = new OptionsStage(system);
        var options = stage.Options();
        options.LoadGameOptions();
        Assert.Equal(code, options.Language);
        // "smch" can be chosen explicitly although the system language "zh" does not lead to it.
        options.Language = "smch";
        Assert.Equal("smch", options.Language);
    }

    [Theory]
    [InlineData(60, "01:00")]
    [InlineData(90, "01:30")]
    [InlineData(150, "02:30")]
    [InlineData(5, "00:05")]
    public void Durations_read_as_minutes_and_two_digit_seconds_and_parse_back(int seconds, string text) =>
        Isolated.Run(typeof(OptionsStoreTests), nameof(DurationBody), seconds, text);

    private static void DurationBody(int seconds, string text)
    {
        using var stage = new OptionsStage();
        var options = stage.Options();
        // The text is parsed to seconds and formatted again: "01:30" is 1 * 60 + 30 = 90, and 5
        // seconds needs both zero paddings to read "00:05". No load is needed before the setter.
        options.SetTwitchVoteDuration(text);
        Assert.Equal(seconds, options.GetTwitchVoteDurationInt());
        Assert.Equal(text, options.GetTwitchVoteDuration());
    }

    [Fact]
    public void The_chat_token_goes_to_the_credential_store_and_never_to_the_preferences() =>
        Isolated.Run(typeof(OptionsStoreTests), nameof(TokenBody));

    private static void TokenBody()
    {
        using var stage = new OptionsStage();
        var options = stage.Options();
        options.LoadGameOptions();
        options.TwitchOauth = "oauth:s3cr3t";
        options.UpdateGameOptions();

        Assert.Equal("oauth:s3cr3t", stage.Tokens.Stored);
        // Searching for the part after the prefix also catches a token written without "oauth:".
        Assert.DoesNotContain("s3cr3t", stage.FileText());
        Assert.DoesNotContain(stage.Logged.Entries, e => e.Message.Contains("s3cr3t", StringComparison.Ordinal));

        // Saving again without a change does not trouble the credential store.
        var writes = stage.Tokens.Writes;
        options.UpdateGameOptions();
        Assert.Equal(writes, stage.Tokens.Writes);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void An_old_plain_token_moves_into_the_credential_store_and_is_deleted_only_once_it_is_there(
        bool storeRefuses,
        bool plainDeleted
    ) => Isolated.Run(typeof(OptionsStoreTests), nameof(MigrationBody), storeRefuses, plainDeleted);

    private static void MigrationBody(bool storeRefuses, bool plainDeleted)
    {
        using var stage = new OptionsStage();
        Preferences.SetString("twitch_oauth", "oauth:old");
        // The refusal must be in place before the load, because the load performs the move.
        stage.Tokens.Refuse = storeRefuses;
        var options = stage.Options();
        options.LoadGameOptions();

        // The token is usable in either case. If the store accepts it, it is held there and the
        // plain entry goes; if the store refuses, the plain entry stays, since deleting it would
        // lose the only stored copy.
        Assert.Equal("oauth:old", options.TwitchOauth);
        Assert.Equal(!plainDeleted, Preferences.HasKey("twitch_oauth"));
        Assert.Equal(plainDeleted ? "oauth:old" : "", stage.Tokens.Stored);
    }

    [Fact]
    public void A_token_that_cannot_be_read_stays_in_the_store_until_the_user_enters_another() =>
        Isolated.Run(typeof(OptionsStoreTests), nameof(LockedBody));

    private static void LockedBody()
    {
        using var stage = new OptionsStage();
        stage.Tokens.Stored = "oauth:kept";
        stage.Tokens.Locked = true;
        var options = stage.Options();
        options.LoadGameOptions();
        Assert.Equal("", options.TwitchOauth);

        // An unrelated change followed by both ways of saving must not write the empty token held
        // in memory over the one that could not be read.
        options.SetTwitchEnable(true);
        options.UpdateGameOptions();
        options.SaveGameOptions();
        Assert.Equal(0, stage.Tokens.Writes);
        Assert.Equal("oauth:kept", stage.Tokens.Stored);

        // Only a newly entered token may replace the kept one. The test store is still locked
        // here, but its lock affects reading and not writing.
        options.TwitchOauth = "oauth:typed";
        options.UpdateGameOptions();
        Assert.Equal("oauth:typed", stage.Tokens.Stored);
    }

    [Fact]
    public void Without_a_credential_store_a_new_token_lives_in_memory_only() =>
        Isolated.Run(typeof(OptionsStoreTests), nameof(NoStoreBody));

    private static void NoStoreBody()
    {
        using var stage = new OptionsStage();
        var options = stage.Options(withCredentialStore: false);
        options.LoadGameOptions();
        options.TwitchOauth = "oauth:fresh";
        options.UpdateGameOptions();
        Assert.Equal("oauth:fresh", options.TwitchOauth);
        // With no store to take it, the token must stay out of the preference file even though it
        // was set and saved.
        Assert.DoesNotContain("oauth:fresh", stage.FileText());
    }

    [Fact]
    public void The_stored_screen_is_applied_once_after_loading_and_an_unoffered_size_falls_back_once() =>
        Isolated.Run(typeof(OptionsStoreTests), nameof(ScreenBody));

    private static void ScreenBody()
    {
        using var stage = new OptionsStage();
        Preferences.SetInt("screen_width", 1600);
        Preferences.SetInt("screen_height", 900);
        Preferences.SetString("fullscreen", "on");
        var options = stage.Options();
        // Before a load there is nothing to apply, and this early call must not use up the single
        // application: the one after the load still takes effect.
        options.ApplyStoredScreenOnce();
        Assert.Equal(ScreenMode.Windowed, stage.Platform.ScreenMode);

        options.LoadGameOptions();
        options.ApplyStoredScreenOnce();
        Assert.Equal(ScreenMode.FullScreen, stage.Platform.ScreenMode);
        Assert.Equal((1600, 900), stage.Platform.WindowSize);

        // 1024 by 768 is not offered, so the stored full screen 1600 by 900 gives way to a 1280 by
        // 720 window, and "off" is stored.
        options.CheckValidResolution(1024, 768);
        Assert.Equal((ScreenMode.Windowed, (1280, 720)), (stage.Platform.ScreenMode, stage.Platform.WindowSize));
        Assert.Equal("off", Preferences.GetString("fullscreen"));
        options.Resolution = "1920x1080";
        // The same size is passed again, but the fallback has been used, so the resolution set in
        // between survives.
        options.CheckValidResolution(1024, 768);
        Assert.Equal("1920x1080", options.Resolution);
    }
}
