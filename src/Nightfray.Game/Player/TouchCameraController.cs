namespace Nightfray.Game.Player;

/// <summary>The zoom of the game camera under touch control.</summary>
public static partial class TouchCameraController
{
    public static void UnzoomCamera(float power, bool withTime) { }
}
