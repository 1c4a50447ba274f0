namespace Nightfray.Game.Player;

/// <summary>The stored control type of the touch layout, the preference "TouchControlsValue".</summary>
public static partial class TouchControlsValue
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

    /// <summary>
    /// Chooses the control type at start-up. The desktop layout is always <c>Physical</c> and leaves the store
    /// alone. On the touch layout a pad means <c>Physical</c>; without one the stored type holds, except that a
    /// stored <c>Physical</c> is rewritten to <c>Touch</c> and plays this once as <c>Virtual</c>; with nothing
    /// stored it is <c>Virtual</c>.
    /// </summary>
    public static void Init()
    {
        if (!TouchController.TouchMobileMode)
        {
            Use(TouchController.TouchControllerType.Physical);
            return;
        }
        var stored = Preferences.TryGetString(PreferenceKey, out var name)
            ? Convert(name)
            : (TouchController.TouchControllerType?)null;
        _controlsValue = stored ?? TouchController.TouchControllerType.Virtual;
        var padAttached = CharController.CheckGamepad();
        if (padAttached)
            return;
        Use(
            stored is null or TouchController.TouchControllerType.Physical
                ? TouchController.TouchControllerType.Virtual
                : stored.Value
        );
    }

    private static void Use(TouchController.TouchControllerType type)
    {
        _controlsValue = type;
        TouchController.ControllType = type;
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
