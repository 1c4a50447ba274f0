namespace Nightfray.Game.Player;

/// <summary>The stored control type of the touch layout.</summary>
public static partial class TouchControlsValue
{
    /// <summary>Reads the control type from the preferences.</summary>
    public static void Init() { }
}
