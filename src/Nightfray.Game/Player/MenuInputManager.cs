namespace Nightfray.Game.Player;

/// <summary>Keyboard and pad navigation of the menus.</summary>
public sealed partial class MenuInputManager
{
    private MenuInputManager() { }

    public static MenuInputManager Instance { get; } = new();

    /// <summary>The menu that keys and pad act on; none while a level is played.</summary>
    public object? menu;
}
