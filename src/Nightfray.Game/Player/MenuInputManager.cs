using Nightfray.Game.Interface;

namespace Nightfray.Game.Player;

/// <summary>Keyboard and gamepad navigation of the menu that is shown.</summary>
public sealed partial class MenuInputManager
{
    public static MenuInputManager Instance { get; } = new();

    /// <summary>The menu that navigation acts on; none while a level plays.</summary>
    public MenuContext? menu;
}
