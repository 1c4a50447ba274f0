namespace Nightfray.Game.Menus;

/// <summary>The player's options: screen, volumes, language and the live-chat settings.</summary>
public sealed class GameOptionsController
{
    private float _musicVolume = 100;
    private float _soundVolume = 100;
    private float _voiceoverVolume = 100;

    private GameOptionsController() { }

    public static GameOptionsController Instance { get; } = new();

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
}
