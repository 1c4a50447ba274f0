namespace Nightfray.Game.Menus;

/// <summary>The list of the game's achievements, drawn in its template, with the way back.</summary>
public partial class AchievementsMenu : OptionsBackPage
{
    protected override void PreInit() => SetBundlPrefab("menu", "AchievementsMenu");
}
