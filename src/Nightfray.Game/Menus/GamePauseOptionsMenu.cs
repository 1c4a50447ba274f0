using Nightfray.Game.Interface;

namespace Nightfray.Game.Menus;

/// <summary>The options reachable from the pause.</summary>
public partial class GamePauseOptionsMenu : MenuContext
{
    protected override void PreInit() => SetBundlPrefab("menu", "GamePauseOptionsMenu");
}
