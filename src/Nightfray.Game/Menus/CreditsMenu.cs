using Nightfray.Game.Interface;

namespace Nightfray.Game.Menus;

/// <summary>Who made the game.</summary>
public partial class CreditsMenu : MenuContext
{
    protected override void PreInit() => SetBundlPrefab("menu", "CreditsMenu");
}
