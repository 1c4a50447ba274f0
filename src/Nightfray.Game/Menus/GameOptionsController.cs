using System.Globalization;
using Nightfray.Engine.Hosting;
using Nightfray.Engine.Storage;
using Nightfray.Game.Effects;
using EnginePlatform = Nightfray.Engine.Hosting.Platform;

namespace Nightfray.Game.Menus;

/// <summary>
/// The player's options: screen size and mode, three volumes, the language and the live-chat settings. Loaded once
/// a process; every change is made in memory and then saved whole. The chat token never goes to the preferences:
/// it is kept in the system's credential store, or in memory only where there is none.
/// </summary>
public sealed partial class GameOptionsController
{
    public const string RESOLUTION_KEY = "resolution";
    public const string SCREEN_WIDTH_KEY = "screen_width";
    public const string SCREEN_HEIGHT_KEY = "screen_height";
    public const string FULLSCREEN_KEY = "fullscreen";
    public const string MUSIC_VOLUME_KEY = "musicVolume";
    public const string SOUND_VOLUME_KEY = "soundVolume";
    public const string VOICEOVER_VOLUME_KEY = "voiceoverVolume";
    public const string LANGUAGE_KEY = "language";
    public const string TWITCH_KEY = "twitch";
    public const string TWITCH_OAUTH_KEY = "twitch_oauth";
    public const string TWITCH_NICKNAME_KEY = "twitch_nickname";
    public const string TWITCH_CHAT_KEY = "twitch_chat";
    public const string TWITCH_VOTE_DURATION_KEY = "twitch_vote_duration";
    public const string TWITCH_PAUSE_DURATION_KEY = "twitch_pause_duration";

    public const int defWidth = 1280;
    public const int defHeight = 720;
    public const string defFullscreen = "off";
    public const int defMusicVolume = 100;
    public const int defSoundVolume = 100;
    public const int defVoiceoverVolume = 100;
    public const string defLanguage = "platform";
    public const string defTwitch = "off";
    public const string defTwitchOffline = "off";
    public const string defTwitchPositionTop = "on";
    public const string defTwitchChat = "off";
    public const string defTwitchOauth = "";
    public const string defTwitchNickname = "";
    public const int defTwitchVoteDuration = 60;
    public const int defTwitchPauseDuration = 60;

    /// <summary>The screen sizes the video row offers, smallest first; the only sizes the game switches to.</summary>
    public static readonly IReadOnlyList<(int Width, int Height)> SupportedResolutions =
    [
        (1280, 720),
        (1600, 900),
        (1920, 1080),
    ];

    public readonly GameOptionInt screenWidth = new();
    public readonly GameOptionInt screenHeight = new();
    public readonly GameOptionInt musicVolume = new();
    public readonly GameOptionInt soundVolume = new();
    public readonly GameOptionInt voiceoverVolume = new();
    public readonly GameOptionStr language = new();
    private string resolution = "1280x720";
    public readonly GameOptionToggle fullscreen = new();
    public readonly GameOptionToggle twitch = new();
    public readonly GameOptionToggle twitchOffline = new();
    public readonly GameOptionToggle twitchChat = new();
    public readonly GameOptionToggle twitchPositionTop = new();
    public readonly GameOptionStr twitchNickname = new();
    public readonly GameOptionInt twitchVoteDuration = new();
    public readonly GameOptionInt twitchPauseDuration = new();

    // The token is held here and in the credential store, never in a GameOptionStr, so no save can put it in the
    // preferences.
    private string _twitchOauth = defTwitchOauth;
    private string _storedOauth = defTwitchOauth;
    private IProtectedTokenStore? _tokenStore;
    private bool _tokenStoreOpened;

    public bool isLoaded;
    public bool isResolutionForsed;
    private bool _screenApplied;

    private GameOptionsController()
    {
        musicVolume.value = defMusicVolume;
        soundVolume.value = defSoundVolume;
        voiceoverVolume.value = defVoiceoverVolume;
        language.value = defLanguage;
        twitchPositionTop.ParseValue(true);
        twitchVoteDuration.value = defTwitchVoteDuration;
        twitchPauseDuration.value = defTwitchPauseDuration;
        screenWidth.value = defWidth;
        screenHeight.value = defHeight;
    }

    public static GameOptionsController Instance { get; } = new();

    /// <summary>The credential store behind the chat token; opened on first use, none where the machine has none.</summary>
    public IProtectedTokenStore? TokenStore
    {
        get
        {
            if (!_tokenStoreOpened)
            {
                _tokenStoreOpened = true;
                _tokenStore = ChatTokenStore.Open();
            }
            return _tokenStore;
        }
        set
        {
            _tokenStoreOpened = true;
            _tokenStore = value;
        }
    }

