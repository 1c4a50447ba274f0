using System.Globalization;

namespace Nightfray.Game.Menus;

/// <summary>The eleven steps every volume row offers, 0 to 100.</summary>
internal static class VolumeSteps
{
    public static readonly string[] Values = ["0", "10", "20", "30", "40", "50", "60", "70", "80", "90", "100"];

    public static string Text(float volume) => ((int)volume).ToString(CultureInfo.InvariantCulture);
}

/// <summary>The music volume. Its arrows wrap, and a step also changes the sounds that are already playing.</summary>
public sealed class MusicSubmenu : SubmenuContext
{
    public MusicSubmenu(GameObject? clip) => Init(clip);

    private void Init(GameObject? clip)
    {
        InitRow(clip, VolumeSteps.Values, ReadCurrentValueFromGameOptions, PreviousValueControll, NextValueControll);
    }

    public override void ReadCurrentValueFromGameOptions() =>
        ReadValue(VolumeSteps.Text(GameOptionsController.Instance.GetMusicVolume()));

    public override void ApplyChanges()
    {
        var options = GameOptionsController.Instance;
        options.SetMusicVolume(currentValue);
        options.UpdateAudioOptions();
    }

    public override void UpdateLabel() => SetNewLabel(currentValue);
}

/// <summary>The sound volume; sounds started from now on use it.</summary>
public sealed class SoundSubmenu : SubmenuContext
{
    public SoundSubmenu(GameObject? clip) => Init(clip);

    private void Init(GameObject? clip)
    {
        InitRow(clip, VolumeSteps.Values, ReadCurrentValueFromGameOptions, PreviousValue, NextValue);
    }

    // Read once, when the row is built; a menu's refresh of its rows passes this one by.
    public new void ReadCurrentValueFromGameOptions() =>
        ReadValue(VolumeSteps.Text(GameOptionsController.Instance.GetSoundVolume()));

    public override void ApplyChanges()
    {
        var options = GameOptionsController.Instance;
        options.SetSoundVolume(currentValue);
        options.UpdateGameOptions();
    }
}

/// <summary>The voice-over volume of the cutscenes.</summary>
public sealed class VoiceoverSubmenu : SubmenuContext
{
    public VoiceoverSubmenu(GameObject? clip) => Init(clip);

    private void Init(GameObject? clip)
    {
        InitRow(clip, VolumeSteps.Values, ReadCurrentValueFromGameOptions, PreviousValue, NextValue);
    }

    public new void ReadCurrentValueFromGameOptions() =>
        ReadValue(VolumeSteps.Text(GameOptionsController.Instance.GetVoiceoverVolume()));

    public override void ApplyChanges()
    {
        var options = GameOptionsController.Instance;
        options.SetVoiceoverVolume(currentValue);
        options.UpdateGameOptions();
    }
}
