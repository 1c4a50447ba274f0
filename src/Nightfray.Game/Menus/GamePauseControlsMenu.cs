using Nightfray.Game.Interface;

namespace Nightfray.Game.Menus;

/// <summary>A controls menu of the pause.</summary>
public partial class GamePauseControlsMenu : MenuContext
{
    protected override void PreInit() => SetBundlPrefab("menu", "GamePauseControlsMenu");
}
