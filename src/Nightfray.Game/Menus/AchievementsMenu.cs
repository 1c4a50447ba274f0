using Nightfray.Game.Interface;

namespace Nightfray.Game.Menus;

/// <summary>The player's achievements.</summary>
public partial class AchievementsMenu : MenuContext
{
    protected override void PreInit() => SetBundlPrefab("menu", "AchievementsMenu");
}
