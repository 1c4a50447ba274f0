using Nightfray.Game.Interface;

namespace Nightfray.Game.Menus;

/// <summary>Confirms that a new game overwrites the player's progress.</summary>
public partial class RewriteSaveGamePopUp : MenuContext
{
    public RewriteSaveGamePopUp() => _screenZIndex = 80;

    protected override void PreInit() => SetBundlPrefab("menu", "RewriteSaveGamePopUp");
}
