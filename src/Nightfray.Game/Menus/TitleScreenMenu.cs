using Nightfray.Game.Interface;

namespace Nightfray.Game.Menus;

/// <summary>The title menu of the desktop layout.</summary>
public partial class TitleScreenMenu : MenuContext
{
    protected override void PreInit() => SetBundlPrefab("menu", "TitleScreenMenu");
}