    /// <summary>Loads every option once a process; later calls change nothing.</summary>
    public void LoadGameOptions()
    {
        if (isLoaded)
            return;
        var (windowWidth, windowHeight) = EnginePlatform.Current.WindowSize;
        screenWidth.Load(SCREEN_WIDTH_KEY, windowWidth);
        screenHeight.Load(SCREEN_HEIGHT_KEY, windowHeight);
        // A size no window can take would make the first apply fail; it starts again from the default.
        if (screenWidth.value < 1)
            screenWidth.value = defWidth;
        if (screenHeight.value < 1)
            screenHeight.value = defHeight;
        fullscreen.Load(FULLSCREEN_KEY, defFullscreen);
        GetResolutionStr(screenWidth.value, screenHeight.value);
        musicVolume.Load(MUSIC_VOLUME_KEY, defMusicVolume);
        soundVolume.Load(SOUND_VOLUME_KEY, defSoundVolume);
        voiceoverVolume.Load(VOICEOVER_VOLUME_KEY, defVoiceoverVolume);
        foreach (var volume in (GameOptionInt[])[musicVolume, soundVolume, voiceoverVolume])
            volume.value = Math.Clamp(volume.value, 0, 100);
        language.Load(LANGUAGE_KEY, defLanguage);
        twitch.Load(TWITCH_KEY, defTwitch);
        LoadOauth();
        twitchNickname.Load(TWITCH_NICKNAME_KEY, defTwitchNickname);
        twitchChat.Load(TWITCH_CHAT_KEY, defTwitchChat);
        twitchVoteDuration.Load(TWITCH_VOTE_DURATION_KEY, defTwitchVoteDuration);
        twitchPauseDuration.Load(TWITCH_PAUSE_DURATION_KEY, defTwitchPauseDuration);
        twitchPositionTop.ParseValue(true);
        isLoaded = true;
        SaveGameOptions();
    }

    /// <summary>Writes every kept option and makes it reach the disk at once.</summary>
    public void SaveGameOptions()
    {
        screenWidth.Save();
        screenHeight.Save();
        fullscreen.Save();
        musicVolume.Save();
        soundVolume.Save();
        voiceoverVolume.Save();
        language.Save();
        twitch.Save();
        SaveOauth();
        twitchNickname.Save();
        twitchChat.Save();
        twitchVoteDuration.Save();
        twitchPauseDuration.Save();
        Preferences.Save();
    }

    public void UpdateGameOptions() => SaveGameOptions();

    /// <summary>Saves, then gives the sounds already playing the new volumes.</summary>
    public void UpdateAudioOptions()
    {
        SaveGameOptions();
        ChangeAudioSetting();
    }

    /// <summary>Saves, then puts the window into the stored size and mode.</summary>
    public void UpdateScreenOptions()
    {
        SaveGameOptions();
        ChangeScreenResolution();
    }

    /// <summary>Puts the window into the stored size and mode once a process, after the options have loaded.</summary>
    public void ApplyStoredScreenOnce()
    {
        if (_screenApplied || !isLoaded)
            return;
        _screenApplied = true;
        ChangeScreenResolution();
    }

    public void ChangeAudioSetting() => AudioController.Instance.ChangeAudioVolume();

    public void ChangeScreenResolution() =>
        EnginePlatform.Current.SetScreenMode(
            screenWidth.value,
            screenHeight.value,
            ParseFullscreen() ? ScreenMode.FullScreen : ScreenMode.Windowed
        );

    /// <summary>The screen size as "1280x720"; writing it sets width and height, and saves nothing.</summary>
    public string Resolution
    {
        get => resolution;
        set
        {
            resolution = value;
            ParseResolution(value);
        }
    }

    private void ParseResolution(string text)
    {
        var parts = text.Split('x');
        if (parts.Length != 2)
            return;
        screenWidth.SetValue(parts[0]);
        screenHeight.SetValue(parts[1]);
    }

    public void GetResolutionStr(int width, int height) =>
        resolution = width.ToString(CultureInfo.InvariantCulture) + "x" + height.ToString(CultureInfo.InvariantCulture);

    /// <summary>"on" or "off"; any other text is refused.</summary>
    public string Fullscreen
    {
        get => fullscreen.GetValue() ?? defFullscreen;
        set => fullscreen.SetValue(value);
    }

    public bool ParseFullscreen() => fullscreen.GetValue() == "on";

    /// <summary>Stores the full-screen option when the display went full screen behind its back.</summary>
    public void CheckFullscreen()
    {
        if (EnginePlatform.Current.ScreenMode == ScreenMode.FullScreen && !ParseFullscreen())
        {
            fullscreen.SetValue("on");
            SaveGameOptions();
        }
    }

    /// <summary>A size the game does not offer becomes the smallest offered size, windowed; once a process.</summary>
    public void CheckValidResolution(int width, int height)
    {
        if (isResolutionForsed)
            return;
        foreach (var (w, h) in SupportedResolutions)
            if (w == width && h == height)
                return;
        (screenWidth.value, screenHeight.value) = SupportedResolutions[0];
        GetResolutionStr(screenWidth.value, screenHeight.value);
        fullscreen.SetValue("off");
        ChangeScreenResolution();
        SaveGameOptions();
        isResolutionForsed = true;
    }

