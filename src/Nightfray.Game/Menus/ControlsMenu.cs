using Nightfray.Game.Interface;

namespace Nightfray.Game.Menus;

/// <summary>The controls help of the desktop layout; the pause screen shows it too.</summary>
public partial class ControlsMenu : MenuContext
{
    protected override void PreInit() => SetBundlPrefab("menu", "ControlsMenu");
}
