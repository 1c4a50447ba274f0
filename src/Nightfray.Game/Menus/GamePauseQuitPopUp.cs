using Nightfray.Game.Interface;

namespace Nightfray.Game.Menus;

/// <summary>Asks before the level is left.</summary>
public partial class GamePauseQuitPopUp : MenuContext
{
    public GamePauseQuitPopUp() => _screenZIndex = 50;

    protected override void PreInit() => SetBundlPrefab("menu", "GamePauseQuitPopUp");
}