    /// <summary>The language code to show: the stored one, or the system's while "platform" is stored.</summary>
    public string Language
    {
        get => GetLanguageFromPlatformOrOptions();
        set => language.SetValue(value);
    }

    public string GetLanguageFromPlatformOrOptions() =>
        language.value == defLanguage ? GetLanguageFromPlatform() : language.value;

    /// <summary>The system language among the first eight of the game's; any other is English.</summary>
    public static string GetLanguageFromPlatform() =>
        EnginePlatform.Current.SystemLanguage switch
        {
            "ru" => "ru",
            "de" => "de",
            "ro" => "ro",
            "es" => "es",
            "fr" => "fr",
            "uk" or "ua" => "ua",
            "ja" or "jp" => "jp",
            _ => "en",
        };

    public void SetMusicVolume(string text) => musicVolume.SetValue(text);

    public void SetSoundVolume(string text) => soundVolume.SetValue(text);

    public void SetVoiceoverVolume(string text) => voiceoverVolume.SetValue(text);

    /// <summary>Music volume, 0 to 100.</summary>
    public float GetMusicVolume() => musicVolume.value;

    /// <summary>Sound volume, 0 to 100.</summary>
    public float GetSoundVolume() => soundVolume.value;

    /// <summary>Voice-over volume, 0 to 100.</summary>
    public float GetVoiceoverVolume() => voiceoverVolume.value;

    /// <summary>The chat access token. A secret: held in memory and in the credential store only.</summary>
    public string TwitchOauth
    {
        get => _twitchOauth;
        set => _twitchOauth = value ?? "";
    }

    public string TwitchNickName
    {
        get => twitchNickname.value;
        set => twitchNickname.SetValue(value);
    }

    public bool IsTwitchEnable() => twitch.IsEnabled();

    public bool IsTwitchOfflineEnable() => twitchOffline.IsEnabled();

    public bool IsTwitchChatEnable() => twitchChat.IsEnabled();

    public bool IsTwitchPositionTopEnable() => twitchPositionTop.IsEnabled();

    public void SetTwitchEnable(bool value) => twitch.ParseValue(value);

    public void SetTwitchOfflineEnable(bool value) => twitchOffline.ParseValue(value);

    public void SetTwitchChatEnable(bool value) => twitchChat.ParseValue(value);

    public void SetTwitchPositionTop(bool value) => twitchPositionTop.ParseValue(value);

    /// <summary>Seconds of a vote round.</summary>
    public int GetTwitchVoteDurationInt() => twitchVoteDuration.value;

    /// <summary>Seconds of the pause after a winner.</summary>
    public int GetTwitchPauseDurationInt() => twitchPauseDuration.value;

    /// <summary>The vote round as "0" + minutes + ":" + two-digit seconds.</summary>
    public string GetTwitchVoteDuration() => DurationText(twitchVoteDuration.value);

    public string GetTwitchPauseDuration() => DurationText(twitchPauseDuration.value);

    /// <summary>Takes "m:ss" as seconds.</summary>
    public void SetTwitchVoteDuration(string text) =>
        twitchVoteDuration.value = ParseDuration(text, twitchVoteDuration.value);

    public void SetTwitchPauseDuration(string text) =>
        twitchPauseDuration.value = ParseDuration(text, twitchPauseDuration.value);

    private static string DurationText(int seconds) =>
        "0"
        + (seconds / 60).ToString(CultureInfo.InvariantCulture)
        + ":"
        + (seconds % 60).ToString("00", CultureInfo.InvariantCulture);

    private static int ParseDuration(string text, int current)
    {
        var parts = text.Split(':');
        return
            parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var m)
            && int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var s)
            ? m * 60 + s
            : current;
    }

    private void LoadOauth()
    {
        var store = TokenStore;
        _twitchOauth = store?.Read() ?? defTwitchOauth;
        _storedOauth = _twitchOauth;
        // An older build kept the token in the preferences. It moves into the credential store, and the plain
        // entry goes only once the store has taken it; without a store it stays where it is, read but never
        // written again.
        if (!Preferences.TryGetString(TWITCH_OAUTH_KEY, out var plain))
            return;
        if (_twitchOauth.Length == 0)
            _twitchOauth = plain;
        if (store is null)
            return;
        if (_twitchOauth != _storedOauth && !store.Write(_twitchOauth))
            return;
        _storedOauth = _twitchOauth;
        Preferences.DeleteKey(TWITCH_OAUTH_KEY);
    }

    private void SaveOauth()
    {
        if (_twitchOauth == _storedOauth)
            return;
        if (TokenStore is { } store && store.Write(_twitchOauth))
            _storedOauth = _twitchOauth;
    }
}
