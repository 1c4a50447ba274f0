using Nightfray.Game.Interface;

namespace Nightfray.Game.Menus;

/// <summary>The controls help of the touch layout.</summary>
public partial class ControlsMenuMobile : MenuContext
{
    protected override void PreInit() => SetBundlPrefab("menu", "ControlsMenuMobile");
}
