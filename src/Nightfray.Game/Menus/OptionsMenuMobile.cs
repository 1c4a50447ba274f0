using Nightfray.Game.Interface;

namespace Nightfray.Game.Menus;

/// <summary>The options of the touch layout.</summary>
public partial class OptionsMenuMobile : MenuContext
{
    protected override void PreInit() => SetBundlPrefab("menu", "OptionsMenuMobile");
}
