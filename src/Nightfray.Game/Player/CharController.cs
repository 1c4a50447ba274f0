using EngineInput = Nightfray.Engine.Input.Input;

namespace Nightfray.Game.Player;

/// <summary>The killer's input of the active device.</summary>
public static partial class CharController
{
    /// <summary>
    /// True while a gamepad is attached. Attaching one switches the scheme to "Physical"; with none attached a
    /// "Physical" scheme falls back to "Touch".
    /// </summary>
    public static bool CheckGamepad()
    {
        if (EngineInput.ActivePad is not null)
        {
            TouchControlsValue.ControlsValue = nameof(TouchController.TouchControllerType.Physical);
            return true;
        }
        if (TouchController.ControllType == TouchController.TouchControllerType.Physical)
            TouchControlsValue.ControlsValue = nameof(TouchController.TouchControllerType.Touch);
        return false;
    }

    /// <summary>The attached gamepad's name; empty when none is attached.</summary>
    public static string ActiveGamepadName() => EngineInput.ActivePad?.Name ?? "";
}
