using Nightfray.Game.Interface;

namespace Nightfray.Game.Menus;

/// <summary>The options of the desktop layout.</summary>
public partial class OptionsMenu : MenuContext
{
    protected override void PreInit() => SetBundlPrefab("menu", "OptionsMenu");
}
