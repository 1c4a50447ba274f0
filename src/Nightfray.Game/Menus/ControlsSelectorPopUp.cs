using Nightfray.Game.Interface;

namespace Nightfray.Game.Menus;

/// <summary>The tutorial's choice of touch scheme.</summary>
public partial class ControlsSelectorPopUp : MenuContext
{
    protected override void PreInit() => SetBundlPrefab("menu", "ControlsSelectorPopUp");
}
