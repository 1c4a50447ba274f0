using Nightfray.Game.Interface;

namespace Nightfray.Game.Menus;

/// <summary>Asks before the game is closed.</summary>
public partial class TitleScreenQuitPopUp : MenuContext
{
    public TitleScreenQuitPopUp() => _screenZIndex = 50;

    protected override void PreInit() => SetBundlPrefab("menu", "TitleScreenQuitPopUp");
}
