namespace Nightfray.Game.Player;

/// <summary>The stored control type of the touch layout, the preference "TouchControlsValue".</summary>
public static class TouchControlsValue
{
    public const string PreferenceKey = "TouchControlsValue";

    private static TouchController.TouchControllerType _controlsValue = TouchController.TouchControllerType.Touch;

    /// <summary>The type's name; setting it parses the name into both fields and stores it.</summary>
    public static string ControlsValue
    {
        get => Convert(_controlsValue);
        set
        {
            _controlsValue = Convert(value);
            TouchController.ControllType = _controlsValue;
            Save();
        }
    }

    public static void Save()
    {
        Preferences.SetString(PreferenceKey, Convert(_controlsValue));
        Preferences.Save();
    }

    public static string Convert(TouchController.TouchControllerType type) => type.ToString();

    /// <summary>A name that matches no type gives <see cref="TouchController.TouchControllerType.Physical"/>.</summary>
    public static TouchController.TouchControllerType Convert(string name) =>
        Enum.TryParse<TouchController.TouchControllerType>(name, ignoreCase: false, out var t) && Enum.IsDefined(t)
            ? t
            : TouchController.TouchControllerType.Physical;
}
