using Nightfray.Game.Interface;

namespace Nightfray.Game.Menus;

/// <summary>The board's choice of level.</summary>
public partial class BoardLevelsMenu : MenuContext
{
    protected override void PreInit() => SetBundlPrefab("menu", "BoardLevelsMenu");
}
