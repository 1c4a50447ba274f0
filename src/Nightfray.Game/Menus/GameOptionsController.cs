namespace Nightfray.Game.Menus;

/// <summary>The player's options: screen, volumes, language and the live-chat settings.</summary>
public sealed partial class GameOptionsController
{
    private float _musicVolume = 100;
    private float _soundVolume = 100;
    private float _voiceoverVolume = 100;
    private bool _twitch;
    private bool _twitchOffline;
    private bool _twitchChat;
    private bool _twitchPositionTop = true;
    private int _twitchVoteDuration = 60;
    private int _twitchPauseDuration = 60;

    private GameOptionsController() { }

    public static GameOptionsController Instance { get; } = new();

    /// <summary>The user's language code ("en", "ru", "jp", "smch" and so on).</summary>
    public string Language { get; set; } = "en";

    /// <summary>Music volume, 0 to 100.</summary>
    public float GetMusicVolume() => _musicVolume;

    /// <summary>Sound volume, 0 to 100.</summary>
    public float GetSoundVolume() => _soundVolume;

    /// <summary>Voice-over volume, 0 to 100.</summary>
    public float GetVoiceoverVolume() => _voiceoverVolume;

    public void SetMusicVolume(string text) => _musicVolume = ParseVolume(text, _musicVolume);

    public void SetSoundVolume(string text) => _soundVolume = ParseVolume(text, _soundVolume);

    public void SetVoiceoverVolume(string text) => _voiceoverVolume = ParseVolume(text, _voiceoverVolume);

    private static float ParseVolume(string text, float current) =>
        int.TryParse(
            text,
            System.Globalization.NumberStyles.Integer,
            System.Globalization.CultureInfo.InvariantCulture,
            out var v
        )
            ? v
            : current;

    /// <summary>The chat access token. A secret: held in memory and in the credential store only.</summary>
    public string TwitchOauth { get; set; } = "";

    public string TwitchNickName { get; set; } = "";

    public bool IsTwitchEnable() => _twitch;

    public bool IsTwitchOfflineEnable() => _twitchOffline;

    public bool IsTwitchChatEnable() => _twitchChat;

    public bool IsTwitchPositionTopEnable() => _twitchPositionTop;

    public void SetTwitchEnable(bool value) => _twitch = value;

    public void SetTwitchOfflineEnable(bool value) => _twitchOffline = value;

    public void SetTwitchChatEnable(bool value) => _twitchChat = value;

    public void SetTwitchPositionTop(bool value) => _twitchPositionTop = value;

    /// <summary>Seconds of a vote round.</summary>
    public int GetTwitchVoteDurationInt() => _twitchVoteDuration;

    /// <summary>Seconds of the pause after a winner.</summary>
    public int GetTwitchPauseDurationInt() => _twitchPauseDuration;

    /// <summary>Takes "m:ss" as seconds.</summary>
    public void SetTwitchVoteDuration(string text) => _twitchVoteDuration = ParseDuration(text, _twitchVoteDuration);

    public void SetTwitchPauseDuration(string text) => _twitchPauseDuration = ParseDuration(text, _twitchPauseDuration);

    private static int ParseDuration(string text, int current)
    {
        var parts = text.Split(':');
        return
            parts.Length == 2
            && int.TryParse(parts[0], System.Globalization.CultureInfo.InvariantCulture, out var m)
            && int.TryParse(parts[1], System.Globalization.CultureInfo.InvariantCulture, out var s)
            ? m * 60 + s
            : current;
    }
}
