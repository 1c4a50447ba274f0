namespace Nightfray.Game.Menus;

/// <summary>Who made the game; the page is its template, the code adds the way back.</summary>
public partial class CreditsMenu : OptionsBackPage
{
    protected override void PreInit() => SetBundlPrefab("menu", "CreditsMenu");
}
