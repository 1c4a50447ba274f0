using Nightfray.Game.Interface;

namespace Nightfray.Game.Menus;

/// <summary>Signs in to and out of the phone's game service.</summary>
public partial class GooglePlayMenu : MenuContext
{
    protected override void PreInit() => SetBundlPrefab("menu", "GooglePlayMenu");
}
