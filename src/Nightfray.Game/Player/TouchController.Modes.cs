/*
 * Keeps the control mode in force; the enum's member names double as the stored preference text,
 * so renaming one loses saved choices.
 */
namespace Nightfray.Game.Player;

public static partial class TouchController
{
    public enum TouchControllerType
    {
        Physical = -1,
        Touch = 0,
        Virtual = 1,
    }

    public static TouchControllerType ControllType = TouchControllerType.Physical;

    /// <summary>Gives the player's spawner the touch-steering behaviour.</summary>
    public static void SetBehOnPlayerSpawner() { }
}
