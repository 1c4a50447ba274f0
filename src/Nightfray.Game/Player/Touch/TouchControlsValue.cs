using Nightfray.Engine.Input;
using Nightfray.Engine.Storage;

namespace Nightfray.Game.Player;

/// <summary>The control type the player chose for the touch layout, kept in the preference store.</summary>
public static class TouchControlsValue
{
    public const string PrefKey = "TouchControlsValue";

    private static TouchController.TouchControllerType _controlsValue = TouchController.TouchControllerType.Touch;

    /// <summary>The stored type by name; setting it switches the control type and saves it.</summary>
    public static string ControlsValue
    {
        get => Convert(_controlsValue);
        set
        {
            Apply(Convert(value));
            Save();
        }
    }

    /// <summary>
    /// Chooses the type at start. The desktop layout always plays by keys and pad and neither reads nor writes the
    /// preference. In the touch layout an attached pad wins; a stored pad type without a pad falls back to the
    /// stick for this start and to taps from the next.
    /// </summary>
    public static void Init()
    {
        if (!TouchController.TouchMobileMode)
        {
            _controlsValue = TouchController.TouchControllerType.Physical;
            TouchController.ControllType = TouchController.TouchControllerType.Physical;
            return;
        }
        var padAttached = Input.Pads.Count > 0;
        if (padAttached)
        {
            ControlsValue = Convert(TouchController.TouchControllerType.Physical);
            return;
        }
        if (!Preferences.TryGetString(PrefKey, out var stored))
        {
            Apply(TouchController.TouchControllerType.Virtual);
            return;
        }
        var type = Convert(stored);
        if (type == TouchController.TouchControllerType.Physical)
        {
            ControlsValue = Convert(TouchController.TouchControllerType.Touch);
            Apply(TouchController.TouchControllerType.Virtual);
            return;
        }
        Apply(type);
    }

    public static void Save()
    {
        Preferences.SetString(PrefKey, Convert(_controlsValue));
        Preferences.Save();
    }

    public static string Convert(TouchController.TouchControllerType type) => type.ToString();

    /// <summary>A name that matches no type counts as the pad type.</summary>
    public static TouchController.TouchControllerType Convert(string? name) =>
        Enum.TryParse<TouchController.TouchControllerType>(name, ignoreCase: false, out var type)
        && Enum.IsDefined(type)
        && !int.TryParse(name, out _)
            ? type
            : TouchController.TouchControllerType.Physical;

    // A walk to an unreachable marker ends only by a reset, which only the tap type makes: end it before leaving.
    private static void Apply(TouchController.TouchControllerType type)
    {
        if (type != TouchController.ControllType)
            KillerTargetController.ResetPoint();
        _controlsValue = type;
        TouchController.ControllType = type;
    }
}
