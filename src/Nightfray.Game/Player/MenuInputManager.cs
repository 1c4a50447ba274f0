using Nightfray.Game.Interface;
using Nightfray.Game.Menus;

namespace Nightfray.Game.Player;

/// <summary>Keyboard and gamepad navigation of the menu that is shown.</summary>
public sealed partial class MenuInputManager
{
    public static MenuInputManager Instance { get; } = new();

    /// <summary>The menu that navigation acts on; none while a level plays.</summary>
    public MenuContext? menu;

    /// <summary>The option row whose value the left and right keys step, if any.</summary>
    public SubmenuContext? subMenu;

    /// <summary>The mouse has moved since the last key step; only then does a resting pointer highlight a button.</summary>
    public bool mouseControl;
}
