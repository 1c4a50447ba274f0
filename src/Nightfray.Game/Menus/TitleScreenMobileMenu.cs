using Nightfray.Game.Interface;

namespace Nightfray.Game.Menus;

/// <summary>The title menu of the touch layout.</summary>
public partial class TitleScreenMobileMenu : MenuContext
{
    protected override void PreInit() => SetBundlPrefab("menu", "TitleScreenMobileMenu");
}
