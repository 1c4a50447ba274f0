using Nightfray.Game.Interface;

namespace Nightfray.Game.Menus;

/// <summary>The splash screen's one button, which skips it.</summary>
public partial class SplashScreenMenu : MenuContext
{
    protected override void PreInit() => SetBundlPrefab("menu", "SplashScreenMenu");
}
