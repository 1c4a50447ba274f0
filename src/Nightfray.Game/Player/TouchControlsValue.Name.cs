namespace Nightfray.Game.Player;

public static partial class TouchControlsValue
{
    /// <summary>The name of the control type in force: "Physical", "Touch" or "Virtual".</summary>
    public static string ControlsValue => TouchController.ControllType.ToString();
}
