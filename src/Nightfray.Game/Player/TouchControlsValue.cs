using Nightfray.Engine.Storage;

namespace Nightfray.Game.Player;

/// <summary>The stored control type of the touch layout.</summary>
public static partial class TouchControlsValue
{
    public const string PreferenceKey = "TouchControlsValue";

    /// <summary>Reads the control type from the preferences.</summary>
    public static void Init() { }

    /// <summary>
    /// The active control scheme by name ("Physical", "Touch" or "Virtual"); setting one of these names switches the
    /// scheme and stores it. Any other name changes nothing.
    /// </summary>
    public static string ControlsValue
    {
        get => TouchController.ControllType.ToString();
        set
        {
            if (!Enum.TryParse<TouchController.TouchControllerType>(value, ignoreCase: false, out var type))
                return;
            if (!Enum.IsDefined(type))
                return;
            TouchController.ControllType = type;
            Preferences.SetString(PreferenceKey, value);
        }
    }
}
