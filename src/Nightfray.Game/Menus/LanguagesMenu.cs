using Nightfray.Game.Interface;

namespace Nightfray.Game.Menus;

/// <summary>The choice of language, desktop layout.</summary>
public partial class LanguagesMenu : MenuContext
{
    protected override void PreInit() => SetBundlPrefab("menu", "LanguagesMenu");
}
