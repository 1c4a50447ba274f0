using Nightfray.Game.Interface;

namespace Nightfray.Game.Menus;

/// <summary>The pause menu: resume, restart, options, quit.</summary>
public partial class GamePauseScreenMenu : MenuContext
{
    /// <summary>The pause screen that the menu's entries act on.</summary>
    public GamePauseScreen? ParentScreen { get; private set; }

    protected override void PreInit() => SetBundlPrefab("menu", "GamePauseScreenMenu");

    public void SetParentScreen(GamePauseScreen screen) => ParentScreen = screen;
}
