using Nightfray.Game.Interface;

namespace Nightfray.Game.Menus;

/// <summary>Offers the record read from the cloud slot in place of the one on this device.</summary>
public partial class CloudSynchronizePopUp : MenuContext
{
    protected override void PreInit() => SetBundlPrefab("menu", "CloudSynchronizePopUp");
}
