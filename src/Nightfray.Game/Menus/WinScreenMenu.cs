using Nightfray.Game.Interface;

namespace Nightfray.Game.Menus;

/// <summary>The results screen's continue.</summary>
public partial class WinScreenMenu : MenuContext
{
    protected override void PreInit() => SetBundlPrefab("menu", "WinScreenMenu");
}
